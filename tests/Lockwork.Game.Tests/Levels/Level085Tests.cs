/*
 * Plays the room whose door opens through a fixed chain: pulling the stone down arms the tilt,
 * tilting slides the panel, the slid panel exposes the button, the button parts the slabs, and the
 * key then fits the lock. The second test makes the tilt and the key drag too early and expects
 * both to have no effect. The waits let each movement finish before its result is read.
 */
using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level085;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level085Tests
{
    [Fact]
    [Playthrough(Location085.Id)]
    public void Stone_tilt_button_and_key_open_the_door_in_turn()
    {
        using var room = new RoomPlay().Enter(Location085.Id);
        var tilt = room.Get<Level085TillPhone>("Panel");
        Assert.False(tilt.Enabled);
        room.Shot("start");

        room.DragBy("Stone", 0f, -2.1f);
        room.Wait(0.6);
        Assert.True(tilt.Enabled);
        Assert.True(tilt.active);

        room.Host.Tilt(0.7f, 0.3f);
        room.Wait(1.1);
        Assert.Equal(Level085TillPhone.SlidX, room.Find("Panel").LocalPosition.X, 3);
        // The resting place of the key has to move along with the panel, because a failed drag
        // sends the key back to startPosition.
        Assert.Equal(Level085TillPhone.KeyRest, room.Get<Entity>("Key").startPosition);
        Assert.True(room.Get<Collider2D>("Button").Enabled);
        room.Shot("midway");

        room.Tap("Button");
        Assert.Contains("Beep", room.Sounds);
        room.Wait(0.8);
        Assert.Contains("OpeningShutters", room.Sounds);
        Assert.Equal(1.22f, room.Find("Slab2").LocalPosition.X, 3);
        Assert.Equal(-1.15f, room.Find("Slab3").LocalPosition.X, 3);

        room.Drag("Key", "Lock");
        Assert.Contains("Unlock", room.Sounds);
        room.ExpectSolved();
        Assert.Equal(0, room.OpenStars);
        room.RoomShot("solved");
    }

    [Fact]
    public void Before_the_tilt_the_button_is_out_of_reach_and_the_key_has_nowhere_to_go()
    {
        using var room = new RoomPlay().Enter(Location085.Id);
        // The same tilt as in the full playthrough, but with the stone still in place, so the
        // panel must stay at 0.
        room.Host.Tilt(0.7f, 0.3f);
        room.Wait(1.1);
        Assert.Equal(0f, room.Find("Panel").LocalPosition.X);
        Assert.False(room.Get<Collider2D>("Button").Enabled);

        room.Drag("Key", "Lock");
        room.Wait(1);
        room.ExpectUnsolved();
        Assert.False(room.Find("Key").IsDestroyed);
        // A refused key is neither used up nor left at the lock: within the second of waiting it
        // is back at its start position.
        Assert.Equal(room.Get<Entity>("Key").startPosition, room.Find("Key").Position);
    }
}
