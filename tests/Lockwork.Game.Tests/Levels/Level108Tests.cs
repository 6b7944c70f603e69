/*
 * Plays room 108, where a key lies under a tile and its keyhole behind a board. Two separate
 * conditions have to be met: breaking the tile enables the key's collider, and sliding Board2 away
 * sets the key's Entity.obj to the keyhole. The tests meet both, then leave out one at a time to
 * show that the key alone or the open keyhole alone does not solve the room.
 */
using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level108;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level108Tests
{
    [Fact]
    [Playthrough(Location108.Id)]
    public void The_key_under_the_tile_opens_the_locker_once_the_board_over_the_keyhole_is_off()
    {
        using var room = new RoomPlay().Enter(Location108.Id);
        Assert.False(room.Get<Collider2D>("Key").Enabled);
        // A null obj means the key has no target yet, so a drop on the keyhole cannot count.
        Assert.Null(room.Get<Entity>("Key").obj);
        room.Shot("start");

        room.Tap("Tile");
        Assert.Equal("AxeHit", room.Sounds[^1]);
        room.Wait(0.4);
        Assert.True(room.Get<Collider2D>("Key").Enabled);
        Assert.Equal(0f, room.AlphaOf("Tile"), 3);

        // The extra 0.2 carries the drag past BoardTravel, so the board comes off for good.
        room.DragBy("Board1", Location108.BoardTravel + 0.2f, 0f);
        room.Wait(0.8);
        Assert.False(room.Get<Collider2D>("Board1").Enabled);
        // Board1 does not cover the keyhole, so removing it leaves the key without a target.
        Assert.Null(room.Get<Entity>("Key").obj);
        room.Shot("midway");

        room.DragBy("Board2", Location108.BoardTravel + 0.2f, 0f);
        room.Wait(0.8);
        Assert.Equal(0f, room.AlphaOf("Board2"), 3);
        Assert.Same(room.Find("Keyhole"), room.Get<Entity>("Key").obj);

        room.Drag("Key", onto: "Keyhole");
        Assert.Equal("Unlock", room.Sounds[^1]);
        Assert.Equal(0, room.OpenStars);
        room.ExpectSolved();
        // The brackets fade after the room already counts as solved, so their opacity is read only
        // once that has run out.
        room.Wait(2);
        Assert.Equal(0f, room.AlphaOf("Brackets1"), 3);
        Assert.Equal(0f, room.AlphaOf("Brackets2"), 3);
        room.RoomShot("solved");
    }

    [Fact]
    public void Until_the_board_over_the_keyhole_is_off_the_key_goes_back()
    {
        using var room = new RoomPlay().Enter(Location108.Id);
        var start = room.Find("Key").Position;
        room.Tap("Tile");
        room.Wait(0.4);

        // The tile is gone and the key can be carried, but Board2 still hides the keyhole, so the
        // key returns to its start within the second allowed.
        room.Drag("Key", onto: "Keyhole");
        room.Wait(1);

        Assert.Equal(start, room.Find("Key").Position);
        Assert.DoesNotContain("Unlock", room.Sounds);
        room.ExpectUnsolved();
    }

    [Fact]
    public void The_key_cannot_be_taken_while_the_tile_covers_it()
    {
        using var room = new RoomPlay().Enter(Location108.Id);
        room.DragBy("Board2", Location108.BoardTravel + 0.2f, 0f);
        room.Wait(0.8);

        var start = room.Find("Key").Position;
        // Board2 is already off, so the tile is the one thing left to hold the key. Its collider
        // is still disabled and the drag must not move it.
        room.Host.Drag(room.Find("Key"), room.Find("Keyhole").Position);
        room.Wait(1);

        Assert.Equal(start, room.Find("Key").Position);
        room.ExpectUnsolved();
    }
}
