using Lockwork.Engine.Audio;

namespace Lockwork.Tools.SoundSynth.Dsp;

/// <summary>Loudness (BS.1770) and peak control, so every sound can be set to one loudness.</summary>
public static class Level
{
    public static double Lufs(this Signal signal) => Loudness.Measure(Floats(signal), signal.SampleRate);

    public static double PeakDb(this Signal signal) => 20 * Math.Log10(Math.Max(signal.Peak(), 1e-12));

    /// <summary>
    /// Scales the signal to the loudness; peaks the gain pushes over the ceiling are limited. A loop
    /// is rounded off sample by sample instead, since a limiter's memory would break its seam.
    /// </summary>
    public static Signal NormaliseLoudness(this Signal signal, double lufs, double ceilingDb, bool isLoop)
    {
        for (var pass = 0; pass < 12; pass++)
        {
            var loudness = signal.Lufs();
            if (double.IsInfinity(loudness))
            {
                return signal;
            }

            signal.Gain(Math.Pow(10, (lufs - loudness) / 20));
            if (signal.PeakDb() <= ceilingDb)
            {
                continue;
            }

            if (isLoop)
            {
                signal.SoftClip(ceilingDb);
            }
            else
            {
                signal.Limit(ceilingDb);
            }
        }

        return signal;
    }

    /// <summary>The mixer's own look-ahead limiter, its delay taken out again.</summary>
    public static Signal Limit(this Signal signal, double ceilingDb)
    {
        var limiter = new Limiter(signal.SampleRate, (float)ceilingDb - 0.1f);
        var buffer = new float[signal.Length + limiter.Latency];
        Floats(signal).CopyTo(buffer, 0);
        limiter.Process(buffer);
        for (var i = 0; i < signal.Length; i++)
        {
            signal[i] = buffer[i + limiter.Latency];
        }

        return signal;
    }

    /// <summary>Rounds off everything above half the ceiling with a soft knee, so no sample passes the ceiling.</summary>
    public static Signal SoftClip(this Signal signal, double ceilingDb)
    {
        var ceiling = Math.Pow(10, ceilingDb / 20);
        var knee = ceiling / 2;
        return signal.Map(x =>
        {
            var level = Math.Abs(x);
            return level <= knee ? x : Math.Sign(x) * (knee + ((ceiling - knee) * Math.Tanh((level - knee) / (ceiling - knee))));
        });
    }

    /// <summary>Share of the energy above a frequency: what small speakers still play of a bed.</summary>
    public static double EnergyAbove(this Signal signal, double hz)
    {
        var high = signal.Copy().Highpass(hz, 0.707);
        var total = signal.Samples.Sum(x => x * x);
        return total == 0 ? 0 : high.Samples.Sum(x => x * x) / total;
    }

    private static float[] Floats(Signal signal) => [.. signal.Samples.Select(s => (float)s)];
}
