/*
 * Plays the flute room by taps alone and checks the flute's state, the snake, the hood and the
 * sounds. A tap on SmallFlute starts a demonstration during which the flute is inactive, so
 * PlayBack first calls WaitForTurn and then taps the tune back. The tunes are answered in array
 * order while valueState counts those done and speed drops from 1 to 0.8 after the first. A wrong
 * note puts both back to their starting values.
 */
using Lockwork.Game.Levels.Level137;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level137Tests
{
    [Fact]
    [Playthrough(Location137.Id)]
    public void Three_repeated_tunes_charm_the_snake_into_its_basket()
    {
        using var room = new RoomPlay().Enter(Location137.Id);
        var flute = room.Get<Level137ButtonController>("BigFlute");
        room.Shot("start");

        room.Tap("SmallFlute");
        Assert.Contains("DragWood", room.Sounds);
        room.Wait(1.5);

        // Taps during the demonstration are ignored.
        Assert.False(flute.IsActive);
        room.Tap("Hole0");
        Assert.Equal("", flute.currentValue);

        PlayBack(room, flute, Location137.Tunes[0]);
        Assert.False(flute.IsActive);
        Assert.Equal(1, flute.valueState);
        Assert.Equal(0.8f, flute.speed, 0.001f);
        room.Wait(0.4);
        Assert.Equal(0f, room.AlphaOf("Hood"));
        room.Shot("midway");

        PlayBack(room, flute, Location137.Tunes[1]);
        room.Wait(0.6);
        Assert.Equal(0f, room.Find("Snake").LocalPosition.Y, 0.001f);

        PlayBack(room, flute, Location137.Tunes[2]);
        Assert.Equal(3, room.Sounds.Count(s => s == "Magic"));
        room.ExpectSolved();
        room.RoomShot("solved");
    }

    [Fact]
    public void A_wrong_note_starts_over_from_the_first_tune_at_the_first_speed()
    {
        using var room = new RoomPlay().Enter(Location137.Id);
        var flute = room.Get<Level137ButtonController>("BigFlute");
        room.Tap("SmallFlute");
        PlayBack(room, flute, Location137.Tunes[0]);
        WaitForTurn(room, flute);

        room.Tap("Hole3");
        room.Tap("Hole0");

        Assert.Contains("Error", room.Sounds);
        Assert.False(flute.IsActive);
        Assert.Equal(0, flute.valueState);
        Assert.Equal(1f, flute.speed);
        Assert.Equal("", flute.currentValue);
        // The flute's own state resets at once, but the snake and the hood move back gradually, so
        // they are read after a pause.
        room.Wait(0.8);
        Assert.Equal(0.3f, room.Find("Snake").LocalPosition.Y, 0.001f);
        Assert.Equal(1f, room.AlphaOf("Hood"));

        // Tune 0 being accepted here, and not tune 1, shows that the sequence really restarted.
        PlayBack(room, flute, Location137.Tunes[0]);
        Assert.Equal(1, flute.valueState);
        room.ExpectUnsolved();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_holes_glow_through_the_tune_and_sound_only_with_the_sound_on(bool muted)
    {
        using var room = new RoomPlay().Enter(Location137.Id);
        if (muted)
        {
            room.Game.Audio.Mute();
        }

        room.Tap("SmallFlute");
        // The pause ends inside the demonstration, at a moment when Hole0 is lit.
        room.Wait(3.25);

        Assert.True(room.AlphaOf("Hole0") > 0.5f);
        Assert.Equal(!muted, room.Host.Audio.Played.Any(p => p.Name == "Tone1"));
    }

    private static void WaitForTurn(RoomPlay room, Level137ButtonController flute) =>
        Assert.True(room.Host.StepUntil(() => flute.IsActive, 10), "the flute never finished its tune");

    /// <summary>
    /// Each character of the tune names a hole, so '0' taps Hole0.
    /// </summary>
    private static void PlayBack(RoomPlay room, Level137ButtonController flute, string tune)
    {
        WaitForTurn(room, flute);
        foreach (var hole in tune)
        {
            room.Tap($"Hole{hole}");
            room.Wait(0.1);
        }
    }
}
