using Lockwork.Tools.SoundSynth.Dsp;

namespace Lockwork.Tools.SoundSynth.Catalog;

/// <summary>Pitched clips for rooms whose buttons and drums play tunes: a scale and a drum set.</summary>
internal static partial class Effects
{
    // C major from C5 to C6.
    private static readonly int[] ToneNotes = [72, 74, 76, 77, 79, 81, 83, 84];

    // Hand drums from high to low, far enough apart to tell by ear.
    private static readonly (double Start, double End)[] DrumPitches = [(330, 240), (270, 196), (225, 160), (185, 130), (150, 104), (120, 82)];

    private static IEnumerable<Recipe> Notes() =>
    [
        .. ToneNotes.Select((note, i) => new Recipe($"Tone{i + 1}", SoundKind.Effect, _ => Marimba(Pitch.Hz(note)))),
        .. DrumPitches.Select((pitch, i) => new Recipe($"Drum{i + 1}", SoundKind.Effect, rng => Instruments.Drum(Rate, 0.7, pitch.Start, pitch.End, 0.18, rng, 0.4))),
    ];

    // A wooden bar: the fundamental, its fourth partial (about 3.9 ×) and a faint tenth.
    private static Signal Marimba(double hz) =>
        Instruments.Modal(Rate, 0.8, new Mode(hz, 1, 0.3), new Mode(hz * 3.93, 0.35, 0.08), new Mode(hz * 9.8, 0.08, 0.02));
}
