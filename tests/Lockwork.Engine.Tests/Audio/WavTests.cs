/*
 * Checks WAV reading against bytes made by WavWriter or laid out by hand, and the loading of a
 * whole sound folder. WavReader.Read decodes a byte array at once, while WavReader.Open takes a
 * path and leaves the samples until they are first asked for. The file must therefore still exist
 * at that moment. Tests that need files share a temporary folder, removed on Dispose.
 */
using System.Buffers.Binary;
using Lockwork.Engine.Audio;

namespace Lockwork.Engine.Tests.Audio;

public sealed class WavTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("lockwork-sounds-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The samples array holds all channels together, so eight samples in stereo are four per
    /// channel.
    /// </summary>
    private static byte[] Wav(short[] samples, int sampleRate = 22050, int channels = 1)
    {
        using var stream = new MemoryStream();
        WavWriter.Write(stream, samples, sampleRate, channels);
        return stream.ToArray();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Written_clip_reads_back_identically(int channels)
    {
        short[] samples = [0, 1, -1, short.MaxValue, short.MinValue, 1234, -4321, 77];

        var clip = WavReader.Read("Tap", Wav(samples, 44100, channels));

        Assert.Equal(("Tap", 44100, channels), (clip.Name, clip.SampleRate, clip.Channels));
        Assert.Equal(samples, clip.Samples);
        // Length is in seconds per channel: eight stereo samples last 8 / 88200 s.
        Assert.Equal(samples.Length / (44100f * channels), clip.Length, 6);
    }

    [Fact]
    public void Eight_bit_samples_are_widened_and_odd_chunks_skipped_with_their_pad_byte()
    {
        // The LIST chunk declares 3 bytes but takes up 4, since RIFF chunks are padded to an even
        // length. A reader that skipped only 3 would look for "fmt " one byte early.
        byte[] wav =
        [
            .. "RIFF"u8, 0, 0, 0, 0, .. "WAVE"u8,
            .. "LIST"u8, 3, 0, 0, 0, 1, 2, 3, 0,
            .. "fmt "u8, 16, 0, 0, 0, 1, 0, 1, 0, 0x22, 0x56, 0, 0, 0x22, 0x56, 0, 0, 1, 0, 8, 0,
            .. "data"u8, 3, 0, 0, 0, 0, 128, 255,
        ];

        var clip = WavReader.Read("Beep", wav);

        // Eight-bit WAV samples are unsigned with silence at 128, so each becomes (b - 128) << 8:
        // 0 gives -32768, 128 gives 0 and 255 gives 32512.
        Assert.Equal([-32768, 0, 127 << 8], clip.Samples);
    }

    /// <summary>
    /// The offsets point into the header of a valid file: 20 is the format tag, 22 the channel
    /// count, 34 the bits per sample and 40 the size of the data chunk. One damaged field per case
    /// shows which check answers. The size 9999 fails because only 8 bytes of samples follow.
    /// </summary>
    [Theory]
    [InlineData(20, 3, "format tag 3 is not integer PCM")]
    [InlineData(34, 24, "24-bit samples are not supported")]
    [InlineData(22, 6, "6 channels are not supported")]
    [InlineData(40, 9999, "runs past the end")]
    public void Unsupported_or_damaged_files_are_refused_with_the_reason(int offset, short value, string reason)
    {
        var wav = Wav([1, 2, 3, 4]);
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(offset), value);

        var error = Assert.Throws<InvalidDataException>(() => WavReader.Read("Bad", wav));

        Assert.Contains(reason, error.Message);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void An_opened_clip_is_decoded_on_first_use_and_after_a_release_to_the_samples_of_a_whole_read(int channels)
    {
        short[] samples = [0, 1, -1, short.MaxValue, short.MinValue, 1234, -4321, 77];
        var path = Path.Combine(folder, "Tap.wav");
        File.WriteAllBytes(path, Wav(samples, 44100, channels));

        var clip = WavReader.Open("Tap", path);
        // Rate, channels and length are known before any sample is decoded.
        Assert.Equal((44100, channels, samples.Length / (44100f * channels)), (clip.SampleRate, clip.Channels, clip.Length));
        Assert.False(clip.IsDecoded);

        Assert.Equal(samples, clip.Samples);
        clip.Release();
        Assert.False(clip.IsDecoded);
        // After Release the clip reads its file again, so releasing costs a decode but loses no
        // data.
        Assert.Equal(samples, clip.Samples);
    }

    [Fact]
    public void An_opened_clip_whose_file_is_gone_when_first_played_is_silent_with_a_warning()
    {
        var path = Path.Combine(folder, "Gone.wav");
        File.WriteAllBytes(path, Wav([1, 2, 3]));
        var clip = WavReader.Open("Gone", path);
        // Deleted between Open and the first use, so the failure appears only when Samples is
        // read, with the log capture already in place.
        File.Delete(path);
        using var log = Log.Capture();

        Assert.Empty(clip.Samples);
        Assert.Contains(log.Warnings, w => w.Contains("Gone") && w.Contains("plays as silence"));
    }

    [Fact]
    public void Library_loads_every_wav_by_file_name_and_skips_a_damaged_one_with_a_warning()
    {
        Directory.CreateDirectory(Path.Combine(folder, "Music"));
        File.WriteAllBytes(Path.Combine(folder, "Water2.wav"), Wav([1]));
        File.WriteAllBytes(Path.Combine(folder, "Water.WAV"), Wav([2]));
        File.WriteAllBytes(Path.Combine(folder, "Music", "MenuMusic.wav"), Wav([3]));
        File.WriteAllBytes(Path.Combine(folder, "Broken.wav"), [.. "RIFF"u8, 1, 2]);
        File.WriteAllText(Path.Combine(folder, "notes.txt"), "not a sound");
        using var log = Log.Capture();

        var library = SoundLibrary.Load(folder);

        // Names come without folder or extension, the extension matches in either case, and the
        // list is sorted by name rather than by path.
        Assert.Equal(["MenuMusic", "Water", "Water2"], library.Clips.Select(c => c.Name));
        Assert.Equal([1], library.Find("Water2")!.Samples);
        // Lookup is case-sensitive: "Water" exists, "water" does not.
        Assert.Null(library.Find("water"));
        Assert.Contains(log.Warnings, w => w.Contains("Broken.wav") && w.Contains("not a RIFF/WAVE file"));
    }
}
