/*
 * Runs a signal through a recursive filter sample by sample, overwriting it and returning the same
 * instance so that calls chain. The three named filters hand Apply a constant cutoff; Apply asks
 * Design for coefficients as it goes. Callers that still need the unfiltered signal must copy it
 * first.
 */
namespace Lockwork.Tools.SoundSynth.Dsp;

public enum FilterType
{
    Lowpass,
    Highpass,
    Bandpass,
}

/// <summary>
/// Second-order filters (the usual cookbook biquads), applied in place. The cutoff may follow a function of time;
/// coefficients are refreshed every few samples, which is smooth enough for sweeps.
/// </summary>
public static class Filter
{
    /// <summary>
    /// Counted in samples: at 44100 Hz the cutoff is read again about every 0.36 ms.
    /// </summary>
    private const int RefreshEvery = 16;

    public static Signal Lowpass(this Signal signal, double cutoff, double q = 0.707) =>
        signal.Apply(FilterType.Lowpass, _ => cutoff, q);

    public static Signal Highpass(this Signal signal, double cutoff, double q = 0.707) =>
        signal.Apply(FilterType.Highpass, _ => cutoff, q);

    public static Signal Bandpass(this Signal signal, double centre, double q) =>
        signal.Apply(FilterType.Bandpass, _ => centre, q);

    public static Signal Apply(this Signal signal, FilterType type, Func<double, double> cutoffAt, double q)
    {
        double b0 = 0, b1 = 0, b2 = 0, a1 = 0, a2 = 0;
        // The history starts at zero on each call but survives coefficient refreshes, so a sweep
        // carries on without restarting the filter.
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        for (var i = 0; i < signal.Length; i++)
        {
            if (i % RefreshEvery == 0)
            {
                (b0, b1, b2, a1, a2) = Design(type, cutoffAt(signal.TimeOf(i)), q, signal.SampleRate);
            }

            var x = signal[i];
            var y = (b0 * x) + (b1 * x1) + (b2 * x2) - (a1 * y1) - (a2 * y2);
            (x2, x1, y2, y1) = (x1, x, y1, y);
            signal[i] = y;
        }

        return signal;
    }

    private static (double B0, double B1, double B2, double A1, double A2) Design(FilterType type, double cutoff, double q, int sampleRate)
    {
        // The clamp keeps w between 0 and pi, where its sine is positive; at 44100 Hz the ceiling
        // is 19845 Hz.
        var w = 2 * Math.PI * Math.Clamp(cutoff, 10, sampleRate * 0.45) / sampleRate;
        var cos = Math.Cos(w);
        var alpha = Math.Sin(w) / (2 * q);
        var (b0, b1, b2) = type switch
        {
            FilterType.Lowpass => ((1 - cos) / 2, 1 - cos, (1 - cos) / 2),
            FilterType.Highpass => ((1 + cos) / 2, -(1 + cos), (1 + cos) / 2),
            FilterType.Bandpass => (alpha, 0.0, -alpha),
            _ => throw new ArgumentOutOfRangeException(nameof(type)),
        };
        // Dividing by a0 here lets Apply use the coefficients without a division per sample.
        var a0 = 1 + alpha;
        return (b0 / a0, b1 / a0, b2 / a0, -2 * cos / a0, (1 - alpha) / a0);
    }
}
