/*
 * Plays room 106 through RoomPlay, where pads flash a five-note tune and the player has to tap it
 * back. Time moves only as a test asks: StepToAge runs the room to a given age and Wait runs it on
 * from there, so the assertions lean on the tune's timing. The sound list keeps growing during a
 * test, which is why later checks skip the five tones of the first playing.
 */
using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Storage;
using Lockwork.Game.Core;
using Lockwork.Game.Levels.Level106;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level106Tests
{
    /// <summary>The tune: lead-in, then one pad every half second.</summary>
    private const double TuneEnds = 1 + (5 * 0.5);

    [Fact]
    [Playthrough(Location106.Id)]
    public void Repeating_the_tune_the_pads_flash_opens_the_door()
    {
        using var room = new RoomPlay().Enter(Location106.Id);
        room.Shot("start");
        Assert.True(room.Get<Level106Value>("Tune").IsActive);

        // The lead-in ends at 1 s, so at 1.15 s the first note, PadGreen, is lit, while PadRed,
        // due at 1.5 s, must still be white.
        room.StepToAge(1.15);
        Assert.Equal(ColorOf(room, "PadGreen"), Location106.Pads[2].Color);
        Assert.Equal(Color.White, room.Get<SpriteRenderer>("PadRed").Color);
        room.Shot("midway");

        room.StepToAge(TuneEnds + 0.1);
        Assert.False(room.Get<Level106Value>("Tune").IsActive);
        Assert.Equal(["Tone5", "Tone1", "Tone8", "Tone3", "Tone1"], room.Sounds);

        foreach (var pad in Location106.Tune)
        {
            room.Tap(pad);
            // A tap on a pad that is still flashing adds nothing, so the taps are spaced out.
            room.Wait(0.45);
        }

        Assert.DoesNotContain("Error", room.Sounds);
        Assert.Equal(0, room.OpenStars);
        room.Wait(0.5);
        Assert.Equal("Unlock", room.Sounds[^1]);
        room.ExpectSolved();
        room.RoomShot("solved");
    }

    [Fact]
    public void A_wrong_pad_plays_the_tune_again_from_the_start()
    {
        using var room = new RoomPlay().Enter(Location106.Id);
        room.StepToAge(TuneEnds + 0.1);

        room.Tap("PadGreen");
        room.Wait(0.45);
        room.Tap("PadYellow");
        // After Tone5 the tune wants Tone1 from PadRed. PadYellow sounds Tone3 instead, which is
        // refused and sets the tune going again.
        Assert.Equal("Error", room.Sounds[^1]);
        Assert.True(room.Get<Level106Value>("Tune").IsActive);

        room.Wait(0.45);
        // Falls 0.45 s into the replay, so it must add no tone. The next wait brings the replay to
        // 1.05 s, just past its lead-in, so the one new sound is its opening Tone5.
        room.Tap("PadRed");
        room.Wait(0.6);
        Assert.Equal(["Tone5", "Tone3", "Error", "Tone5"], room.Sounds.Skip(5));

        room.Wait(TuneEnds);
        foreach (var pad in Location106.Tune)
        {
            room.Tap(pad);
            room.Wait(0.45);
        }

        room.ExpectSolved();
    }

    [Fact]
    public void Taps_during_the_tune_and_on_a_pad_still_flashing_add_nothing()
    {
        using var room = new RoomPlay().Enter(Location106.Id);
        room.Tap("PadGreen");
        room.StepToAge(TuneEnds + 0.1);
        Assert.Equal(5, room.Sounds.Count);

        room.Tap("PadGreen");
        // Were this second tap counted, it would be a wrong second note and bring Error and a
        // replay. The sounds and the idle tune checked below rule that out.
        room.Tap("PadGreen");
        room.Wait(0.45);
        room.Tap("PadRed");
        room.Wait(0.45);

        Assert.Equal(["Tone5", "Tone1"], room.Sounds.Skip(5));
        Assert.False(room.Get<Level106Value>("Tune").IsActive);
        room.ExpectUnsolved();
    }

    [Fact]
    public void With_sound_off_the_pads_still_flash_but_stay_silent()
    {
        var preferences = new MemoryPreferenceStore();
        // The mute setting goes into the store before the room is entered with it, so it already
        // holds when the tune starts.
        preferences.SetInt(PreferenceKeys.SoundState, (int)PreferencesManager.AudioState.MUTE);
        using var room = new RoomPlay(preferences).Enter(Location106.Id);

        room.StepToAge(1.15);
        Assert.Equal(ColorOf(room, "PadGreen"), Location106.Pads[2].Color);
        room.StepToAge(TuneEnds + 0.1);
        Assert.DoesNotContain(room.Sounds, sound => sound.StartsWith("Tone", StringComparison.Ordinal));
    }

    /// <summary>
    /// Turns float channels from 0 to 1 into bytes so that they compare with the pad colours.
    /// Rounding matters because a channel stored as 200 / 255 may come back as 199.99999, which a
    /// bare cast would cut to 199.
    /// </summary>
    private static Color32 ColorOf(RoomPlay room, string pad)
    {
        var color = room.Get<SpriteRenderer>(pad).Color;
        return new((byte)MathF.Round(color.R * 255), (byte)MathF.Round(color.G * 255), (byte)MathF.Round(color.B * 255), (byte)MathF.Round(color.A * 255));
    }
}
