/*
 * Tests a drumming game in three stages: the drummer plays a tune, then the player repeats it.
 * Taps count only while the drummer is active, so the tests call Listen before Drum. A correct
 * tune lights a lamp and speeds up the next demonstration, and the last one solves the room. A
 * mistake clears the entry and replays the same tune at the same speed.
 */
using Lockwork.Game.Levels.Level061;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level061Tests
{
    [Fact]
    [Playthrough(Location061.Id)]
    public void Drumming_back_each_tune_lights_a_lamp_and_the_last_one_opens_the_door()
    {
        using var room = new RoomPlay().Enter(Location061.Id);
        var drummer = room.Get<Level061ButtonController>("Drummer");
        Assert.Equal(4, room.OpenStars);
        room.Shot("start");

        for (var stage = 0; stage < Location061.Tunes.Length; stage++)
        {
            // Gives 1, 0.8 and 0.6 for the three stages, a factor on the pause between beats.
            Assert.Equal(1f - (0.2f * stage), drummer.speed, 1e-4f);
            Listen(room, drummer);
            Drum(room, Location061.Tunes[stage]);
            Assert.Contains("Magic", room.Sounds);
            room.Wait(0.5);
            Assert.Equal(1f, room.AlphaOf($"LampLit{stage + 1}"));
            if (stage == 0)
            {
                room.Shot("midway");
            }
        }

        Assert.Equal(0, room.OpenStars);
        room.ExpectSolved();
        room.RoomShot("solved");
    }

    [Fact]
    public void Each_demonstration_is_drummed_faster_and_taps_during_it_are_ignored()
    {
        using var room = new RoomPlay().Enter(Location061.Id);
        var drummer = room.Get<Level061ButtonController>("Drummer");
        var pauses = new List<double>();
        for (var stage = 0; stage < Location061.Tunes.Length; stage++)
        {
            // Drops the player's beats from the stage before, so that only this demonstration is
            // counted.
            room.Host.Audio.ClearPlayed();
            room.Wait(2.5);
            // Falls within the demonstration. If it sounded, the beat count below would be one too
            // high.
            room.Tap("Drum3");
            Assert.Equal("", drummer.currentValue);
            Listen(room, drummer);
            var beats = room.Host.Audio.Played.Where(p => p.Name.StartsWith("Drum", StringComparison.Ordinal)).ToList();
            Assert.Equal(Location061.Tunes[stage].Length, beats.Count);
            // Frames are turned into seconds at 60 a second, and the gap between the first two
            // beats stands for the tempo.
            pauses.Add((beats[1].Frame - beats[0].Frame) / 60.0);
            Drum(room, Location061.Tunes[stage]);
        }

        Assert.Equal([1.0, 0.8, 0.6], pauses.Select(p => Math.Round(p, 1)));
    }

    [Fact]
    public void A_wrong_beat_sounds_the_error_and_the_same_tune_comes_again_as_slow()
    {
        using var room = new RoomPlay().Enter(Location061.Id);
        var drummer = room.Get<Level061ButtonController>("Drummer");
        Listen(room, drummer);

        Drum(room, "02");
        Drum(room, "0");

        Assert.Contains("Error", room.Sounds);
        Assert.False(drummer.IsActive);
        // The stage, entry and speed are all back at the start of the first tune, so the player
        // must drum it from its first beat.
        Assert.Equal((0, "", 1f), (drummer.valueState, drummer.currentValue, drummer.speed));
        Listen(room, drummer);
        Drum(room, Location061.Tunes[0]);
        Assert.Equal(1, drummer.valueState);
    }

    [Fact]
    public void With_the_sound_off_the_drums_stay_silent_but_still_jump()
    {
        using var room = new RoomPlay().Enter(Location061.Id);
        // Muted before the demonstration begins, because the last check covers all beats since
        // entry and not just the tap.
        room.Game.Audio.Mute();
        var drummer = room.Get<Level061ButtonController>("Drummer");
        Listen(room, drummer);

        room.Tap("Drum0");
        // Three frames in, the jump is still under way, so the scale differs from its resting 0.8.
        room.Host.Step(3);

        Assert.NotEqual(0.8f, room.Find("Drum0").LocalScale.X);
        Assert.DoesNotContain(room.Host.Audio.Played, p => p.Name.StartsWith("Drum", StringComparison.Ordinal));
    }

    /// <summary>
    /// Waits for the drummer to accept taps. The limit turns a demonstration that doesn't end into
    /// a failure instead of a hang.
    /// </summary>
    private static void Listen(RoomPlay room, Level061ButtonController drummer) =>
        Assert.True(room.Host.StepUntil(() => drummer.IsActive, 10), "the demonstration never ended");

    private static void Drum(RoomPlay room, string beats)
    {
        // Each character is a drum number, so "02" taps Drum0 and then Drum2.
        foreach (var beat in beats)
        {
            room.Tap($"Drum{beat}");
            room.Wait(0.25);
        }
    }
}
