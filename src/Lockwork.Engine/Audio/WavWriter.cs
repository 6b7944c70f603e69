/*
 * Builds a complete WAVE file in memory, header first and samples after, then hands it to the
 * stream in a single write. The clip overload only unpacks its clip and forwards to the span
 * overload. A channel count or sample rate below 1 throws before anything is written, and the
 * stream is left open for the caller.
 */
using System.Buffers.Binary;
using System.Text;

namespace Lockwork.Engine.Audio;

/// <summary>Writes interleaved 16-bit PCM as a canonical 44-byte-header WAVE file.</summary>
public static class WavWriter
{
    public static void Write(Stream stream, ReadOnlySpan<short> samples, int sampleRate, int channels)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);

        var dataBytes = samples.Length * sizeof(short);
        var bytes = new byte[44 + dataBytes];
        var span = bytes.AsSpan();
        Encoding.ASCII.GetBytes("RIFF", span);
        // The RIFF size leaves out its own first 8 bytes, hence 44 - 8 = 36 plus the samples: 4
        // samples give 36 + 8 = 44.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        Encoding.ASCII.GetBytes("WAVEfmt ", span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        // Bytes per second: 44100 Hz stereo gives 44100 * 2 * 2 = 176400.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * channels * sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(channels * sizeof(short)));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        Encoding.ASCII.GetBytes("data", span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (var i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + (i * 2))..], samples[i]);
        }

        stream.Write(bytes);
    }

    public static void Write(Stream stream, AudioClip clip) => Write(stream, clip.Samples, clip.SampleRate, clip.Channels);
}
