/*
 * Measures game sounds and prints the figures, through two separate entry points. Run loads the
 * working tree's sounds and those of a git revision, which Extract unpacks into a temporary
 * folder, prints a row for each current clip and hands both libraries to Burst. It relies on git,
 * tar and ffmpeg and must start inside the repository. Recording analyses one WAV file without any
 * of them. Peaks and tails come from a mono mix converted by Db, and a figure that cannot be had
 * prints as NaN.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Lockwork.Engine.Audio;
using Lockwork.Game.Audio;

namespace Lockwork.Bench;

/// <summary>
/// <c>--sound [REF]</c>: the shipped sounds against those of a git revision (default: the last one
/// before loudness normalisation), side by side: per sound the loudness (BS.1770, our meter and
/// ffmpeg's ebur128), peak and last-millisecond tail; then a burst of 30 effects in one frame, summed
/// as the old backend did and through today's mixer. <c>--sound-recording FILE.wav</c> measures a
/// recording of the real game (peak, full-scale samples, onsets of loud events, loudness per second).
/// </summary>
internal static partial class SoundBench
{
    private const string BeforeNormalising = "afcd8d8";
    /// <summary>
    /// Relative to the repository root, and used both to load the current sounds and as the path
    /// git archives, so moving the folder also affects which revisions can be compared.
    /// </summary>
    private const string SoundsPath = "src/Lockwork.Game/Assets/Sounds";

    public static int Run(string[] args)
    {
        // The first argument is the switch itself, so the revision is the second.
        var reference = args.Length > 1 ? args[1] : BeforeNormalising;
        var root = RepositoryRoot();
        var before = Extract(root, reference);
        var after = SoundLibrary.Load(Path.Combine(root, SoundsPath));
        var old = SoundLibrary.Load(before);

        Console.WriteLine($"{"sound",-18} | {"LUFS before",11} {"after",6} {"ffmpeg",7} | {"peak before",11} {"after",6} | {"tail before",11} {"after",6}");
        var worstDifference = 0.0;
        var effects = new List<double>();
        foreach (var clip in after.Clips)
        {
            // Matched by name, so a sound that is new or renamed since the revision gives null
            // here and NaN in its "before" columns.
            var was = old.Find(clip.Name);
            var ours = Loudness.Measure(clip);
            // ffmpeg reads the file on disk rather than the decoded clip, which makes it a check
            // on our reader as well as on our meter.
            var ffmpeg = FfmpegLoudness(Path.Combine(root, SoundsPath, clip.Name + ".wav"), clip.Length < Loudness.BlockSeconds);
            // Math.Max passes NaN on, so a single clip ffmpeg gives no figure for turns the final
            // difference into NaN.
            worstDifference = Math.Max(worstDifference, Math.Abs(ours - ffmpeg));
            // Music and ambience stay out of the spread, which is about effects only; they still
            // get their row.
            if (clip.Name != SoundNames.MenuMusic && !clip.Name.StartsWith("Ambience", StringComparison.Ordinal))
            {
                effects.Add(ours);
            }

            Console.WriteLine(Invariant($"{clip.Name,-18} | {(was is null ? double.NaN : Loudness.Measure(was)),11:F1} {ours,6:F1} {ffmpeg,7:F1} | {Peak(was),11:F1} {Peak(clip),6:F1} | {Tail(was),11:F1} {Tail(clip),6:F1}"));
        }

        Console.WriteLine(Invariant($"effects: {effects.Count}, loudness {effects.Min():F1} to {effects.Max():F1} LUFS (spread {effects.Max() - effects.Min():F1} LU); our meter vs ffmpeg ebur128: at most {worstDifference:F2} LU apart"));
        Console.WriteLine();
        Burst(old, after);
        Directory.Delete(before, recursive: true);
        return 0;
    }

    public static int Recording(string path)
    {
        var clip = WavReader.Read("recording", File.ReadAllBytes(path));
        var samples = Loudness.Mono(clip);
        // Counted on the raw 16-bit samples, before the mono mix could average a clipped channel
        // down. Both -32768 and -32767 count as negative full scale.
        var fullScale = clip.Samples.Count(s => s is short.MaxValue or short.MinValue or -short.MaxValue);
        Console.WriteLine(Invariant($"{path}: {clip.Length:F1} s, peak {Db(samples.Max(MathF.Abs)):F1} dBFS, {fullScale} samples at full scale"));

        // Onsets: 5 ms blocks that jump 8 dB over the block before and above −26 dBFS, 50 ms apart at least.
        var block = clip.SampleRate / 200;
        var previous = 0f;
        var onsets = new List<double>();
        for (var at = 0; at + block <= samples.Length; at += block)
        {
            var peak = 0f;
            for (var i = at; i < at + block; i++)
            {
                peak = MathF.Max(peak, MathF.Abs(samples[i]));
            }

            // The factors are the decibel limits as amplitudes: 0.05 is about −26 dBFS and 2.5
            // about 8 dB. A block peaking at 0.2 after one at 0.06 passes, since 0.2 > 0.15.
            if (peak > 0.05f && peak > previous * 2.5f && (onsets.Count == 0 || (at / (double)clip.SampleRate) - onsets[^1] > 0.05))
            {
                onsets.Add(at / (double)clip.SampleRate);
            }

            // Updated for every block, onset or not, so a sustained sound counts once: 0.2 after
            // 0.2 does not exceed 0.5.
            previous = peak;
        }

        Console.WriteLine("onsets (s): " + string.Join(" ", onsets.Select(t => t.ToString("F3", CultureInfo.InvariantCulture))));
        var second = clip.SampleRate;
        var perSecond = new List<string>();
        // A last part shorter than a second is left out: 3.7 s of recording gives three figures.
        for (var at = 0; at + second <= samples.Length; at += second)
        {
            var slice = samples.AsSpan(at, second);
            perSecond.Add(Invariant($"{at / second}s {Loudness.MaxMomentary(slice, clip.SampleRate):F1}"));
        }

        Console.WriteLine("loudest 400 ms per second (LUFS): " + string.Join(", ", perSecond));
        return 0;
    }

    // 30 effects asked for in one frame, Tap three times over as Restart and Home do: the old backend
    // summed every voice at full gain and the device clipped; the mixer caps, merges and limits.
    private static void Burst(SoundLibrary old, SoundLibrary now)
    {
        // These six follow the first 24 effects, which makes 30 requests as long as the library
        // holds that many.
        string[] repeated = [SoundNames.Tap, SoundNames.Tap, SoundNames.Unlock, SoundNames.Unlock, SoundNames.Error, SoundNames.Tap];
        var names = now.Clips.Where(c => c.Name != SoundNames.MenuMusic && !c.Name.StartsWith("Ambience", StringComparison.Ordinal))
            .Take(24).Select(c => c.Name).Concat(repeated).ToList();
        var length = AudioMixer.SampleRate * 2;

        var summed = new float[length];
        // OfType drops the nulls of sounds the revision lacks, so they add nothing to the old sum.
        foreach (var clip in names.Select(n => old.Find(n)).OfType<AudioClip>())
        {
            var mono = Loudness.Mono(clip);
            for (var i = 0; i < Math.Min(length, mono.Length); i++)
            {
                // Left unclamped, so the peak printed below can rise above 0 dBFS and show how far
                // the sum overshoots.
                summed[i] += mono[i];
            }
        }

        var mixer = GameMix.CreateMixer();
        foreach (var name in names)
        {
            // Every request is made before the first Render and without a NextFrame between them,
            // so the mixer sees them as one frame's batch.
            mixer.Play(now.Find(name)!, 1f, 1f, false);
        }

        var voices = 0;
        var mixed = new float[length];
        // The buffer length must be a multiple of 441, because AsSpan throws if the last slice
        // runs past the end.
        for (var at = 0; at < length; at += 441)
        {
            mixer.Render(mixed.AsSpan(at, 441));
            // Only the count after the second block is kept; every other block offers 0 to the
            // maximum.
            voices = Math.Max(voices, at == 441 ? mixer.VoiceCount : 0);
        }

        Console.WriteLine("burst of 30 effects in one frame (2 s)      | before (summed) | after (mixer)");
        Console.WriteLine(Invariant($"voices                                      | {names.Count,15} | {voices,13}"));
        Console.WriteLine(Invariant($"samples at full scale                       | {summed.Count(s => MathF.Abs(s) >= 1f),15} | {mixed.Count(s => MathF.Abs(s) >= 1f),13}"));
        Console.WriteLine(Invariant($"share of samples clipped                    | {summed.Count(s => MathF.Abs(s) >= 1f) * 100.0 / length,14:F2}% | {mixed.Count(s => MathF.Abs(s) >= 1f) * 100.0 / length,12:F2}%"));
        Console.WriteLine(Invariant($"peak (dBFS, before clipping)                | {Db(summed.Max(MathF.Abs)),15:F1} | {Db(mixed.Max(MathF.Abs)),13:F1}"));
    }

    private static double FfmpegLoudness(string wav, bool shortSound)
    {
        // A short sound is padded with silence and measured by its loudest momentary window, as our meter does.
        var filter = shortSound ? "apad=pad_dur=0.5,ebur128=framelog=info" : "ebur128";
        var start = new ProcessStartInfo("ffmpeg", ["-hide_banner", "-nostats", "-i", wav, "-af", filter, "-f", "null", "-"])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        using var process = Process.Start(start) ?? throw new InvalidOperationException("ffmpeg did not start");
        // Read to the end before waiting: ffmpeg writes its log here and would block on a full
        // pipe if nobody emptied it.
        var log = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (shortSound)
        {
            // Takes the loudest of the per-frame momentary values: −31.2 and −18.4 give −18.4.
            var momentary = MomentaryPattern().Matches(log).Select(m => double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)).ToList();
            return momentary.Count == 0 ? double.NaN : momentary.Max();
        }

        // Running values can match too, so the last match is used, which is the closing summary.
        var integrated = IntegratedPattern().Matches(log);
        return integrated.Count == 0 ? double.NaN : double.Parse(integrated[^1].Groups[1].Value, CultureInfo.InvariantCulture);
    }

    private static double Peak(AudioClip? clip) => clip is null ? double.NaN : Db(Loudness.Mono(clip).Max(MathF.Abs));

    /// <summary>
    /// Level of the clip's last millisecond, 44 samples at 44 100 Hz; a high value means the sound
    /// stops abruptly. The clip must be at least that long, or the slice throws.
    /// </summary>
    private static double Tail(AudioClip? clip)
    {
        if (clip is null)
        {
            return double.NaN;
        }

        var mono = Loudness.Mono(clip);
        var millisecond = clip.SampleRate / 1000;
        return Db(mono.AsSpan(mono.Length - millisecond).ToArray().Max(MathF.Abs));
    }

    /// <summary>
    /// The floor of 1e-6 keeps silence at −120 dB instead of minus infinity; an amplitude of 0.5
    /// gives about −6.
    /// </summary>
    private static double Db(double amplitude) => 20 * Math.Log10(Math.Max(amplitude, 1e-6));

    private static string Extract(string root, string reference)
    {
        var folder = Directory.CreateTempSubdirectory("lockwork-sounds-").FullName;
        // Root, revision and folder reach the shell as $0, $1 and $2 rather than inside the
        // command text, so spaces in them need no escaping.
        var archive = Process.Start(new ProcessStartInfo("sh", ["-c", $"git -C \"$0\" archive \"$1\" {SoundsPath} | tar -x -C \"$2\"", root, reference, folder])) ?? throw new InvalidOperationException("git did not start");
        archive.WaitForExit();
        if (archive.ExitCode != 0)
        {
            throw new InvalidOperationException($"git archive {reference} failed");
        }

        // The archive keeps paths from the repository root, so the sounds lie that deep inside the
        // temporary folder.
        return Path.Combine(folder, SoundsPath);
    }

    /// <summary>
    /// Climbs from the current directory until a folder holds the solution file.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Lockwork.sln")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("Run from inside the repository.");
    }

    /// <summary>
    /// Keeps the decimal point whatever the machine's culture; the parameter type stops the string
    /// from being formatted before it gets here.
    /// </summary>
    private static string Invariant(FormattableString text) => FormattableString.Invariant(text);

    [GeneratedRegex(@"M:\s*(-?\d+\.\d)")]
    private static partial Regex MomentaryPattern();

    [GeneratedRegex(@"I:\s*(-?\d+\.\d) LUFS")]
    private static partial Regex IntegratedPattern();
}
