/*
 * Tests a chain of nested containers: a shake brings down a chest and a key, the chest gives a
 * box, the key opens it, the egg inside is struck until it breaks, and the needle ends the room. A
 * stage needs time to play out before the next can be used, so the tests pause between actions.
 * Level072Table holds the state of the egg in eggTapCount and isBrakeEgg. The last two tests cover
 * hurried taps on the egg and a key used too early.
 */
using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level072;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level072Tests
{
    [Fact]
    [Playthrough(Location072.Id)]
    public void Shaking_down_the_chest_and_opening_box_egg_and_needle_undoes_the_villain()
    {
        using var room = new RoomPlay().Enter(Location072.Id);
        Assert.False(room.Get<Collider2D>("Chest").Enabled);
        room.Shot("start");

        room.Host.Shake();
        room.Wait(1.5);
        // Compares the complete list, so the shake must cause these two sounds and no others.
        Assert.Equal(["Leaves", "Blow"], room.Sounds);
        Assert.True(room.Get<Collider2D>("Chest").Enabled);
        Assert.True(room.Get<Collider2D>("Key").Enabled);
        // The key has to come to rest unrotated and free of its chain, with its collider on,
        // before it can be dragged to the box.
        Assert.Equal(0f, room.Find("Key").LocalRotation.Z, 0.01f);
        Assert.Equal(0f, room.AlphaOf("KeyChain"));

        room.Tap("Chest");
        room.Wait(0.6);
        Assert.Equal(1f, room.AlphaOf("Box"));
        Assert.Equal(0f, room.AlphaOf("Chest"));
        room.Shot("midway");

        room.Drag("Key", "BoxLock");
        Assert.Contains("Unlock", room.Sounds);
        room.Wait(0.6);
        Assert.True(room.Get<Collider2D>("BoxEgg").Enabled);

        room.Tap("BoxEgg");
        room.Wait(0.4);
        Assert.Equal(1f, room.Find("Table").LocalScale.X, 0.001f);

        // Six blows break the egg. The pause of 0.35 seconds outlasts the shaking, during which a
        // tap would be ignored.
        for (var blow = 0; blow < 6; blow++)
        {
            room.Tap("Egg");
            room.Wait(0.35);
        }

        var table = room.Get<Level072Table>("Table");
        Assert.True(table.isBrakeEgg);
        room.Wait(0.6);
        Assert.True(room.Get<Collider2D>("Needle").Enabled);
        room.Shot("broken");

        room.Tap("Needle");
        Assert.Equal(0, room.OpenStars);
        room.ExpectSolved();
        Assert.Contains("Crow", room.Sounds);
        room.RoomShot("solved");
    }

    [Fact]
    public void Taps_on_the_egg_while_it_shakes_are_ignored_so_six_blows_are_needed()
    {
        using var room = new RoomPlay().Enter(Location072.Id);
        var table = room.Get<Level072Table>("Table");
        room.Host.Shake();
        room.Wait(1.5);
        room.Tap("Chest");
        room.Wait(0.6);
        room.Drag("Key", "BoxLock");
        room.Wait(0.6);
        room.Tap("BoxEgg");
        room.Wait(0.4);

        // Five taps with no pause between them count as one, since the first sets the egg shaking:
        // one Iron is heard and eggTapCount ends at 1.
        for (var tap = 0; tap < 5; tap++)
        {
            room.Tap("Egg");
        }

        Assert.Single(room.Sounds, sound => sound == "Iron");
        room.Wait(0.4);
        Assert.Equal(1, table.eggTapCount);
        Assert.False(table.isBrakeEgg);

        // Starts at 1 because one blow has already counted. Four more make five and leave the egg
        // whole; the sixth, after the loop, breaks it at once.
        for (var blow = 1; blow < 5; blow++)
        {
            room.Tap("Egg");
            room.Wait(0.35);
        }

        Assert.False(table.isBrakeEgg);
        room.Tap("Egg");
        Assert.True(table.isBrakeEgg);
    }

    [Fact]
    public void The_key_before_the_box_shows_returns_and_opens_nothing()
    {
        using var room = new RoomPlay().Enter(Location072.Id);
        room.Host.Shake();
        room.Wait(1.5);

        // The chest has not been tapped, so the box is not showing and the drop must be refused:
        // no Unlock, and the key back at the height of KeyLanding.
        room.Drag("Key", "BoxLock");
        room.Wait(0.6);

        Assert.DoesNotContain("Unlock", room.Sounds);
        Assert.Equal(Location072.KeyLanding.Y, room.Find("Key").Position.Y, 0.01f);
    }
}
