/*
 * Covers a room where paint pots colour a row of four stones from left to right, with an arrow
 * over the next one. The right row is yellow, green, red, blue, and it drops a key that must be
 * dragged to the lock. The green pot can't be reached until the shop door is opened. A full row
 * with a mistake is washed white and begins again at the first stone.
 */
using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level053;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level053Tests
{
    [Fact]
    [Playthrough(Location053.Id)]
    public void Painting_the_stones_as_in_the_picture_drops_the_key_for_the_lock()
    {
        using var room = new RoomPlay().Enter(Location053.Id);
        var stones = room.Get<Level053Stones>("Stones");
        room.Shot("start");

        room.Tap("PotYellow");
        room.Wait(0.4);
        // The id counts from 0 and the stone names from 1, so id 1 means the arrow stands at
        // Stone2.
        Assert.Equal(1, stones.activeStoneId);
        Assert.Equal(room.Find("Stone2").LocalPosition.X, room.Find("Arrow").LocalPosition.X, 3);

        Assert.False(room.Get<Collider2D>("PotGreen").Enabled);
        room.Tap("ShopDoor");
        Assert.Contains("Unlock", room.Sounds);
        // The pot's collider comes on only after the door has been tapped, so the test lets the
        // door finish before using it.
        room.Wait(0.8);
        Assert.True(room.Get<Collider2D>("PotGreen").Enabled);
        room.Tap("PotGreen");
        room.Wait(0.4);
        room.Shot("midway");
        room.Tap("PotRed");
        room.Tap("PotBlue");
        // The full, correct row stops further painting at once, before the key has landed.
        Assert.False(stones.isReady);

        room.Wait(1.1);
        Assert.Equal(-2f, room.Find("Key").LocalPosition.Y, 3);
        Assert.True(room.Get<Collider2D>("Key").Enabled);
        Assert.Equal("Blow", room.Sounds[^1]);
        Assert.Equal(2, room.OpenStars);
        room.Shot("key_dropped");

        room.Drag("Key", onto: "Lock");
        Assert.Equal(0, room.OpenStars);
        room.ExpectSolved();
        room.RoomShot("solved");
    }

    [Fact]
    public void A_full_row_with_a_wrong_colour_is_washed_white_and_painting_starts_over()
    {
        using var room = new RoomPlay().Enter(Location053.Id);
        var stones = room.Get<Level053Stones>("Stones");

        // Only the second colour is wrong, yet the whole row is lost. The taps follow each other
        // without waits.
        foreach (var pot in new[] { "PotYellow", "PotRed", "PotRed", "PotBlue" })
        {
            room.Tap(pot);
        }

        Assert.Equal("Error", room.Sounds[^1]);
        Assert.Equal(0, stones.activeStoneId);
        room.Wait(0.4);
        Assert.All(stones.stones, s => Assert.Equal(Color32.White, s.currentColor));
        Assert.Equal(room.Find("Stone1").LocalPosition.X, room.Find("Arrow").LocalPosition.X, 3);
        Assert.True(stones.isReady);
        Assert.False(room.Get<Collider2D>("Key").Enabled);
    }

    [Fact]
    public void Paint_must_match_in_every_channel_and_pots_do_nothing_once_the_key_has_dropped()
    {
        var stone = new Level053Stone { validColor = Location053.Red };
        // Lowering alpha to 254 changes that channel alone and is enough to fail the match. The
        // next AddColor replaces the paint rather than mixing with it, so the stone then passes.
        stone.AddColor(Location053.Red with { A = 254 });
        Assert.False(stone.IsValidColor());
        stone.AddColor(Location053.Red);
        Assert.True(stone.IsValidColor());

        using var room = new RoomPlay().Enter(Location053.Id);
        room.Tap("ShopDoor");
        room.Wait(0.8);
        foreach (var pot in new[] { "PotYellow", "PotGreen", "PotRed", "PotBlue" })
        {
            room.Tap(pot);
        }

        // Counted before the extra tap, so any sound from a pot would show as a difference.
        var sounds = room.Sounds.Count;
        room.Tap("PotRed");
        Assert.Equal(sounds, room.Sounds.Count);
        Assert.Equal(Location053.Red, room.Get<Level053Stone>("Stone3").currentColor);
    }
}
