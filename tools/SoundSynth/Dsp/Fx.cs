namespace Lockwork.Tools.SoundSynth.Dsp;

/// <summary>Space and finishing: echo, reverb, fades, soft saturation, normalising.</summary>
public static class Fx
{
    /// <summary>Repeating echo: <paramref name="delay"/> seconds apart, each <paramref name="feedback"/> as loud.</summary>
    public static Signal Echo(this Signal signal, double delay, double feedback, double mix)
    {
        var d = signal.IndexOf(delay);
        var wet = new double[signal.Length];
        for (var i = d; i < signal.Length; i++)
        {
            wet[i] = signal[i - d] + (wet[i - d] * feedback);
        }

        for (var i = 0; i < signal.Length; i++)
        {
            signal[i] += wet[i] * mix;
        }

        return signal;
    }

    /// <summary>A small Schroeder reverb (parallel combs into series all-passes).</summary>
    public static Signal Reverb(this Signal signal, double size, double mix, double damping = 0.3)
    {
        double[] combTimes = [0.0297, 0.0371, 0.0411, 0.0437];
        var wet = new double[signal.Length];
        foreach (var time in combTimes)
        {
            var length = Math.Max(1, signal.IndexOf(time * size));
            var buffer = new double[length];
            var low = 0.0;
            for (var i = 0; i < signal.Length; i++)
            {
                var output = buffer[i % length];
                low = (output * (1 - damping)) + (low * damping);
                buffer[i % length] = signal[i] + (low * 0.84);
                wet[i] += output * 0.25;
            }
        }

        foreach (var time in (double[])[0.005, 0.0017])
        {
            var length = Math.Max(1, signal.IndexOf(time));
            var buffer = new double[length];
            for (var i = 0; i < signal.Length; i++)
            {
                var delayed = buffer[i % length];
                var input = wet[i];
                buffer[i % length] = input + (delayed * 0.5);
                wet[i] = delayed - (input * 0.5);
            }
        }

        for (var i = 0; i < signal.Length; i++)
        {
            signal[i] = (signal[i] * (1 - mix)) + (wet[i] * mix);
        }

        return signal;
    }

    /// <summary>
    /// Short fades at both ends so a clip never starts or stops on a click. The fade-out is
    /// quadratic, so the last millisecond lies more than 60 dB down whatever the sound does there.
    /// </summary>
    public static Signal Fades(this Signal signal, double fadeIn = 0.002, double fadeOut = 0.04) =>
        signal.Shape(t => Math.Min(1, Math.Min(t / fadeIn, Math.Pow(Math.Max(0, signal.Duration - t) / fadeOut, 2))));

    /// <summary>Gentle saturation: warmth for buzzers and crunch for impacts.</summary>
    public static Signal Saturate(this Signal signal, double drive) => signal.Map(x => Math.Tanh(x * drive) / Math.Tanh(drive));

    /// <summary>Removes any constant offset (filters and asymmetric shapes can leave one).</summary>
    public static Signal RemoveDc(this Signal signal) => signal.Highpass(20, 0.5);
}
