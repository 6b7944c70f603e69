using Lockwork.Tools.SoundSynth.Dsp;

namespace Lockwork.Tools.SoundSynth.Catalog;

/// <summary>Water, air, plants and creatures.</summary>
internal static partial class Effects
{
    private static IEnumerable<Recipe> Nature() =>
    [
        new("Water", SoundKind.Effect, Water),
        new("Water2", SoundKind.Effect, Water2),
        new("Steam", SoundKind.Effect, Steam),
        new("Blow", SoundKind.Effect, Blow),
        new("Wind", SoundKind.Effect, Wind),
        new("Leaves", SoundKind.Effect, Leaves),
        new("Leave", SoundKind.Effect, Leave),
        new("Bird", SoundKind.Effect, Bird),
        new("Crow", SoundKind.Effect, Crow),
        new("Mouse", SoundKind.Effect, Mouse),
        new("Snore", SoundKind.Effect, Snore),
        new("Sneeze", SoundKind.Effect, Sneeze),
    ];

    // A splash: a bright burst that darkens, with bubbles popping up after it.
    private static Signal Water(Rng rng)
    {
        // The cutoff falls from 6900 Hz at the start to about 3100 Hz after 0.08 s and heads for
        // 900 Hz, so the burst darkens while Strike fades it.
        var signal = Noise.White(Rate, 0.9, rng).Apply(FilterType.Lowpass, t => 900 + (6000 * Math.Exp(-t / 0.08)), 0.9)
            .Shape(Env.Strike(0.004, 0.12));
        for (var i = 0; i < 9; i++)
        {
            // Arguments are evaluated left to right, so each bubble draws pitch, length, start and
            // level in that order. The latest possible one ends at 0.66 s, inside the 0.9 s clip.
            signal.Mix(Instruments.Bubble(Rate, rng.Range(500, 1400), rng.Range(0.03, 0.06)), rng.Range(0.03, 0.6), rng.Range(0.2, 0.45));
        }

        return signal.Reverb(0.5, 0.15);
    }

    // Pouring: a trickle with deep glugs, distinct from the splash.
    private static Signal Water2(Rng rng)
    {
        // The product of the two sines stays within -1 and 1, so the bracket stays within 0 and 1:
        // the trickle flutters unevenly but its gain never turns negative.
        var signal = Noise.White(Rate, 1.2, rng).Bandpass(2300, 1.2)
            .Shape(t => (0.5 + (0.5 * Math.Sin(2 * Math.PI * 17 * t) * Math.Sin(2 * Math.PI * 5 * t))) * Env.Points((0, 0), (0.1, 0.5), (0.9, 0.4), (1.2, 0))(t));
        foreach (var at in (ReadOnlySpan<double>)[0.05, 0.32, 0.58, 0.83])
        {
            signal.Mix(Instruments.Bubble(Rate, rng.Range(260, 420), 0.08), at, 0.9);
        }

        return signal;
    }

    // Steam escaping a valve: a jet whose pitch sinks as the pressure drops, fluttering, with
    // spitting droplets in it and a low chuff at the burst.
    private static Signal Steam(Rng rng)
    {
        const double seconds = 1.3;
        var flutter = (double t) => 0.8 + (0.12 * Math.Sin(2 * Math.PI * 13 * t)) + (0.08 * Math.Sin((2 * Math.PI * 29 * t) + 1));
        var jet = Noise.White(Rate, seconds, rng).Apply(FilterType.Bandpass, t => 5200 - (1800 * t / seconds), 1.4).Shape(flutter);
        var edge = Noise.White(Rate, seconds, rng).Highpass(7000).Gain(0.35);
        var spits = Noise.Crackle(Rate, seconds, rng, 60, 0.001).Bandpass(3500, 1).Gain(0.6);
        var chuff = Noise.White(Rate, 0.25, rng).Bandpass(450, 1).Shape(Env.Strike(0.005, 0.06));
        return jet.Mix(edge).Mix(spits).Shape(Env.Points((0, 0), (0.04, 1), (0.5, 0.85), (seconds, 0))).Mix(chuff, 0, 0.5);
    }

    // A short breath of air: a puff with a soft low rush.
    private static Signal Blow(Rng rng) =>
        Noise.White(Rate, 0.6, rng).Bandpass(900, 0.7).Mix(Noise.Brown(Rate, 0.6, rng).Lowpass(300), 0, 0.6)
            .Shape(Env.Points((0, 0), (0.05, 1), (0.18, 0.7), (0.6, 0)));

    // A gust: resonant noise swelling and sweeping up, then away.
    private static Signal Wind(Rng rng)
    {
        // The centre climbs from 400 Hz to 1100 Hz at 0.8 s and returns by 1.6 s. The 1.6 here
        // must match the noise length and the Swell, or the sweep and the loudness no longer peak
        // together.
        var sweep = Noise.White(Rate, 1.6, rng).Apply(FilterType.Bandpass, t => 400 + (700 * Math.Sin(Math.PI * t / 1.6)), 3);
        var air = Noise.White(Rate, 1.6, rng).Lowpass(700).Gain(0.4);
        return sweep.Mix(air).Shape(Env.Swell(0, 1.6));
    }

    // Rustling leaves: a handful of dry crackles at two sizes, coming in bursts as the leaves are
    // moved, over a soft airy brush that follows the movement.
    private static Signal Leaves(Rng rng)
    {
        const double seconds = 0.9;
        var bursts = Enumerable.Range(0, 4).Select(i => (At: (i * 0.2) + rng.Range(0, 0.06), Level: rng.Range(0.6, 1))).ToArray();
        var movement = (double t) => bursts.Sum(b => b.Level * Math.Exp(-Math.Pow((t - b.At - 0.07) / 0.06, 2)));
        var small = Noise.Crackle(Rate, seconds, rng, 1400, 0.0008).Bandpass(5200, 0.9);
        var large = Noise.Crackle(Rate, seconds, rng, 260, 0.0025).Bandpass(2300, 1.1);
        var brush = Noise.White(Rate, seconds, rng).Apply(FilterType.Bandpass, t => 2500 + (1500 * movement(t)), 0.9).Gain(0.2);
        return small.Mix(large, 0, 0.8).Mix(brush).Shape(t => movement(t) * Env.Swell(0, seconds)(t));
    }

    // A stem snipped: a crisp click and a tiny rustle.
    private static Signal Leave(Rng rng)
    {
        var snip = Instruments.Modal(Rate, 0.35, new Mode(3500, 0.8, 0.01), new Mode(5200, 0.5, 0.006))
            .Mix(Noise.White(Rate, 0.02, rng).Highpass(3000).Shape(Env.Strike(0.0002, 0.003)));
        return snip.Mix(Noise.Crackle(Rate, 0.3, rng, 600, 0.001).Highpass(2000).Shape(Env.Strike(0.01, 0.08)), 0.02, 0.5);
    }

    // A songbird: three quick rising chirps and a trill. Each is a voiced sweep (fundamental and
    // overtones through the bird's throat resonance, which follows the pitch) with a fast vibrato.
    private static Signal Bird(Rng rng)
    {
        var signal = new Signal(Rate, 0.8);
        foreach (var (at, from, to) in (ReadOnlySpan<(double, double, double)>)[(0, 2600, 4200), (0.14, 2800, 4500), (0.3, 3000, 4800)])
        {
            signal.Mix(Chirp(0.09, from, to, 45), at, 0.8);
        }

        for (var i = 0; i < 6; i++)
        {
            signal.Mix(Chirp(0.035, 4600, 3900, 0), 0.46 + (i * 0.042), 0.5);
        }

        return signal.Reverb(0.8, 0.15);
    }

    private static Signal Chirp(double seconds, double fromHz, double toHz, double vibratoHz)
    {
        var pitch = (double t) => fromHz + ((toHz - fromHz) * t / seconds) + (180 * Math.Sin(2 * Math.PI * vibratoHz * t));
        var voiced = Osc.Tone(Rate, seconds, pitch).Mix(Osc.Tone(Rate, seconds, t => pitch(t) * 2), 0, 0.35).Mix(Osc.Tone(Rate, seconds, t => pitch(t) * 3), 0, 0.12);
        return voiced.Apply(FilterType.Bandpass, t => pitch(t) * 1.2, 1.2).Mix(voiced, 0, 0.5)
            .Shape(Env.Points((0, 0), (seconds * 0.12, 1), (seconds * 0.75, 0.6), (seconds, 0)));
    }

    // Two hoarse caws.
    private static Signal Crow(Rng rng)
    {
        var signal = new Signal(Rate, 0.95);
        foreach (var at in (ReadOnlySpan<double>)[0, 0.4])
        {
            var caw = Osc.Tone(Rate, 0.32, t => 560 - (160 * t / 0.32) + (20 * Math.Sin(2 * Math.PI * 35 * t)), Wave.Saw);
            var rasp = Noise.White(Rate, 0.32, rng).Gain(0.3);
            var voiced = caw.Mix(rasp);
            // Without Copy, the second Bandpass would filter the already narrowed 1100 Hz band and
            // the result would be mixed with itself.
            var formants = voiced.Copy().Bandpass(1100, 3).Mix(voiced.Bandpass(1800, 4), 0, 0.6);
            signal.Mix(formants.Shape(Env.Points((0, 0), (0.03, 1), (0.22, 0.8), (0.32, 0))), at);
        }

        // Saturating first distorts only the dry caws; after the reverb it would drive the tail
        // too.
        return signal.Saturate(2).Reverb(0.9, 0.15);
    }

    // Two tiny squeaks.
    private static Signal Mouse(Rng rng)
    {
        var signal = new Signal(Rate, 0.45);
        foreach (var (at, hz) in (ReadOnlySpan<(double, double)>)[(0, 3300), (0.2, 3700)])
        {
            // A thin voice: a buzzy source rising and falling with a quick vibrato, through two
            // narrow formants, so it squeaks rather than whistles.
            var pitch = (double t) => hz + (600 * Math.Sin(Math.PI * t / 0.12)) + (110 * Math.Sin(2 * Math.PI * 32 * t));
            var source = Osc.Tone(Rate, 0.12, pitch, Wave.Saw);
            var squeak = source.Copy().Bandpass(hz * 1.05, 6).Mix(source.Bandpass(hz * 2.1, 8), 0, 0.4).Mix(Osc.Tone(Rate, 0.12, pitch), 0, 0.25)
                .Shape(Env.Points((0, 0), (0.015, 1), (0.09, 0.7), (0.12, 0)));
            signal.Mix(squeak, at);
        }

        return signal.Reverb(0.3, 0.08);
    }

    // One snore: a rattling inhale and a soft whistling exhale.
    private static Signal Snore(Rng rng)
    {
        var signal = new Signal(Rate, 2.6);
        // The absolute sine peaks 28 times a second, the same rate as the saw, so gate and buzz
        // pulse together. Cubing narrows the peaks, and the 0.4 floor keeps breath between them.
        var rattle = Noise.White(Rate, 1.4, rng).Lowpass(700).Mix(Osc.Tone(Rate, 1.4, 28, Wave.Saw).Lowpass(400), 0, 0.8)
            .Shape(t => (0.4 + (0.6 * Math.Pow(Math.Abs(Math.Sin(Math.PI * 28 * t)), 3))) * Env.Swell(0, 1.4)(t));
        signal.Mix(rattle.Saturate(2), 0);
        // The exhale starts 0.1 s after the inhale ends and joins after Saturate, so the drive
        // shapes only the rattle.
        signal.Mix(Noise.White(Rate, 1.0, rng).Bandpass(1300, 2).Mix(Osc.Tone(Rate, 1.0, 900).Gain(0.05)).Shape(Env.Swell(0, 1.0)), 1.5, 0.4);
        return signal;
    }

    // "Ah... choo!": a voiced breath rising, then a sharp burst.
    private static Signal Sneeze(Rng rng)
    {
        var signal = new Signal(Rate, 1.1);
        var voice = Osc.Tone(Rate, 0.6, t => 260 + (90 * t / 0.6) + (4 * Math.Sin(2 * Math.PI * 5 * t)), Wave.Saw).Mix(Noise.White(Rate, 0.6, rng), 0, 0.3);
        var ah = voice.Copy().Bandpass(750, 5).Mix(voice.Bandpass(1250, 6), 0, 0.6).Shape(Env.Points((0, 0), (0.4, 0.6), (0.58, 1), (0.6, 0)));
        signal.Mix(ah, 0, 0.7);
        // The voice is cut at 0.6 s, leaving a 0.04 s gap before the burst, which ends at 1.04 s,
        // inside the clip.
        signal.Mix(Noise.White(Rate, 0.4, rng).Bandpass(3200, 1).Mix(Noise.White(Rate, 0.4, rng).Highpass(5000), 0, 0.5).Shape(Env.Strike(0.004, 0.1)), 0.64);
        return signal.Reverb(0.6, 0.1);
    }
}
