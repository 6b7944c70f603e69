namespace Lockwork.Engine.Audio;

/// <summary>
/// Loudness of a mono signal by ITU-R BS.1770: K-weighting, 400 ms blocks every 100 ms, the absolute
/// (−70 LUFS) and relative (−10 LU) gates. A sound shorter than one block is measured by its
/// loudest 400 ms (momentary) window, which is also what the ear takes from a short effect.
/// </summary>
public static class Loudness
{
    public const double BlockSeconds = 0.4;

    public const double HopSeconds = 0.1;

    private const double AbsoluteGate = -70;

    private const double RelativeGate = -10;

    /// <summary>The loudness a player hears from the sound: integrated, or the maximum momentary for a short one.</summary>
    public static double Measure(ReadOnlySpan<float> samples, int sampleRate) =>
        samples.Length < BlockSeconds * sampleRate ? MaxMomentary(samples, sampleRate) : Integrated(samples, sampleRate);

    public static double Measure(AudioClip clip) => Measure(Mono(clip), clip.SampleRate);

    /// <summary>Gated integrated loudness in LUFS (−∞ for silence).</summary>
    public static double Integrated(ReadOnlySpan<float> samples, int sampleRate)
    {
        var powers = BlockPowers(samples, sampleRate, leadIn: false);
        var aboveAbsolute = powers.Where(p => ToLufs(p) > AbsoluteGate).ToList();
        if (aboveAbsolute.Count == 0)
        {
            return double.NegativeInfinity;
        }

        var gate = ToLufs(aboveAbsolute.Average()) + RelativeGate;
        var gated = aboveAbsolute.Where(p => ToLufs(p) > gate).ToList();
        return ToLufs(gated.Average());
    }

    /// <summary>The loudest 400 ms window, the signal padded with silence so every part of it is in a whole window.</summary>
    public static double MaxMomentary(ReadOnlySpan<float> samples, int sampleRate)
    {
        var powers = BlockPowers(samples, sampleRate, leadIn: true);
        return powers.Count == 0 ? double.NegativeInfinity : ToLufs(powers.Max());
    }

    /// <summary>The K-weighted signal: a high-shelf for the head's effect, then a high-pass under 40 Hz.</summary>
    public static double[] KWeight(ReadOnlySpan<float> samples, int sampleRate)
    {
        var output = new double[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            output[i] = samples[i];
        }

        var shelf = Shelf(sampleRate);
        var highPass = HighPass(sampleRate);
        shelf.Process(output);
        highPass.Process(output);
        return output;
    }

    /// <summary>A clip's samples as mono floats in −1…1.</summary>
    public static float[] Mono(AudioClip clip)
    {
        var channels = Math.Max(1, clip.Channels);
        var mono = new float[clip.Samples.Length / channels];
        for (var i = 0; i < mono.Length; i++)
        {
            var sum = 0f;
            for (var c = 0; c < channels; c++)
            {
                sum += clip.Samples[(i * channels) + c];
            }

            mono[i] = sum / channels / 32768f;
        }

        return mono;
    }

    public static double ToLufs(double meanSquare) => -0.691 + (10 * Math.Log10(meanSquare));

    // Mean square of every 400 ms block at 100 ms steps. With a lead-in the blocks start 300 ms
    // before the signal and run 300 ms past it, as a meter running over silence around it would.
    private static List<double> BlockPowers(ReadOnlySpan<float> samples, int sampleRate, bool leadIn)
    {
        var weighted = KWeight(samples, sampleRate);
        var block = (int)Math.Round(BlockSeconds * sampleRate);
        var hop = (int)Math.Round(HopSeconds * sampleRate);
        var first = leadIn ? hop - block : 0;
        var last = leadIn ? weighted.Length - hop : weighted.Length - block;
        var powers = new List<double>();
        for (var start = first; start <= last; start += hop)
        {
            var sum = 0.0;
            for (var i = Math.Max(0, start); i < Math.Min(weighted.Length, start + block); i++)
            {
                sum += weighted[i] * weighted[i];
            }

            powers.Add(sum / block);
        }

        return powers;
    }

    private static Biquad Shelf(int sampleRate)
    {
        const double f0 = 1681.974450955533;
        const double gainDb = 3.999843853973347;
        const double q = 0.7071752369554196;
        var k = Math.Tan(Math.PI * f0 / sampleRate);
        var vh = Math.Pow(10, gainDb / 20);
        var vb = Math.Pow(vh, 0.4996667741545416);
        var a0 = 1 + (k / q) + (k * k);
        return new Biquad(
            (vh + (vb * k / q) + (k * k)) / a0,
            2 * ((k * k) - vh) / a0,
            (vh - (vb * k / q) + (k * k)) / a0,
            2 * ((k * k) - 1) / a0,
            (1 - (k / q) + (k * k)) / a0);
    }

    private static Biquad HighPass(int sampleRate)
    {
        const double f0 = 38.13547087602444;
        const double q = 0.5003270373238773;
        var k = Math.Tan(Math.PI * f0 / sampleRate);
        var a0 = 1 + (k / q) + (k * k);
        return new Biquad(1, -2, 1, 2 * ((k * k) - 1) / a0, (1 - (k / q) + (k * k)) / a0);
    }

    private sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        public void Process(double[] samples)
        {
            double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
            for (var i = 0; i < samples.Length; i++)
            {
                var x = samples[i];
                var y = (b0 * x) + (b1 * x1) + (b2 * x2) - (a1 * y1) - (a2 * y2);
                x2 = x1;
                x1 = x;
                y2 = y1;
                y1 = y;
                samples[i] = y;
            }
        }
    }
}
