using Lockwork.Tools.SoundSynth.Dsp;

namespace Lockwork.Tools.SoundSynth.Catalog;

/// <summary>
/// Room ambiences: seamless loops at 22.05 kHz. Each is a continuous bed (cross-faded at the loop
/// point) plus scattered events (folded, so tails ring into the start); slow modulations complete
/// whole cycles per loop.
/// </summary>
internal static class Ambience
{
    private const int Rate = 22050;
    private const double Overlap = 1.5;
    private const double Tail = 3;

    // Levels of the low rumbles against the air, drips and crackle above 200 Hz.
    private const double TowerRumble = 0.03;
    private const double TowerAir = 0.06;
    private const double FireRoar = 0.05;
    private const double FireFlames = 0.1;
    private const double ClockHum = 0.012;
    private const double ClockRumble = 0.03;
    private const double ClockWhirr = 0.06;
    private const double CaveRumble = 0.04;
    private const double CaveAir = 0.05;

    public static IEnumerable<Recipe> All() =>
    [
        new("AmbienceTower", SoundKind.Loop, Tower),
        new("AmbienceWind", SoundKind.Loop, Wind),
        new("AmbienceFire", SoundKind.Loop, Fire),
        new("AmbienceNight", SoundKind.Loop, Night),
        new("AmbienceRiver", SoundKind.Loop, River),
        new("AmbienceClockwork", SoundKind.Loop, Clockwork),
        new("AmbienceForest", SoundKind.Loop, Forest),
        new("AmbienceCave", SoundKind.Loop, Cave),
    ];

    // Inside the stone tower: low room tone, a draught whistling through a slit, air moving in the
    // stairwell and a distant creak now and then. The air and the draught carry it on small speakers.
    private static Signal Tower(Rng rng)
    {
        const double length = 20;
        var bed = Bed(length, seconds => Noise.Brown(Rate, seconds, rng).Lowpass(250).Gain(TowerRumble)
            .Mix(Noise.White(Rate, seconds, rng).Apply(FilterType.Bandpass, t => 650 + (120 * Math.Sin(2 * Math.PI * t / 10)), 8)
                .Shape(t => 0.25 + (0.2 * Math.Sin(2 * Math.PI * t / 5))), 0, 0.5)
            .Mix(Noise.White(Rate, seconds, rng).Bandpass(1800, 0.7).Shape(t => 0.6 + (0.4 * Math.Sin(2 * Math.PI * t / 20))), 0, TowerAir));
        var events = Events(length, rng, 5, (at, r) => Creak(r), 0.4);
        return bed.Mix(events);
    }

    // A snowy height: howling wind in two layers, rising and falling in gusts.
    private static Signal Wind(Rng rng)
    {
        const double length = 20;
        return Bed(length, seconds =>
        {
            var howl = Noise.White(Rate, seconds, rng).Apply(FilterType.Bandpass, t => 500 + (300 * Math.Sin(2 * Math.PI * t / length)) + (150 * Math.Sin(2 * Math.PI * 3 * t / length)), 5);
            var rush = Noise.White(Rate, seconds, rng).Lowpass(900).Gain(0.35);
            var hiss = Noise.White(Rate, seconds, rng).Highpass(3500).Gain(0.05);
            return howl.Mix(rush).Mix(hiss).Shape(t => 0.6 + (0.4 * Math.Sin(2 * Math.PI * 2 * t / length)));
        });
    }

    // A fireplace: a soft roar, steady crackle and the odd pop of a log.
    private static Signal Fire(Rng rng)
    {
        const double length = 16;
        var bed = Bed(length, seconds => Noise.Brown(Rate, seconds, rng).Lowpass(400).Gain(FireRoar)
            .Mix(Noise.Crackle(Rate, seconds, rng, 35, 0.0015).Bandpass(2500, 0.7), 0, 0.8)
            .Mix(Noise.White(Rate, seconds, rng).Bandpass(1200, 0.8).Shape(t => 0.7 + (0.3 * Math.Sin(2 * Math.PI * 4 * t / length))), 0, FireFlames));
        var pops = Events(length, rng, 7, (at, r) => Noise.White(Rate, 0.1, r).Bandpass(r.Range(800, 1600), 2).Shape(Env.Strike(0.0005, 0.015)), 0.5);
        return bed.Mix(pops);
    }

    // A summer night: two crickets at their own pitch and pace over a faint breeze.
    private static Signal Night(Rng rng)
    {
        const double length = 16;
        var bed = Bed(length, seconds => Noise.White(Rate, seconds, rng).Lowpass(500).Gain(0.3));
        var crickets = new Signal(Rate, length + Tail);
        foreach (var (hz, every, level) in (ReadOnlySpan<(double, double, double)>)[(4300, 0.8, 0.5), (3700, 1.0, 0.35)])
        {
            for (var at = rng.Range(0, every); at < length; at += every)
            {
                crickets.Mix(Chirrup(hz), at, level);
            }
        }

        return bed.Mix(Loop.Fold(crickets.Reverb(0.8, 0.2), length));
    }

    // A river: broadband flow with babbling bubbles.
    private static Signal River(Rng rng)
    {
        const double length = 16;
        var bed = Bed(length, seconds => Noise.White(Rate, seconds, rng).Bandpass(500, 0.5)
            .Mix(Noise.White(Rate, seconds, rng).Bandpass(1600, 0.9), 0, 0.4)
            .Shape(t => 0.8 + (0.2 * Math.Sin(2 * Math.PI * 4 * t / length))));
        var babble = Events(length, rng, 60, (at, r) => Instruments.Bubble(Rate, r.Range(400, 1300), r.Range(0.02, 0.05)), 0.15);
        return bed.Mix(babble);
    }

    // A clock room: tick and tock twice a second, gears humming, a ratchet every few seconds.
    private static Signal Clockwork(Rng rng)
    {
        const double length = 12;
        var bed = Bed(length, seconds => Osc.Tone(Rate, seconds, 60).Mix(Osc.Tone(Rate, seconds, 120), 0, 0.4).Gain(ClockHum)
            .Mix(Noise.Brown(Rate, seconds, rng).Lowpass(200), 0, ClockRumble)
            .Mix(Noise.White(Rate, seconds, rng).Bandpass(2400, 1.2), 0, ClockWhirr));
        var ticks = new Signal(Rate, length + Tail);
        for (var i = 0; i < length * 2; i++)
        {
            var hz = i % 2 == 0 ? 2200 : 1750;
            ticks.Mix(Instruments.Modal(Rate, 0.1, new Mode(hz, 1, 0.01), new Mode(hz * 2.7, 0.4, 0.005)), i * 0.5, 0.3);
        }

        for (var at = 2.75; at < length; at += 3)
        {
            for (var k = 0; k < 4; k++)
            {
                ticks.Mix(Instruments.Modal(Rate, 0.05, new Mode(3100, 1, 0.004)), at + (k * 0.035), 0.2);
            }
        }

        return bed.Mix(Loop.Fold(ticks.Reverb(1, 0.25), length));
    }

    // A wood by day: leaves stirring in the breeze, birds calling near and far.
    private static Signal Forest(Rng rng)
    {
        const double length = 20;
        var bed = Bed(length, seconds => Noise.White(Rate, seconds, rng).Bandpass(2500, 0.6)
            .Mix(Noise.Crackle(Rate, seconds, rng, 200, 0.0012).Highpass(2000), 0, 0.5)
            .Shape(t => 0.35 + (0.25 * Math.Sin(2 * Math.PI * 2 * t / length))));
        var birds = Events(length, rng, 9, (at, r) => Birdsong(r), 0.4);
        return bed.Mix(birds);
    }

    // Deep underground: a rumble and water dripping into pools, echoing.
    private static Signal Cave(Rng rng)
    {
        const double length = 20;
        var bed = Bed(length, seconds => Noise.Brown(Rate, seconds, rng).Lowpass(120).Gain(CaveRumble)
            .Mix(Noise.White(Rate, seconds, rng).Bandpass(300, 2), 0, 0.1)
            .Mix(Noise.White(Rate, seconds, rng).Bandpass(1100, 0.9).Shape(t => 0.6 + (0.4 * Math.Sin(2 * Math.PI * 2 * t / length))), 0, CaveAir));
        var drips = new Signal(Rate, length + Tail);
        for (var i = 0; i < 20; i++)
        {
            drips.Mix(Instruments.Bubble(Rate, rng.Range(900, 2200), 0.03), rng.Range(0, length), rng.Range(0.2, 0.5));
        }

        return bed.Mix(Loop.Fold(drips.Echo(0.23, 0.45, 0.5).Reverb(1.8, 0.45), length));
    }

    /// <summary>Renders a continuous bed longer than the loop, then cross-fades the seam.</summary>
    private static Signal Bed(double length, Func<double, Signal> render) =>
        Loop.Crossfade(render(length + Overlap).RemoveDc(), length);

    /// <summary>Scatters <paramref name="count"/> events over the loop, with a little reverb, folded into a loop.</summary>
    private static Signal Events(double length, Rng rng, int count, Func<double, Rng, Signal> make, double level)
    {
        var events = new Signal(Rate, length + Tail);
        for (var i = 0; i < count; i++)
        {
            var at = rng.Range(0, length);
            events.Mix(make(at, rng), at, level * rng.Range(0.5, 1));
        }

        return Loop.Fold(events.Reverb(1.2, 0.3), length);
    }

    private static Signal Creak(Rng rng)
    {
        var hz = rng.Range(70, 110);
        return Osc.Tone(Rate, 0.8, t => hz + (20 * Math.Sin(2 * Math.PI * 2 * t)), Wave.Saw).Bandpass(rng.Range(700, 1100), 6)
            .Shape(Env.Swell(0, 0.8));
    }

    private static Signal Chirrup(double hz) =>
        Osc.Tone(Rate, 0.12, hz).Shape(t => Math.Max(0, Math.Sin(2 * Math.PI * 30 * t)) * Env.Swell(0, 0.12)(t));

    private static Signal Birdsong(Rng rng)
    {
        var song = new Signal(Rate, 1.2);
        var notes = (int)rng.Range(2, 6);
        var baseHz = rng.Range(2200, 3800);
        for (var i = 0; i < notes; i++)
        {
            var rise = rng.Range(-800, 1200);
            var chirp = Osc.Tone(Rate, 0.1, t => baseHz + (rise * t / 0.1)).Shape(Env.Swell(0, 0.1));
            song.Mix(chirp, i * rng.Range(0.12, 0.2), 0.7);
        }

        return song;
    }
}
