using System.Globalization;

namespace Lockwork.Engine.Storage;

/// <summary>
/// The preference store as a JSON file of ints and texts. Changes stay in memory until
/// <see cref="Save"/>, which replaces the file atomically and keeps the previous good copy as
/// <c>.bak</c>. A damaged file is set aside under a dated name (never deleted) and the backup is
/// used instead. Disk faults are logged as warnings; nothing throws out of the store.
/// </summary>
public sealed class JsonFilePreferenceStore : IPreferenceStore
{
    private PreferenceValues values;
    private bool dirty;

    // False when the file on disk is not one we read or wrote: it is set aside, never the backup.
    private bool fileIsGood;

    public JsonFilePreferenceStore(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        values = Load();
    }

    /// <summary>Steps of a save, reported to <see cref="SaveStepCompleted"/>.</summary>
    internal enum SaveStep
    {
        TemporaryWritten,
        BackupKept,
    }

    /// <summary>The preference file.</summary>
    public string Path { get; }

    public string BackupPath => Path + ".bak";

    internal string TemporaryPath => Path + ".tmp";

    /// <summary>Lets tests fail a save between its steps, as a dying process would.</summary>
    internal Action<SaveStep>? SaveStepCompleted { get; set; }

    public int GetInt(string key, int defaultValue = 0) => values.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => dirty |= values.Set(key, value);

    public string GetString(string key, string defaultValue = "") => values.GetString(key, defaultValue);

    public void SetString(string key, string value) => dirty |= values.Set(key, value);

    public bool HasKey(string key) => values.HasKey(key);

    public void DeleteKey(string key) => dirty |= values.Delete(key);

    public void Save()
    {
        if (!dirty)
        {
            return;
        }

        try
        {
            WriteAtomically(PreferenceFileFormat.Write(values));
            dirty = false;
            fileIsGood = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences could not be saved to '{Path}' ({e.Message}); changes are kept in memory.");
            TryDelete(TemporaryPath);
        }
    }

    private void WriteAtomically(byte[] bytes)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        using (var temporary = new FileStream(TemporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            temporary.Write(bytes);
            temporary.Flush(flushToDisk: true);
        }

        SaveStepCompleted?.Invoke(SaveStep.TemporaryWritten);
        if (File.Exists(Path))
        {
            if (fileIsGood)
            {
                File.Copy(Path, BackupPath, overwrite: true);
            }
            else if (SetAside() is null)
            {
                throw new IOException("a damaged preference file is in the way and could not be moved aside");
            }
        }

        SaveStepCompleted?.Invoke(SaveStep.BackupKept);
        File.Move(TemporaryPath, Path, overwrite: true);
    }

    private PreferenceValues Load()
    {
        if (!File.Exists(Path))
        {
            return new PreferenceValues();
        }

        if (TryReadFile(Path, out var loaded, out var problem))
        {
            fileIsGood = true;
            return loaded;
        }

        var aside = SetAside();
        var fallback = TryReadFile(BackupPath, out var backup, out _) ? backup : null;
        Log.Warning(
            $"Preferences file '{Path}' is damaged: {problem}. "
            + (aside is null ? "It could not be moved aside and is left in place. " : $"It was moved aside to '{aside}'. ")
            + (fallback is null ? "Starting with empty preferences." : $"Restored the backup '{BackupPath}'."));
        if (fallback is not null)
        {
            // The restored values are not on disk as the preference file yet.
            dirty = true;
        }

        return fallback ?? new PreferenceValues();
    }

    private static bool TryReadFile(string file, out PreferenceValues values, out string problem)
    {
        try
        {
            if (PreferenceFileFormat.TryRead(File.ReadAllBytes(file), out var read, out var formatProblem))
            {
                values = read;
                problem = "";
                return true;
            }

            problem = formatProblem;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"it could not be read ({e.Message})";
        }

        values = new PreferenceValues();
        return false;
    }

    /// <summary>Moves the damaged file to a dated name beside it; null when that fails.</summary>
    private string? SetAside()
    {
        var stem = $"{Path}.damaged-{DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        var aside = stem;
        for (var n = 2; File.Exists(aside); n++)
        {
            aside = $"{stem}-{n}";
        }

        try
        {
            File.Move(Path, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the next save to overwrite.
        }
    }
}
