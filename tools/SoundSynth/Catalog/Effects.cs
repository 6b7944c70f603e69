using Lockwork.Tools.SoundSynth.Dsp;

namespace Lockwork.Tools.SoundSynth.Catalog;

/// <summary>Short effects played by name, at 44.1 kHz. Interface and magic sounds live here.</summary>
internal static partial class Effects
{
    private const int Rate = 44100;

    public static IEnumerable<Recipe> All() =>
    [
        .. Interface(), .. Materials(), .. Nature(), .. Household(), .. Notes(),
    ];

    private static IEnumerable<Recipe> Interface() =>
    [
        new("Tap", SoundKind.Effect, Tap),
        new("Beep", SoundKind.Effect, Beep),
        new("Accept", SoundKind.Effect, Accept),
        new("Error", SoundKind.Effect, Error),
        new("Unlock", SoundKind.Effect, Unlock),
        new("Coin", SoundKind.Effect, Coin),
        new("Spell", SoundKind.Effect, Spell),
        new("Magic", SoundKind.Effect, Magic),
        new("FreezeTime", SoundKind.Effect, FreezeTime),
        new("CompleteLevel", SoundKind.Effect, CompleteLevel),
    ];

    // A soft wooden tick: a noise click over two short resonances.
    private static Signal Tap(Rng rng)
    {
        var click = Noise.White(Rate, 0.09, rng).Bandpass(3200, 2.5).Shape(Env.Strike(0.0005, 0.006));
        return click.Mix(Instruments.Modal(Rate, 0.09, new Mode(1250, 0.6, 0.012), new Mode(2900, 0.3, 0.006)));
    }

    // A keypad beep: a bright FM blip whose overtones die first, over the faint tick of the key.
    private static Signal Beep(Rng rng) =>
        Osc.Fm(Rate, 0.2, 1320, 2, t => 1.6 * Math.Exp(-t / 0.035)).Shape(Env.Points((0, 0), (0.004, 1), (0.12, 0.75), (0.2, 0)))
            .Mix(Noise.White(Rate, 0.02, rng).Bandpass(4200, 2).Shape(Env.Strike(0.0003, 0.003)), 0, 0.3);

    // Two rising chimes, E6 then A6, on small struck bars: a cheerful "yes".
    private static Signal Accept(Rng rng)
    {
        var signal = new Signal(Rate, 0.7);
        signal.Mix(Bar(Pitch.Hz(88), 0.4, 0.14), 0);
        signal.Mix(Bar(Pitch.Hz(93), 0.6, 0.22), 0.09);
        return signal.Reverb(0.5, 0.12);
    }

    // A low two-step buzzer, falling.
    private static Signal Error(Rng rng)
    {
        var signal = new Signal(Rate, 0.45);
        foreach (var (at, hz) in (ReadOnlySpan<(double, double)>)[(0, 220), (0.2, 175)])
        {
            var tone = Osc.Tone(Rate, 0.2, hz, Wave.Square).Mix(Osc.Tone(Rate, 0.2, hz * 1.01, Wave.Saw), 0, 0.5)
                .Lowpass(1600).Shape(Env.Points((0, 0), (0.008, 1), (0.17, 0.8), (0.2, 0)));
            signal.Mix(tone, at);
        }

        return signal.Saturate(1.5);
    }

    // A latch click, the bolt sliding, a heavy clack and a bright ping of the spring.
    private static Signal Unlock(Rng rng)
    {
        var signal = new Signal(Rate, 0.75);
        signal.Mix(MetalClick(rng, 2600, 0.4), 0);
        signal.Mix(Instruments.Hiss(Rate, 0.2, rng, 1800, 3, Env.Swell(0, 0.2)), 0.04, 0.2);
        signal.Mix(Instruments.Modal(Rate, 0.45, new Mode(820, 0.7, 0.05), new Mode(1930, 0.5, 0.03), new Mode(3150, 0.35, 0.02)), 0.25);
        signal.Mix(MetalClick(rng, 1500, 0.9), 0.25);
        signal.Mix(Instruments.Modal(Rate, 0.45, new Mode(2637, 0.25, 0.12), new Mode(3951, 0.12, 0.08)), 0.27);
        return signal.Reverb(0.5, 0.15);
    }

    // The classic two-note coin: a short B5, then a ringing E6.
    private static Signal Coin(Rng rng)
    {
        var signal = new Signal(Rate, 0.8);
        signal.Mix(Disc(988, 0.1, 0.12, rng), 0);
        signal.Mix(Disc(1319, 0.7, 0.22, rng), 0.075, 0.9);
        return signal;
    }

    // A small metal disc: the inharmonic modes of a free plate, the upper ones dying first, over a tick of contact.
    private static Signal Disc(double hz, double seconds, double decay, Rng rng) =>
        Instruments.Modal(Rate, seconds, new Mode(hz, 1, decay), new Mode(hz * 1.59, 0.45, decay * 0.7), new Mode(hz * 2.14, 0.35, decay * 0.5),
                new Mode(hz * 2.65, 0.25, decay * 0.35), new Mode(hz * 3.16, 0.15, decay * 0.25), new Mode(hz * 4.06, 0.08, decay * 0.15))
            .Mix(Noise.White(Rate, 0.01, rng).Highpass(6000).Shape(Env.Strike(0.0002, 0.0015)), 0, 0.4);

    // A struck metal bar (glockenspiel): partials at 2.76 and 5.40 times the note.
    private static Signal Bar(double hz, double seconds, double decay) =>
        Instruments.Modal(Rate, seconds, new Mode(hz, 1, decay), new Mode(hz * 2.76, 0.35, decay * 0.45), new Mode(hz * 5.40, 0.12, decay * 0.2));

    // A rising arpeggio of glassy FM bells with sparkle and echo.
    private static Signal Spell(Rng rng)
    {
        var signal = new Signal(Rate, 1.4);
        int[] notes = [84, 88, 91, 95, 98];
        for (var i = 0; i < notes.Length; i++)
        {
            var bell = Osc.Fm(Rate, 0.7, Pitch.Hz(notes[i]), 3.5, t => 2 * Math.Exp(-t / 0.1)).Shape(Env.Strike(0.002, 0.22));
            signal.Mix(bell, i * 0.07, 0.5);
        }

        signal.Mix(Noise.Crackle(Rate, 0.8, rng, 300, 0.001).Highpass(5000).Shape(Env.Swell(0, 0.8)), 0.05, 0.4);
        return signal.Echo(0.16, 0.35, 0.4).Reverb(1.2, 0.3);
    }

    // A shimmering chord gliding upwards out of an airy whoosh.
    private static Signal Magic(Rng rng)
    {
        var signal = new Signal(Rate, 1.4);
        foreach (var ratio in (ReadOnlySpan<double>)[1, 1.25, 1.5, 2])
        {
            var glide = Osc.Tone(Rate, 1.2, t => (500 + (900 * Math.Min(1, t / 0.6))) * ratio * (1 + (0.01 * Math.Sin(2 * Math.PI * 6 * t))));
            signal.Mix(glide.Shape(Env.Points((0, 0), (0.3, 0.6), (0.7, 0.5), (1.2, 0))), 0, 0.25);
        }

        signal.Mix(Noise.White(Rate, 1, rng).Apply(FilterType.Bandpass, t => 800 + (5000 * t), 1.5).Shape(Env.Swell(0, 1)), 0, 0.5);
        signal.Mix(Noise.Crackle(Rate, 1, rng, 120, 0.003).Highpass(4000).Shape(Env.Swell(0.1, 0.9)), 0.2, 0.3);
        return signal.Reverb(1.3, 0.35);
    }

    // Time stops: a descending icy glissando, crystals crackling, a frozen ring.
    private static Signal FreezeTime(Rng rng)
    {
        var signal = new Signal(Rate, 1.5);
        foreach (var ratio in (ReadOnlySpan<double>)[1, 1.5, 2.01])
        {
            var fall = Osc.Tone(Rate, 0.9, t => (2400 - (1600 * Math.Sqrt(Math.Min(1, t / 0.8)))) * ratio);
            signal.Mix(fall.Shape(Env.Points((0, 0), (0.05, 0.6), (0.9, 0))), 0, 0.2);
        }

        for (var i = 0; i < 14; i++)
        {
            var shard = Instruments.Modal(Rate, 0.4, new Mode(rng.Range(3000, 7500), 1, rng.Range(0.03, 0.1)));
            signal.Mix(shard, rng.Range(0.1, 0.8), rng.Range(0.1, 0.3));
        }

        signal.Mix(Instruments.Modal(Rate, 0.9, new Mode(1568, 0.4, 0.3), new Mode(2349, 0.3, 0.25), new Mode(3136, 0.2, 0.2)), 0.55);
        return signal.Reverb(1.5, 0.4);
    }

    // A plucked fanfare: C–E–G–C, then the chord rung out on bells.
    private static Signal CompleteLevel(Rng rng)
    {
        var signal = new Signal(Rate, 1.7);
        int[] arpeggio = [72, 76, 79, 84];
        for (var i = 0; i < arpeggio.Length; i++)
        {
            signal.Mix(Instruments.Pluck(Rate, 0.8, Pitch.Hz(arpeggio[i]), rng, 0.997).Shape(Env.Strike(0.001, 0.3)), i * 0.11, 0.6);
        }

        foreach (var note in (ReadOnlySpan<int>)[72, 76, 79, 84, 88])
        {
            signal.Mix(Chime(Pitch.Hz(note), 1.2, 0.45), 0.46, 0.3);
        }

        return signal.Reverb(1.1, 0.25);
    }

    /// <summary>A small, pure chime: a fundamental with a quiet octave and twelfth.</summary>
    private static Signal Chime(double hz, double seconds, double decay) =>
        Instruments.Modal(Rate, seconds, new Mode(hz, 1, decay), new Mode(hz * 2, 0.3, decay * 0.6), new Mode(hz * 3, 0.12, decay * 0.4));

    /// <summary>A sharp metallic click: filtered noise over two short high resonances.</summary>
    private static Signal MetalClick(Rng rng, double hz, double level) =>
        Noise.White(Rate, 0.05, rng).Bandpass(hz, 1.5).Shape(Env.Strike(0.0003, 0.005))
            .Mix(Instruments.Modal(Rate, 0.05, new Mode(hz * 1.3, 0.5, 0.008), new Mode(hz * 2.1, 0.3, 0.005)))
            .Gain(level);
}
