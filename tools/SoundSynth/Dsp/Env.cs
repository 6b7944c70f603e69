namespace Lockwork.Tools.SoundSynth.Dsp;

/// <summary>Envelopes: gain as a function of time in seconds.</summary>
public static class Env
{
    /// <summary>A linear attack, then an exponential decay with time constant <paramref name="decay"/>.</summary>
    public static Func<double, double> Strike(double attack, double decay) =>
        t => t < attack ? t / attack : Math.Exp(-(t - attack) / decay);

    /// <summary>Straight lines through (time, gain) points; flat before the first and after the last.</summary>
    public static Func<double, double> Points(params (double Time, double Gain)[] points) => t =>
    {
        if (t <= points[0].Time)
        {
            return points[0].Gain;
        }

        for (var i = 1; i < points.Length; i++)
        {
            if (t <= points[i].Time)
            {
                var (t0, g0) = points[i - 1];
                var (t1, g1) = points[i];
                return g0 + ((g1 - g0) * (t - t0) / (t1 - t0));
            }
        }

        return points[^1].Gain;
    };

    /// <summary>A smooth rise and fall (half a sine) over <paramref name="length"/> seconds from <paramref name="start"/>.</summary>
    public static Func<double, double> Swell(double start, double length) =>
        t => t < start || t > start + length ? 0 : Math.Sin(Math.PI * (t - start) / length);
}
