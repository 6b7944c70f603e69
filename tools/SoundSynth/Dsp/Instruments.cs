namespace Lockwork.Tools.SoundSynth.Dsp;

/// <summary>One resonance of a struck object: frequency (Hz), level and decay time constant (s).</summary>
public readonly record struct Mode(double Frequency, double Level, double Decay);

/// <summary>Struck, plucked and hit sounds built from the oscillators and noise.</summary>
public static class Instruments
{
    /// <summary>A struck object as a sum of decaying sines (bells, glass, metal, wood).</summary>
    public static Signal Modal(int sampleRate, double seconds, params Mode[] modes)
    {
        var signal = new Signal(sampleRate, seconds);
        foreach (var mode in modes)
        {
            if (mode.Frequency >= sampleRate / 2.0)
            {
                continue;
            }

            var step = 2 * Math.PI * mode.Frequency / sampleRate;
            for (var i = 0; i < signal.Length; i++)
            {
                var t = signal.TimeOf(i);
                var attack = Math.Min(1, t / 0.0015);
                signal[i] += mode.Level * attack * Math.Exp(-t / mode.Decay) * Math.Sin(step * i);
            }
        }

        return signal;
    }

    /// <summary>A bell: the partials of a cast bell (hum, prime, tierce, quint, nominal, ...) above <paramref name="strike"/>.</summary>
    public static Signal Bell(int sampleRate, double seconds, double strike, double decay) => Modal(
        sampleRate,
        seconds,
        new Mode(strike * 0.5, 0.5, decay * 1.4),
        new Mode(strike, 0.8, decay),
        new Mode(strike * 1.19, 0.45, decay * 0.7),
        new Mode(strike * 1.5, 0.35, decay * 0.6),
        new Mode(strike * 2.0, 0.5, decay * 0.5),
        new Mode(strike * 2.51, 0.25, decay * 0.35),
        new Mode(strike * 3.01, 0.18, decay * 0.25),
        new Mode(strike * 4.1, 0.1, decay * 0.15));

    /// <summary>Plucked string (Karplus–Strong): a noise burst circulating in a damped delay line.</summary>
    public static Signal Pluck(int sampleRate, double seconds, double frequency, Rng rng, double damping = 0.996, double brightness = 0.5)
    {
        var signal = new Signal(sampleRate, seconds);
        var period = Math.Max(2, (int)Math.Round(sampleRate / frequency));
        var line = new double[period];
        for (var i = 0; i < period; i++)
        {
            line[i] = rng.Bipolar();
        }

        var previous = 0.0;
        for (var i = 0; i < signal.Length; i++)
        {
            var index = i % period;
            var next = line[(index + 1) % period];
            var current = line[index];
            signal[i] = current;
            var averaged = (brightness * current) + ((1 - brightness) * next);
            line[index] = damping * ((0.5 * averaged) + (0.5 * previous));
            previous = averaged;
        }

        return signal;
    }

    /// <summary>A drum: a sine whose pitch falls from <paramref name="startHz"/> to <paramref name="endHz"/>, plus a noise slap.</summary>
    public static Signal Drum(int sampleRate, double seconds, double startHz, double endHz, double decay, Rng rng, double slap = 0.3)
    {
        var body = Osc.Tone(sampleRate, seconds, t => endHz + ((startHz - endHz) * Math.Exp(-t / 0.04)))
            .Shape(Env.Strike(0.002, decay));
        var hit = Noise.White(sampleRate, Math.Min(seconds, 0.08), rng).Bandpass(startHz * 3, 1.2).Shape(Env.Strike(0.001, 0.012));
        return body.Mix(hit, 0, slap);
    }

    /// <summary>Band-limited noise shaped by an envelope: the base of hisses, puffs and scrapes.</summary>
    public static Signal Hiss(int sampleRate, double seconds, Rng rng, double centre, double q, Func<double, double> envelope) =>
        Noise.White(sampleRate, seconds, rng).Bandpass(centre, q).Shape(envelope);

    /// <summary>A bubble or drip: a sine whose pitch rises as it closes, dying quickly.</summary>
    public static Signal Bubble(int sampleRate, double hz, double seconds) =>
        Osc.Tone(sampleRate, seconds, t => hz * (1 + (0.8 * t / seconds))).Shape(Env.Strike(0.002, seconds / 3));
}
