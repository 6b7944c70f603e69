namespace Lockwork.Engine.Audio;

/// <summary>
/// Every clip of a sound folder, each checked at load and decoded on first use. A clip's name is its file name without the
/// extension (case-sensitive); clips are kept in ordinal name order so lookups are stable.
/// </summary>
public sealed class SoundLibrary
{
    private static readonly EnumerationOptions WavFiles = new()
    {
        RecurseSubdirectories = true,
        MatchCasing = MatchCasing.CaseInsensitive,
    };

    private readonly Dictionary<string, AudioClip> byName = new(StringComparer.Ordinal);

    /// <summary>A library of clips already in memory; later duplicates of a name are dropped.</summary>
    public SoundLibrary(IEnumerable<AudioClip> clips)
    {
        foreach (var clip in clips)
        {
            if (!byName.TryAdd(clip.Name, clip))
            {
                Log.Warning($"Sound '{clip.Name}' is defined twice; the first one is kept.");
            }
        }

        Clips = [.. byName.Values.OrderBy(c => c.Name, StringComparer.Ordinal)];
    }

    public IReadOnlyList<AudioClip> Clips { get; }

    /// <summary>Loads every <c>*.wav</c> under a folder; unreadable files are logged and skipped.</summary>
    public static SoundLibrary Load(string folder)
    {
        if (!Directory.Exists(folder))
        {
            Log.Warning($"Sound folder '{folder}' does not exist; no sounds are loaded.");
            return new SoundLibrary([]);
        }

        var files = Directory.EnumerateFiles(folder, "*.wav", WavFiles).Order(StringComparer.Ordinal);
        return new SoundLibrary(files.Select(TryRead).OfType<AudioClip>());
    }

    public AudioClip? Find(string name) => byName.GetValueOrDefault(name);

    private static AudioClip? TryRead(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        try
        {
            return WavReader.Open(name, path);
        }
        catch (Exception ex) when (ex is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Skipping sound file '{path}': {ex.Message}");
            return null;
        }
    }
}
