namespace Lockwork.Engine.Audio;

/// <summary>Decoded audio: interleaved 16-bit PCM samples with their format.</summary>
public sealed class AudioClip(string name, short[] samples, int sampleRate, int channels)
{
    public string Name { get; } = name;

    public short[] Samples { get; } = samples;

    public int SampleRate { get; } = sampleRate;

    public int Channels { get; } = channels;

    /// <summary>Length in seconds.</summary>
    public float Length => Samples.Length / (float)(SampleRate * Channels);

    /// <summary>Backend-specific data (an uploaded sound, a cached wave).</summary>
    public object? BackendData { get; set; }

    public override string ToString() => Name;
}
