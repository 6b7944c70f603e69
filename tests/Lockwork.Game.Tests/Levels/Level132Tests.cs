/*
 * Plays a room where an octopus covers the keypad until it is fed fish bones. Feeding makes it ink
 * and swim aside, which turns on the keypad's collider so that the code can be typed. The other
 * tests check that a poke gives just a bounce, and that a fed octopus stops taking taps at once.
 */
using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level132;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level132Tests
{
    [Fact]
    [Playthrough(Location132.Id)]
    public void Fed_the_fish_bones_the_octopus_inks_and_swims_off_the_keypad_and_the_slate_code_opens_the_door()
    {
        using var room = new RoomPlay().Enter(Location132.Id);
        Assert.False(room.Get<Collider2D>("Keypad").Enabled);
        room.Shot("start");

        room.Drag("FishBones", onto: "Octopus");
        // The ink is checked half a second after feeding, while the octopus is still on its way;
        // the keypad is checked after another 1.5 seconds.
        room.Wait(0.5);
        Assert.Equal(1f, room.AlphaOf("Ink"));
        Assert.Contains("Water2", room.Sounds);
        room.Shot("midway");
        room.Wait(1.5);
        Assert.True(room.Find("Octopus").LocalPosition.X >= 6f);
        Assert.True(room.Get<Collider2D>("Keypad").Enabled);

        room.Tap("Keypad");
        room.Wait(0.6);
        room.Type(Location132.Code);
        room.ExpectSolved();
        room.RoomShot("solved");
    }

    [Fact]
    public void A_poked_octopus_bounces_once_and_keeps_the_keypad_covered()
    {
        using var room = new RoomPlay().Enter(Location132.Id);
        room.Tap("Octopus");
        room.Wait(0.1);
        room.Tap("Octopus");
        room.Wait(0.8);

        // The whole list is compared, so a second bounce from the tap 0.1 later would show up as a
        // second sound.
        Assert.Equal(["Water"], room.Sounds);
        // Scale 1 shows that the bounce has ended and left the octopus at its normal size.
        Assert.Equal(1f, room.Find("Octopus").LocalScale.X, 3);
        Assert.False(room.Get<Collider2D>("Keypad").Enabled);
        room.ExpectUnsolved();
    }

    [Fact]
    public void After_swimming_away_the_octopus_takes_no_more_taps()
    {
        using var room = new RoomPlay().Enter(Location132.Id);
        room.Drag("FishBones", onto: "Octopus");
        room.Wait(0.1);
        Assert.True(room.Get<Level132Octopus>("Octopus").isBusy);
        // The collider goes off at the start of the swim, so a tap on the way cannot start a
        // bounce.
        Assert.False(room.Get<Collider2D>("Octopus").Enabled);
    }
}
