namespace Lockwork.Tools.SoundSynth.Dsp;

/// <summary>Seeded noise sources.</summary>
public static class Noise
{
    public static Signal White(int sampleRate, double seconds, Rng rng)
    {
        var signal = new Signal(sampleRate, seconds);
        for (var i = 0; i < signal.Length; i++)
        {
            signal[i] = rng.Bipolar();
        }

        return signal;
    }

    /// <summary>Integrated white noise with a leak: deep rumble.</summary>
    public static Signal Brown(int sampleRate, double seconds, Rng rng)
    {
        var signal = new Signal(sampleRate, seconds);
        var value = 0.0;
        for (var i = 0; i < signal.Length; i++)
        {
            value = (value * 0.995) + (rng.Bipolar() * 0.05);
            signal[i] = value * 3;
        }

        return signal;
    }

    /// <summary>
    /// Sparse clicks: each sample starts a short decaying impulse with probability
    /// <paramref name="ratePerSecond"/>/rate, with random strength (crackle, rain, grit).
    /// </summary>
    public static Signal Crackle(int sampleRate, double seconds, Rng rng, double ratePerSecond, double decay = 0.002)
    {
        var signal = new Signal(sampleRate, seconds);
        var chance = ratePerSecond / sampleRate;
        var falloff = Math.Exp(-1.0 / (decay * sampleRate));
        var level = 0.0;
        for (var i = 0; i < signal.Length; i++)
        {
            if (rng.Next() < chance)
            {
                level = rng.Range(0.2, 1) * (rng.Next() < 0.5 ? -1 : 1);
            }

            signal[i] = level * rng.Bipolar();
            level *= falloff;
        }

        return signal;
    }
}
