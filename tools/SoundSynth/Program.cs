using Lockwork.Engine.Audio;
using Lockwork.Tools.SoundSynth.Catalog;
using Lockwork.Tools.SoundSynth.Dsp;

// Renders every game sound into the game's sound folder (or the folder given as the argument).
// The output depends only on the recipes, so a rerun rewrites identical files.
// "--spectrograms DIR FILE.wav..." draws each file's spectrogram into DIR instead.
if (args is ["--spectrograms", var pictures, .. var wavs])
{
    Directory.CreateDirectory(pictures);
    foreach (var wav in wavs)
    {
        var name = Path.GetFileNameWithoutExtension(wav);
        Sonogram.Write(WavReader.Read(name, File.ReadAllBytes(wav)), Path.Combine(pictures, name + ".png"));
    }

    return 0;
}

var folder = args.Length > 0 ? Path.GetFullPath(args[0]) : DefaultFolder();
Directory.CreateDirectory(folder);

Recipe[] recipes = [.. Effects.All(), .. Music.All(), .. Ambience.All()];
var duplicate = recipes.GroupBy(r => r.Name, StringComparer.OrdinalIgnoreCase).FirstOrDefault(g => g.Count() > 1);
if (duplicate is not null)
{
    Console.Error.WriteLine($"Two recipes are named '{duplicate.Key}'.");
    return 1;
}

var written = new long[recipes.Length];
var report = new string[recipes.Length];
Parallel.For(0, recipes.Length, i =>
{
    var signal = recipes[i].Build();
    report[i] = FormattableString.Invariant($"{recipes[i].Name,-18} {signal.Lufs(),6:F1} LUFS  peak {signal.PeakDb(),5:F1} dBFS  {signal.EnergyAbove(200) * 100,3:F0} % above 200 Hz");
    var samples = signal.Samples.Select(s => (short)Math.Round(Math.Clamp(s, -1, 1) * short.MaxValue)).ToArray();
    using var stream = File.Create(Path.Combine(folder, recipes[i].Name + ".wav"));
    WavWriter.Write(stream, samples, signal.SampleRate, 1);
    written[i] = stream.Length;
});

// A renamed recipe must not leave its old file behind for the game to load.
var names = recipes.Select(r => r.Name + ".wav").ToHashSet(StringComparer.Ordinal);
foreach (var stale in Directory.EnumerateFiles(folder, "*.wav").Where(f => !names.Contains(Path.GetFileName(f))))
{
    Console.WriteLine($"removed {Path.GetFileName(stale)}");
    File.Delete(stale);
}

foreach (var line in report)
{
    Console.WriteLine(line);
}

Console.WriteLine($"{recipes.Length} sounds, {written.Sum() / (1024.0 * 1024.0):F1} MB in {folder}");
return 0;

static string DefaultFolder()
{
    for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "Lockwork.sln")))
        {
            return Path.Combine(dir.FullName, "src", "Lockwork.Game", "Assets", "Sounds");
        }
    }

    throw new DirectoryNotFoundException("Run from inside the repository or pass the output folder.");
}
