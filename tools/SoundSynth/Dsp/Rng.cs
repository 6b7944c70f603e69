namespace Lockwork.Tools.SoundSynth.Dsp;

/// <summary>xorshift64* seeded from a sound's name, so every run draws the same noise.</summary>
public sealed class Rng
{
    private ulong state;

    public Rng(string seed)
    {
        // FNV-1a: stable across runs and platforms, unlike string.GetHashCode.
        var hash = 14695981039346656037UL;
        foreach (var c in seed)
        {
            hash = (hash ^ c) * 1099511628211UL;
        }

        state = hash == 0 ? 0x9E3779B97F4A7C15UL : hash;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double Next()
    {
        state ^= state >> 12;
        state ^= state << 25;
        state ^= state >> 27;
        return ((state * 2685821657736338717UL) >> 11) * (1.0 / (1UL << 53));
    }

    public double Range(double min, double max) => min + ((max - min) * Next());

    /// <summary>Uniform in [−1, 1).</summary>
    public double Bipolar() => (Next() * 2) - 1;
}
