/*
 * Turns the bytes of a WAV file into 16-bit samples in two stages: Layout walks the chunks to find
 * the format and the byte range of the sample data, then Decode converts that range. Both Read
 * overloads run the stages back to back. Open runs only the first and hands the clip a callback
 * that goes back to the file through DecodeFile. No state is kept between calls; the callback
 * carries the format and range it needs.
 */
using System.Buffers.Binary;
using System.Text;

namespace Lockwork.Engine.Audio;

/// <summary>
/// Decodes RIFF/WAVE files holding 8- or 16-bit integer PCM, mono or stereo, into
/// <see cref="AudioClip"/>s. Anything else is refused with an <see cref="InvalidDataException"/>
/// that says what the file holds.
/// </summary>
public static class WavReader
{
    private const ushort PcmFormat = 1;

    public static AudioClip Read(string name, Stream stream)
    {
        using var buffer = new MemoryStream();
        stream.CopyTo(buffer);
        // GetBuffer returns the stream's whole backing array, which can be longer than what was
        // written, so the span is cut to Length.
        return Read(name, buffer.GetBuffer().AsSpan(0, (int)buffer.Length));
    }

    public static AudioClip Read(string name, ReadOnlySpan<byte> bytes)
    {
        var (format, data) = Layout(name, bytes);
        return new AudioClip(name, Decode(name, bytes.Slice(data.Start, data.Length), format), format.SampleRate, format.Channels);
    }

    /// <summary>
    /// Checks a WAV file now and decodes its samples on first use, and again after
    /// <see cref="AudioClip.Release"/>; a file that can no longer be read then plays as silence, with a warning.
    /// </summary>
    public static AudioClip Open(string name, string path)
    {
        // The whole file is read for the check, but the callback below captures only the path,
        // format and range, not these bytes.
        var (format, data) = Layout(name, File.ReadAllBytes(path));
        var bytesPerSample = format.BytesPerSample;
        // The count covers the samples of both channels together, as Decode's array does: 400 data
        // bytes of 16-bit stereo give 200 samples, or 100 frames.
        return new AudioClip(name, format.SampleRate, format.Channels, data.Length / bytesPerSample, () => DecodeFile(name, path, format, data));
    }

    private static short[] DecodeFile(string name, string path, Format format, (int Start, int Length) data)
    {
        try
        {
            using var file = File.OpenRead(path);
            var bytes = new byte[data.Length];
            // Relies on the range found by Open; the header is not parsed again. If the file has
            // since become shorter, ReadExactly throws EndOfStreamException, an IOException, and
            // so ends in the catch below.
            file.Seek(data.Start, SeekOrigin.Begin);
            file.ReadExactly(bytes);
            return Decode(name, bytes, format);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Warning($"Sound '{name}' can no longer be read from '{path}' ({ex.Message}); it plays as silence.");
            return [];
        }
    }

    /// <summary>The format and where the sample data lies; refuses anything not integer PCM of a known shape.</summary>
    private static (Format Format, (int Start, int Length) Data) Layout(string name, ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < 12 || !HasTag(bytes, 0, "RIFF") || !HasTag(bytes, 8, "WAVE"))
        {
            throw Invalid(name, "not a RIFF/WAVE file");
        }

        Format? format = null;
        var offset = 12;
        // A chunk header takes 8 bytes, a tag and a size, so a shorter remainder ends the walk.
        while (offset + 8 <= bytes.Length)
        {
            var size = BinaryPrimitives.ReadUInt32LittleEndian(bytes[(offset + 4)..]);
            var body = offset + 8;
            // The size is unsigned and may exceed int.MaxValue. Once it passes this test it fits
            // the file, so the casts to int below lose nothing.
            if (size > bytes.Length - body)
            {
                throw Invalid(name, $"chunk '{Tag(bytes, offset)}' runs past the end of the file");
            }

            if (HasTag(bytes, offset, "fmt "))
            {
                format = ReadFormat(name, bytes.Slice(body, (int)size));
            }
            else if (HasTag(bytes, offset, "data"))
            {
                var fmt = format ?? throw Invalid(name, "the data chunk comes before the format chunk");
                // A 16-bit stereo frame takes 4 bytes, so 10 bytes of data are refused.
                if (size % (uint)(fmt.BytesPerSample * fmt.Channels) != 0)
                {
                    throw Invalid(name, "the data chunk ends in the middle of a sample frame");
                }

                return (fmt, (body, (int)size));
            }

            // Chunks are padded to an even length.
            offset = body + (int)size + (int)(size & 1);
        }

        throw Invalid(name, "no data chunk");
    }

    private static Format ReadFormat(string name, ReadOnlySpan<byte> chunk)
    {
        // The last field read, the bit depth, occupies bytes 14 and 15; anything after it is
        // ignored.
        if (chunk.Length < 16)
        {
            throw Invalid(name, "the format chunk is too short");
        }

        var tag = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
        var bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
        if (tag != PcmFormat)
        {
            throw Invalid(name, $"format tag {tag} is not integer PCM");
        }

        if (bits is not (8 or 16))
        {
            throw Invalid(name, $"{bits}-bit samples are not supported (8 or 16)");
        }

        if (channels is not (1 or 2))
        {
            throw Invalid(name, $"{channels} channels are not supported (mono or stereo)");
        }

        if (sampleRate is < 1000 or > 192_000)
        {
            throw Invalid(name, $"sample rate {sampleRate} Hz is out of range");
        }

        // Only 8 or 16 bits get here, so BytesPerSample is 1 or 2, the two cases Decode tells
        // apart.
        return new Format(channels, sampleRate, bits / 8);
    }

    private static short[] Decode(string name, ReadOnlySpan<byte> data, Format format)
    {
        if (data.Length % (format.BytesPerSample * format.Channels) != 0)
        {
            throw Invalid(name, "the data chunk ends in the middle of a sample frame");
        }

        var samples = new short[data.Length / format.BytesPerSample];
        for (var i = 0; i < samples.Length; i++)
        {
            // 8-bit samples are unsigned around 128: 0 becomes -32768, 128 becomes 0 and 255
            // becomes 32512.
            samples[i] = format.BytesPerSample == 1
                ? (short)((data[i] - 128) << 8)
                : BinaryPrimitives.ReadInt16LittleEndian(data[(i * 2)..]);
        }

        return samples;
    }

    private static bool HasTag(ReadOnlySpan<byte> bytes, int offset, string tag) => Tag(bytes, offset) == tag;

    /// <summary>
    /// Slice throws when fewer than 4 bytes remain, so callers check the length first.
    /// </summary>
    private static string Tag(ReadOnlySpan<byte> bytes, int offset) => Encoding.ASCII.GetString(bytes.Slice(offset, 4));

    private static InvalidDataException Invalid(string name, string reason) => new($"Sound '{name}' can't be read: {reason}.");

    private readonly record struct Format(int Channels, int SampleRate, int BytesPerSample);
}
