namespace Lockwork.Engine.Audio;

/// <summary>
/// A sound's 16-bit samples (interleaved when stereo). A clip opened from a file is decoded on first
/// use and may be released again while nothing starts it (a room's ambience once the room is left).
/// </summary>
public sealed class AudioClip
{
    private readonly Func<short[]>? decode;
    private readonly int sampleCount;
    private short[]? samples;

    public AudioClip(string name, short[] samples, int sampleRate, int channels)
        : this(name, sampleRate, channels, samples.Length, null) => this.samples = samples;

    /// <summary>A clip of <paramref name="sampleCount"/> samples that <paramref name="decode"/> makes when they are first asked for.</summary>
    public AudioClip(string name, int sampleRate, int channels, int sampleCount, Func<short[]>? decode)
    {
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        this.sampleCount = sampleCount;
        this.decode = decode;
    }

    public string Name { get; }

    /// <summary>The samples, decoded now if they are not in memory (voices take them when they start).</summary>
    public short[] Samples
    {
        get
        {
            if (Volatile.Read(ref samples) is { } decoded)
            {
                return decoded;
            }

            // The mixer's thread may ask at the same time; either decode is the same.
            var made = decode?.Invoke() ?? [];
            return Interlocked.CompareExchange(ref samples, made, null) ?? made;
        }
    }

    /// <summary>Whether the samples are in memory.</summary>
    public bool IsDecoded => Volatile.Read(ref samples) is not null;

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>Length in seconds (known without decoding).</summary>
    public float Length => sampleCount / (float)(SampleRate * Channels);

    /// <summary>Backend-specific data (an uploaded sound, a cached wave).</summary>
    public object? BackendData { get; set; }

    /// <summary>Lets go of decoded samples that can be decoded again; voices already playing keep theirs.</summary>
    public void Release()
    {
        if (decode is not null)
        {
            Volatile.Write(ref samples, null);
        }
    }

    public override string ToString() => Name;
}
