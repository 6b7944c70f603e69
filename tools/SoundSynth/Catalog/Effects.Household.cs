using Lockwork.Tools.SoundSynth.Dsp;

namespace Lockwork.Tools.SoundSynth.Catalog;

/// <summary>Cloth, paper, brooms, matches, corks and drums.</summary>
internal static partial class Effects
{
    /// <summary>
    /// The method groups are only stored here; no sound is rendered by building the list.
    /// </summary>
    private static IEnumerable<Recipe> Household() =>
    [
        new("CottonRip", SoundKind.Effect, CottonRip),
        new("DragPaper", SoundKind.Effect, DragPaper),
        new("Cleaning", SoundKind.Effect, Cleaning),
        new("Broom", SoundKind.Effect, Broom),
        new("Matches", SoundKind.Effect, Matches),
        new("Cork", SoundKind.Effect, Cork),
        new("Tamtam", SoundKind.Effect, Tamtam),
    ];

    // Cloth tearing: dense crackle that speeds up as the rip runs.
    private static Signal CottonRip(Rng rng) =>
        Noise.Crackle(Rate, 0.6, rng, 3500, 0.0008).Bandpass(2400, 0.9).Mix(Noise.White(Rate, 0.6, rng).Bandpass(1500, 1).Gain(0.15))
            .Shape(t => Env.Points((0, 0), (0.05, 0.7), (0.45, 1), (0.6, 0))(t) * (0.6 + (0.4 * Math.Abs(Math.Sin(2 * Math.PI * 19 * t)))));

    // A sheet sliding over a table.
    private static Signal DragPaper(Rng rng) =>
        Noise.White(Rate, 0.5, rng).Highpass(2000).Bandpass(4500, 0.8).Mix(Noise.Crackle(Rate, 0.5, rng, 150, 0.001).Highpass(3000), 0, 0.4)
            .Shape(Env.Swell(0, 0.5));

    // Scrubbing with a cloth: four quick back-and-forth swishes.
    private static Signal Cleaning(Rng rng)
    {
        // Long enough for the last swish, which starts at 0.72 s and ends at 0.98 s.
        var signal = new Signal(Rate, 1.0);
        for (var i = 0; i < 4; i++)
        {
            // Even and odd strokes use different bands, which makes the forth and back directions
            // sound distinct.
            var swish = Noise.White(Rate, 0.26, rng).Bandpass(i % 2 == 0 ? 2400 : 3400, 1.2).Shape(Env.Swell(0, 0.26));
            // Mix adds into signal itself, so its return value can be dropped. Starts are 0.24 s
            // apart and a swish lasts 0.26 s, so neighbours overlap by 0.02 s.
            signal.Mix(swish, i * 0.24);
        }

        return signal;
    }

    // A broom sweeping: two long bristly strokes.
    private static Signal Broom(Rng rng)
    {
        var signal = new Signal(Rate, 1.0);
        foreach (var at in (ReadOnlySpan<double>)[0, 0.48])
        {
            // The bristles catch and slip (grain), and the brush's sound brightens as the stroke speeds up.
            var judder = (double t) => 0.75 + (0.15 * Math.Sin(2 * Math.PI * 23 * t)) + (0.1 * Math.Sin((2 * Math.PI * 37 * t) + 2));
            var swish = Noise.White(Rate, 0.5, rng).Apply(FilterType.Bandpass, t => 1800 + (2600 * Math.Sin(Math.PI * t / 0.5)), 0.8).Gain(0.5);
            var bristles = Noise.Crackle(Rate, 0.5, rng, 2500, 0.0006).Bandpass(5000, 0.8);
            var floor = Noise.White(Rate, 0.5, rng).Bandpass(700, 1.2).Gain(0.15);
            var stroke = swish.Mix(bristles).Mix(floor).Shape(judder).Shape(Env.Points((0, 0), (0.1, 1), (0.3, 0.8), (0.5, 0)));
            signal.Mix(stroke, at);
        }

        return signal;
    }

    // A match struck: a gritty scratch, then the flare catching.
    private static Signal Matches(Rng rng)
    {
        var signal = new Signal(Rate, 0.9);
        signal.Mix(Noise.Crackle(Rate, 0.16, rng, 2500, 0.0005).Bandpass(3000, 1.5).Mix(Noise.White(Rate, 0.16, rng).Bandpass(2500, 2).Gain(0.3)).Shape(Env.Swell(0, 0.16)), 0);
        // Starts at 0.13 s, before the 0.16 s scratch has ended, so no gap opens between them; it
        // runs out at 0.88 s, within the 0.9 s signal.
        signal.Mix(Noise.White(Rate, 0.75, rng).Lowpass(1400).Shape(Env.Points((0, 0), (0.05, 1), (0.2, 0.6), (0.75, 0))), 0.13, 0.8);
        signal.Mix(Noise.Crackle(Rate, 0.6, rng, 40, 0.002).Highpass(2000), 0.15, 0.6);
        return signal;
    }

    // A cork popping out of a bottle.
    private static Signal Cork(Rng rng)
    {
        // The pitch drops from 700 Hz towards 250 Hz, reaching about 416 Hz after 12 ms.
        var pop = Osc.Tone(Rate, 0.3, t => 250 + (450 * Math.Exp(-t / 0.012))).Shape(Env.Strike(0.0005, 0.03));
        var hollow = Noise.White(Rate, 0.3, rng).Bandpass(900, 8).Shape(Env.Strike(0.001, 0.05));
        return pop.Mix(hollow, 0, 0.8).Mix(Noise.White(Rate, 0.01, rng).Highpass(2000), 0, 0.5);
    }

    // A big hand drum.
    private static Signal Tamtam(Rng rng) =>
        Instruments.Drum(Rate, 0.9, 190, 110, 0.25, rng).Mix(Instruments.Modal(Rate, 0.9, new Mode(176, 0.3, 0.15), new Mode(262, 0.2, 0.1)))
            .Reverb(0.8, 0.15);
}
