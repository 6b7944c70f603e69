/*
 * Decodes a WAV file in one forward pass over its RIFF chunks. The stream overload buffers
 * everything and hands it to the span overload, which checks the header, keeps the format chunk's
 * values and returns a clip at the first data chunk, so anything after that is not looked at.
 * ReadFormat limits what Decode has to handle. Refusals are built by Invalid, and SoundLibrary
 * catches that exception type to skip the file.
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
        // GetBuffer exposes the whole backing array, which can be longer than what was written,
        // hence the cut to Length.
        return Read(name, buffer.GetBuffer().AsSpan(0, (int)buffer.Length));
    }

    public static AudioClip Read(string name, ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < 12 || !HasTag(bytes, 0, "RIFF") || !HasTag(bytes, 8, "WAVE"))
        {
            throw Invalid(name, "not a RIFF/WAVE file");
        }

        Format? format = null;
        var offset = 12;
        // A chunk header takes 8 bytes; a shorter tail is ignored and ends the search.
        while (offset + 8 <= bytes.Length)
        {
            var size = BinaryPrimitives.ReadUInt32LittleEndian(bytes[(offset + 4)..]);
            var body = offset + 8;
            // Checked while size is still unsigned, so a huge value is refused here and the int
            // casts below can't overflow.
            if (size > bytes.Length - body)
            {
                throw Invalid(name, $"chunk '{Tag(bytes, offset)}' runs past the end of the file");
            }

            var chunk = bytes.Slice(body, (int)size);
            if (HasTag(bytes, offset, "fmt "))
            {
                format = ReadFormat(name, chunk);
            }
            else if (HasTag(bytes, offset, "data"))
            {
                var fmt = format ?? throw Invalid(name, "the data chunk comes before the format chunk");
                return new AudioClip(name, Decode(name, chunk, fmt), fmt.SampleRate, fmt.Channels);
            }

            // Chunks are padded to an even length.
            offset = body + (int)size + (int)(size & 1);
        }

        throw Invalid(name, "no data chunk");
    }

    private static Format ReadFormat(string name, ReadOnlySpan<byte> chunk)
    {
        if (chunk.Length < 16)
        {
            throw Invalid(name, "the format chunk is too short");
        }

        var tag = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
        // Bytes 8 to 13 (byte rate and block align) are skipped; Decode works out the frame size
        // itself.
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

        // The rate is read as signed, so values past the int range turn negative and fail here
        // too.
        if (sampleRate is < 1000 or > 192_000)
        {
            throw Invalid(name, $"sample rate {sampleRate} Hz is out of range");
        }

        return new Format(channels, sampleRate, bits / 8);
    }

    private static short[] Decode(string name, ReadOnlySpan<byte> data, Format format)
    {
        var frameBytes = format.BytesPerSample * format.Channels;
        // 16-bit stereo has 4-byte frames, so 10 bytes are refused; an empty chunk passes and
        // gives no samples.
        if (data.Length % frameBytes != 0)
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
