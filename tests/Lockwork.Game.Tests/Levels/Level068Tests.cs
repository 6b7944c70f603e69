/*
 * Tests a lock of pins whose lengths are set by tapping, the right lengths being shown by a key
 * that a snoring head sneezes out. A tap moves a pin on to its next state, and Pattern gives the
 * state wanted for each pin, so the playthrough can dial it in directly. After each tap the tests
 * wait 0.35 seconds before they tap or measure again. Level068Locker holds the pins and reports
 * through IsComplete whether their setting is right.
 */
using Lockwork.Engine.Audio;
using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level068;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level068Tests
{
    [Fact]
    [Playthrough(Location068.Id)]
    public void The_sneezed_out_key_shows_the_pin_lengths_that_open_the_lock()
    {
        using var room = new RoomPlay().Enter(Location068.Id);
        room.Shot("start");
        Assert.Equal(0f, room.AlphaOf("SneezedKey"));
        // Waits until the snore is really playing; otherwise the later check that the head is
        // silent could pass without the heather having done anything.
        Assert.True(room.Host.StepUntil(() => room.Get<AudioSource>("Head").IsPlaying, 4), "the head never snored");

        room.Drag("Heather", onto: "Head");
        room.Wait(0.1);
        Assert.False(room.Get<AudioSource>("Head").IsPlaying);
        room.Wait(1.1);
        Assert.Contains("Sneeze", room.Sounds);
        Assert.Equal(1f, room.AlphaOf("SneezedKey"), 3);

        for (var pin = 0; pin < Location068.Pattern.Length; pin++)
        {
            // The pattern value serves as tap count and as state, because a pin starts in state 0:
            // a value of 2 takes two taps and must give the scale LengthAt(2), while 0 takes none.
            for (var tap = 0; tap < Location068.Pattern[pin]; tap++)
            {
                room.Tap($"Pin{pin + 1}");
                room.Wait(0.35);
            }

            Assert.Equal(Level068LockPart.LengthAt(Location068.Pattern[pin]), room.Find($"Pin{pin + 1}").LocalScale.Y, 3);
            if (pin == 1)
            {
                room.Shot("midway");
            }
        }

        Assert.True(room.Get<Level068Locker>("PinLock").IsComplete);
        room.ExpectSolved();
        Assert.Contains("Unlock", room.Sounds);
        // With their colliders off, the pins can no longer be tapped out of the solved setting.
        Assert.All(Pins(room), pin => Assert.False(pin.GetComponent<Collider2D>()!.Enabled));
        Assert.Equal(0, room.OpenStars);
        room.Wait(1);
        Assert.Equal(0f, room.AlphaOf("Pin1"), 3);
        room.RoomShot("solved");
    }

    [Fact]
    public void Three_taps_bring_a_pin_back_to_its_start()
    {
        using var room = new RoomPlay().Enter(Location068.Id);
        var pin = room.Get<Level068LockPart>("Pin1");

        // The states wrap around: three taps lead from 0 through 1 and 2 back to 0, where the
        // scale is 1 again.
        for (var tap = 0; tap < Level068LockPart.StateCount; tap++)
        {
            room.Tap("Pin1");
            room.Wait(0.35);
        }

        Assert.Equal(0, pin.state);
        Assert.Equal(1f, pin.Node.LocalScale.Y, 3);
        Assert.Equal(3, room.Sounds.Count(sound => sound == "Tap"));
    }

    [Fact]
    public void A_wrong_setting_leaves_the_lock_closed()
    {
        using var room = new RoomPlay().Enter(Location068.Id);
        // One tap each puts the pins in state 1 throughout, which is not the pattern.
        foreach (var pin in Pins(room))
        {
            room.Host.Click(pin.Node);
            room.Wait(0.35);
        }

        room.Wait(1);
        Assert.False(room.Get<Level068Locker>("PinLock").IsComplete);
        room.ExpectUnsolved();
    }

    private static List<Level068LockPart> Pins(RoomPlay room) => room.Get<Level068Locker>("PinLock").parts;
}
