namespace Lockwork.Tools.SoundSynth.Dsp;

/// <summary>
/// A mono buffer of samples at a sample rate. Operations change the buffer in place and return it,
/// so they chain; <see cref="Copy"/> first to keep the original.
/// </summary>
public sealed class Signal(int sampleRate, int length)
{
    public Signal(int sampleRate, double seconds)
        : this(sampleRate, (int)Math.Round(seconds * sampleRate))
    {
    }

    public int SampleRate { get; } = sampleRate;

    public double[] Samples { get; } = new double[length];

    public int Length => Samples.Length;

    public double Duration => Length / (double)SampleRate;

    public double this[int index]
    {
        get => Samples[index];
        set => Samples[index] = value;
    }

    public double TimeOf(int index) => index / (double)SampleRate;

    public int IndexOf(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Adds <paramref name="other"/> into this buffer starting at <paramref name="atSeconds"/>.</summary>
    public Signal Mix(Signal other, double atSeconds = 0, double gain = 1)
    {
        var start = IndexOf(atSeconds);
        for (var i = Math.Max(0, -start); i < other.Length && start + i < Length; i++)
        {
            Samples[start + i] += other.Samples[i] * gain;
        }

        return this;
    }

    /// <summary>Multiplies every sample by a function of time (an envelope or a tremolo).</summary>
    public Signal Shape(Func<double, double> gainAt)
    {
        for (var i = 0; i < Length; i++)
        {
            Samples[i] *= gainAt(TimeOf(i));
        }

        return this;
    }

    public Signal Copy()
    {
        var copy = new Signal(SampleRate, Length);
        Array.Copy(Samples, copy.Samples, Length);
        return copy;
    }

    public Signal Gain(double gain) => Shape(_ => gain);

    public Signal Map(Func<double, double> transfer)
    {
        for (var i = 0; i < Length; i++)
        {
            Samples[i] = transfer(Samples[i]);
        }

        return this;
    }

    public double Peak() => Samples.Length == 0 ? 0 : Samples.Max(Math.Abs);
}
