/*
 * Fills new Signal buffers with periodic waves. Tone keeps a running phase, counted in cycles, and
 * has Shape turn it into a sample; Fm computes both its sines straight from time.
 */
namespace Lockwork.Tools.SoundSynth.Dsp;

public enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,
}

/// <summary>Oscillators with a frequency that may change over time (phase accumulated per sample).</summary>
public static class Osc
{
    public static Signal Tone(int sampleRate, double seconds, double frequency, Wave wave = Wave.Sine) =>
        Tone(sampleRate, seconds, _ => frequency, wave);

    public static Signal Tone(int sampleRate, double seconds, Func<double, double> frequencyAt, Wave wave = Wave.Sine)
    {
        var signal = new Signal(sampleRate, seconds);
        var phase = 0.0;
        for (var i = 0; i < signal.Length; i++)
        {
            signal[i] = Shape(wave, phase);
            // Summing per-sample steps, rather than multiplying frequency by time, avoids phase
            // jumps when the frequency changes.
            phase += frequencyAt(signal.TimeOf(i)) / sampleRate;
            // Wraps to a single cycle, which Shape relies on: 1.25 becomes 0.25, and -0.25 from a
            // negative frequency becomes 0.75.
            phase -= Math.Floor(phase);
        }

        return signal;
    }

    /// <summary>Two-operator FM: a sine carrier whose phase a sine modulator pushes by <paramref name="indexAt"/>.</summary>
    public static Signal Fm(int sampleRate, double seconds, double carrier, double ratio, Func<double, double> indexAt)
    {
        var signal = new Signal(sampleRate, seconds);
        for (var i = 0; i < signal.Length; i++)
        {
            var t = signal.TimeOf(i);
            var modulator = Math.Sin(2 * Math.PI * carrier * ratio * t);
            // Carrier and ratio are constant, so no running phase is needed; the index is the peak
            // phase push in radians.
            signal[i] = Math.Sin((2 * Math.PI * carrier * t) + (indexAt(t) * modulator));
        }

        return signal;
    }

    /// <summary>
    /// The triangle rises from -1 at phase 0 to 1 at 0.5, then falls back.
    /// </summary>
    private static double Shape(Wave wave, double phase) => wave switch
    {
        Wave.Sine => Math.Sin(2 * Math.PI * phase),
        Wave.Triangle => 1 - (4 * Math.Abs(phase - 0.5)),
        Wave.Saw => (2 * phase) - 1,
        Wave.Square => phase < 0.5 ? 1 : -1,
        _ => throw new ArgumentOutOfRangeException(nameof(wave)),
    };
}
