using Lockwork.Tools.SoundSynth.Dsp;

namespace Lockwork.Tools.SoundSynth.Catalog;

/// <summary>The menu's looping tune: a music-box melody over a soft pad and plucked bass, in A minor.</summary>
internal static class Music
{
    private const int Rate = 22050;
    private const double Eighth = 0.375;
    private const double Bar = Eighth * 8;
    private const int Rest = -1;

    // Eight bars of eighth notes (MIDI), one row per bar.
    private static readonly int[][] Melody =
    [
        [76, Rest, 81, Rest, 84, 83, 81, Rest],
        [84, Rest, 81, Rest, 77, Rest, 81, Rest],
        [79, Rest, 76, 79, 84, Rest, 83, Rest],
        [86, Rest, 83, Rest, 79, Rest, Rest, Rest],
        [76, 81, 84, 88, 86, 84, 83, 81],
        [84, Rest, 81, Rest, 77, 81, 84, Rest],
        [83, Rest, 86, Rest, 79, Rest, 83, Rest],
        [80, Rest, 83, Rest, 76, Rest, Rest, Rest],
    ];

    // Am F C G Am F G E: (bass root, pad triad).
    private static readonly (int Root, int[] Triad)[] Chords =
    [
        (45, [57, 60, 64]), (41, [53, 57, 60]), (48, [55, 60, 64]), (43, [55, 59, 62]),
        (45, [57, 60, 64]), (41, [53, 57, 60]), (43, [55, 59, 62]), (40, [56, 59, 64]),
    ];

    public static IEnumerable<Recipe> All() => [new("MenuMusic", SoundKind.Loop, MenuMusic)];

    private static Signal MenuMusic(Rng rng)
    {
        var length = Bar * Chords.Length;
        var melody = new Signal(Rate, length + 3);
        var backing = new Signal(Rate, length + 3);
        for (var bar = 0; bar < Chords.Length; bar++)
        {
            var at = bar * Bar;
            for (var step = 0; step < 8; step++)
            {
                if (Melody[bar][step] is var note and not Rest)
                {
                    melody.Mix(MusicBox(Pitch.Hz(note)), at + (step * Eighth), 0.5);
                }
            }

            var (root, triad) = Chords[bar];
            backing.Mix(Pad(triad), at, 0.22);
            backing.Mix(Instruments.Pluck(Rate, 1.5, Pitch.Hz(root), rng, 0.995, 0.3).Lowpass(900), at, 0.6);
            backing.Mix(Instruments.Pluck(Rate, 1.5, Pitch.Hz(root + 7), rng, 0.995, 0.3).Lowpass(900), at + (4 * Eighth), 0.35);
        }

        melody.Echo(Eighth * 1.5, 0.3, 0.3);
        var mix = backing.Mix(melody).Reverb(1.4, 0.3);
        return Loop.Fold(mix.RemoveDc(), length);
    }

    // A music-box tine: bright attack, clean ring.
    private static Signal MusicBox(double hz) =>
        Instruments.Modal(Rate, 1.6, new Mode(hz, 1, 0.5), new Mode(hz * 2, 0.25, 0.2), new Mode(hz * 5.4, 0.1, 0.05));

    // A warm held chord: detuned triangles, softly filtered, swelling over the bar.
    private static Signal Pad(int[] triad)
    {
        var pad = new Signal(Rate, Bar + 1);
        foreach (var note in triad)
        {
            foreach (var detune in (ReadOnlySpan<double>)[0.997, 1.003])
            {
                pad.Mix(Osc.Tone(Rate, Bar + 1, Pitch.Hz(note) * detune, Wave.Triangle), 0, 0.3);
            }
        }

        return pad.Lowpass(1400).Shape(Env.Points((0, 0), (0.8, 1), (Bar, 0.8), (Bar + 1, 0)));
    }
}
