using Lockwork.Tools.SoundSynth.Dsp;

namespace Lockwork.Tools.SoundSynth.Catalog;

/// <summary>Pitched clips for rooms whose buttons and drums play tunes: a kalimba scale and a drum set.</summary>
internal static partial class Effects
{
    // C major from C5 to C6.
    private static readonly int[] ToneNotes = [72, 74, 76, 77, 79, 81, 83, 84];

    // Hand drums from high to low, far enough apart to tell by ear.
    private static readonly (double Start, double End)[] DrumPitches = [(330, 240), (270, 196), (225, 160), (185, 130), (150, 104), (120, 82)];

    private static IEnumerable<Recipe> Notes() =>
    [
        .. ToneNotes.Select((note, i) => new Recipe($"Tone{i + 1}", SoundKind.Effect, rng => Kalimba(Pitch.Hz(note), rng))),
        .. DrumPitches.Select((pitch, i) => new Recipe($"Drum{i + 1}", SoundKind.Effect, rng => Instruments.Drum(Rate, 0.7, pitch.Start, pitch.End, 0.18, rng, 0.4))),
    ];

    // A kalimba tine: a long fundamental (the note), the tine's own inharmonic overtone that dies
    // fast, the box's octave and the soft thumb on metal at the start, in a small wooden body.
    private static Signal Kalimba(double hz, Rng rng)
    {
        var tine = Instruments.Modal(Rate, 1.1, new Mode(hz, 1, 0.42), new Mode(hz * 2, 0.1, 0.12), new Mode(hz * 5.93, 0.22, 0.035), new Mode(hz * 11.3, 0.05, 0.012));
        var thumb = Noise.White(Rate, 0.03, rng).Bandpass(hz * 3, 1.5).Shape(Env.Strike(0.0005, 0.004));
        return tine.Mix(thumb, 0, 0.25).Reverb(0.4, 0.1);
    }
}
