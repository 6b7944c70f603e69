/*
 * Tests the room whose numbered bars play notes and whose door opens after the right tune. Play
 * taps one bar for each digit of a string and pauses between notes, and the tests then compare the
 * sounds heard and the door's state. Progress is kept between calls of Play, so a tune may be
 * split, until a wrong note clears it.
 */
using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level044;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level044Tests
{
    [Fact]
    [Playthrough(Location044.Id)]
    public void Playing_the_tune_on_the_sheet_opens_the_door()
    {
        using var room = new RoomPlay().Enter(Location044.Id);
        room.Shot("start");
        Assert.Equal(5, room.OpenStars);

        Play(room, "315");
        room.Shot("midway");
        Play(room, "342");

        Assert.Equal(["Tone3", "Tone1", "Tone5", "Tone3", "Tone4", "Tone2"], room.Sounds);
        // The finished tune switches the bars' colliders off, so no more notes can be entered.
        Assert.All(Enumerable.Range(1, 5), i => Assert.False(room.Find($"Bar{i}").GetComponent<Collider2D>()!.Enabled));
        Assert.Equal(0, room.OpenStars);
        room.ExpectSolved();
        room.RoomShot("solved");
    }

    [Fact]
    public void A_wrong_note_sounds_the_error_and_the_tune_starts_over()
    {
        using var room = new RoomPlay().Enter(Location044.Id);

        Play(room, "31");
        Play(room, "4");
        // The wrong bar still sounds its own tone before the error.
        Assert.Equal(["Tone3", "Tone1", "Tone4", "Error"], room.Sounds);

        Play(room, Location044.ValidValue);
        room.ExpectSolved();
    }

    [Fact]
    public void With_the_sound_off_the_bars_stay_silent_but_show_each_press_and_the_tune_still_opens_the_door()
    {
        using var room = new RoomPlay().Enter(Location044.Id);
        room.Game.Audio.Mute();
        var bar = room.Find("Bar3");
        var restY = bar.LocalPosition.Y;

        room.Host.Click(bar);
        // The bar dips at once and is back at rest within half a second, which is the feedback
        // left when muted.
        Assert.True(bar.LocalPosition.Y < restY);
        room.Wait(0.5);
        Assert.Equal(restY, bar.LocalPosition.Y, 1e-4f);

        // The click on Bar3 above was already the first note, so the tune goes on from its second.
        Play(room, Location044.ValidValue[1..]);
        Assert.DoesNotContain(room.Host.Audio.Played, p => p.Name.StartsWith("Tone", StringComparison.Ordinal));
        room.ExpectSolved();
    }

    private static void Play(RoomPlay room, string notes)
    {
        foreach (var note in notes)
        {
            room.Tap($"Bar{note}");
            room.Wait(0.3);
        }
    }
}
