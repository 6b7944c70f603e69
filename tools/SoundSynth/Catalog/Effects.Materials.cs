using Lockwork.Tools.SoundSynth.Dsp;

namespace Lockwork.Tools.SoundSynth.Catalog;

/// <summary>Wood, metal and glass: hits, scrapes, breaks, bells and machines.</summary>
internal static partial class Effects
{
    private static IEnumerable<Recipe> Materials() =>
    [
        new("AxeHit", SoundKind.Effect, AxeHit),
        new("HitWood", SoundKind.Effect, HitWood),
        new("DragWood", SoundKind.Effect, DragWood),
        new("BreakWood", SoundKind.Effect, BreakWood),
        new("BreakBarrel", SoundKind.Effect, BreakBarrel),
        new("OpeningShutters", SoundKind.Effect, OpeningShutters),
        new("Iron", SoundKind.Effect, Iron),
        new("Glass", SoundKind.Effect, Glass),
        new("Bell", SoundKind.Effect, Bell),
        new("ClockBell", SoundKind.Effect, ClockBell),
        new("Saw", SoundKind.Effect, Saw),
        new("Electricity", SoundKind.Effect, Electricity),
    ];

    // A heavy blade biting into a log: a low thump, a crack and the log's ring.
    private static Signal AxeHit(Rng rng)
    {
        var thump = Osc.Tone(Rate, 0.5, t => 60 + (90 * Math.Exp(-t / 0.03))).Shape(Env.Strike(0.001, 0.09));
        var crack = Noise.White(Rate, 0.2, rng).Lowpass(4500).Shape(Env.Strike(0.0005, 0.02));
        var ring = WoodBody(0.5, 210, 0.07);
        return thump.Mix(crack, 0, 0.7).Mix(ring, 0, 0.8).Saturate(1.8);
    }

    // A knuckle knock on a board.
    private static Signal HitWood(Rng rng) =>
        WoodBody(0.35, 300, 0.05).Mix(Noise.White(Rate, 0.03, rng).Bandpass(2500, 1).Shape(Env.Strike(0.0003, 0.004)), 0, 0.6);

    // A plank scraping along the floor: stick-slip judder through woody resonances.
    private static Signal DragWood(Rng rng)
    {
        var noise = Noise.White(Rate, 0.85, rng);
        var body = noise.Bandpass(620, 4).Mix(Noise.White(Rate, 0.85, rng).Bandpass(1350, 5), 0, 0.6);
        return body.Shape(t => (0.55 + (0.45 * Math.Abs(Math.Sin(2 * Math.PI * 11.5 * t)))) * Env.Points((0, 0), (0.08, 1), (0.6, 0.8), (0.85, 0))(t))
            .Saturate(2);
    }

    // A branch snapping: a sharp crack and splinters.
    private static Signal BreakWood(Rng rng)
    {
        var signal = new Signal(Rate, 0.7);
        signal.Mix(Noise.White(Rate, 0.04, rng).Highpass(900).Shape(Env.Strike(0.0002, 0.008)), 0);
        signal.Mix(WoodBody(0.4, 380, 0.04), 0);
        signal.Mix(Noise.Crackle(Rate, 0.45, rng, 250, 0.003).Bandpass(2200, 0.8).Shape(Env.Strike(0.01, 0.12)), 0.02, 0.8);
        signal.Mix(WoodBody(0.3, 520, 0.03), 0.09, 0.5);
        return signal.Saturate(1.5);
    }

    // A barrel bursting: a deep thump, staves clattering apart.
    private static Signal BreakBarrel(Rng rng)
    {
        var signal = new Signal(Rate, 1.0);
        signal.Mix(Osc.Tone(Rate, 0.4, t => 55 + (60 * Math.Exp(-t / 0.04))).Shape(Env.Strike(0.001, 0.12)), 0);
        signal.Mix(Noise.White(Rate, 0.5, rng).Lowpass(3000).Shape(Env.Strike(0.001, 0.08)), 0, 0.7);
        for (var i = 0; i < 7; i++)
        {
            signal.Mix(WoodBody(0.3, rng.Range(180, 500), 0.04), rng.Range(0.03, 0.55), rng.Range(0.25, 0.6));
        }

        return signal.Reverb(0.6, 0.12).Saturate(1.5);
    }

    // Old shutters swinging open: a wavering hinge creak, then the leaves knock the wall.
    private static Signal OpeningShutters(Rng rng)
    {
        var signal = new Signal(Rate, 1.4);
        var creak = Osc.Tone(Rate, 1.0, t => 85 + (30 * Math.Sin(2 * Math.PI * 1.3 * t)) + (10 * Math.Sin(2 * Math.PI * 7 * t)), Wave.Saw);
        var voiced = creak.Copy().Bandpass(900, 6).Mix(creak.Bandpass(1700, 8), 0, 0.7);
        signal.Mix(voiced.Shape(Env.Points((0, 0), (0.1, 1), (0.7, 0.8), (1.0, 0))));
        signal.Mix(WoodBody(0.35, 240, 0.05), 1.02);
        signal.Mix(WoodBody(0.3, 280, 0.04), 1.1, 0.7);
        return signal.Saturate(1.4);
    }

    // A hammer on an iron bar: inharmonic clang.
    private static Signal Iron(Rng rng) =>
        Instruments.Modal(
            Rate,
            0.9,
            new Mode(340, 0.6, 0.3),
            new Mode(872, 0.7, 0.22),
            new Mode(1463, 0.5, 0.15),
            new Mode(2210, 0.4, 0.1),
            new Mode(3127, 0.25, 0.07))
        .Mix(MetalClick(rng, 3000, 1.2), 0).Saturate(1.3);

    // A bottle shattering: a crash and a shower of tinkling shards.
    private static Signal Glass(Rng rng)
    {
        var signal = new Signal(Rate, 0.9);
        signal.Mix(Noise.White(Rate, 0.15, rng).Highpass(2500).Shape(Env.Strike(0.0005, 0.03)), 0, 0.7);
        for (var i = 0; i < 22; i++)
        {
            var hz = rng.Range(2500, 7500);
            var shard = Instruments.Modal(Rate, 0.3, new Mode(hz, 1, rng.Range(0.02, 0.08)), new Mode(hz * 1.47, 0.5, 0.02));
            signal.Mix(shard, Math.Pow(rng.Next(), 2) * 0.45, rng.Range(0.15, 0.5));
        }

        return signal.Reverb(0.7, 0.15);
    }

    // A hand bell.
    private static Signal Bell(Rng rng) => Instruments.Bell(Rate, 1.8, 880, 0.45).Reverb(1, 0.2);

    // A clock tower's deep strike.
    private static Signal ClockBell(Rng rng) =>
        Instruments.Bell(Rate, 2.2, 392, 0.8).Mix(Noise.White(Rate, 0.02, rng).Lowpass(1500).Shape(Env.Strike(0.0005, 0.005)), 0, 0.3)
            .Reverb(1.6, 0.3);

    // One stroke of a hand saw: rasping teeth.
    private static Signal Saw(Rng rng)
    {
        var teeth = Noise.White(Rate, 0.45, rng).Bandpass(2800, 2).Shape(t => 0.3 + Math.Pow(Math.Abs(Math.Sin(2 * Math.PI * 45 * t)), 4));
        var body = Noise.White(Rate, 0.45, rng).Bandpass(900, 3).Gain(0.6);
        return teeth.Mix(body).Shape(Env.Points((0, 0), (0.05, 1), (0.35, 0.9), (0.45, 0)));
    }

    // A crackling electric arc over a mains buzz.
    private static Signal Electricity(Rng rng)
    {
        var flicker = Noise.White(Rate, 0.9, rng).Lowpass(25);
        var buzz = Osc.Tone(Rate, 0.9, 100, Wave.Saw).Mix(Osc.Tone(Rate, 0.9, 150, Wave.Square), 0, 0.4).Lowpass(3000)
            .Shape(t => 0.6 + (0.4 * Math.Sin(2 * Math.PI * 13 * t)));
        var arcs = Noise.Crackle(Rate, 0.9, rng, 90, 0.004).Highpass(2500);
        return buzz.Mix(arcs, 0, 1.5).Mix(flicker, 0, 0.5).Shape(Env.Points((0, 0), (0.02, 1), (0.7, 0.8), (0.9, 0))).Saturate(2.5);
    }

    /// <summary>The ring of a wooden body struck once: a few quickly damped resonances.</summary>
    private static Signal WoodBody(double seconds, double hz, double decay) => Instruments.Modal(
        Rate,
        seconds,
        new Mode(hz, 1, decay),
        new Mode(hz * 2.3, 0.6, decay * 0.6),
        new Mode(hz * 3.9, 0.35, decay * 0.4),
        new Mode(hz * 6.1, 0.2, decay * 0.25));
}
