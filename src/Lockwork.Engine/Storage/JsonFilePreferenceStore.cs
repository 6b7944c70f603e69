using System.Globalization;

namespace Lockwork.Engine.Storage;

/// <summary>
/// The preference store as a JSON file of ints and texts. Changes stay in memory until
/// <see cref="Save"/>, which replaces the file atomically and keeps the previous good copy as
/// <c>.bak</c>. A damaged file (anything that does not decode, or is no small regular file) is set
/// aside under a dated name (never deleted) and the backup is used instead, as it is when the file
/// is missing beside a good backup. Disk faults are logged as warnings; nothing throws out of the store.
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

    /// <summary>The temporary files of saves: unique per write, so two writers never share one.</summary>
    internal string TemporaryPattern => System.IO.Path.GetFileName(Path) + ".*.tmp";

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

        var temporary = $"{Path}.{Guid.NewGuid():N}.tmp";
        try
        {
            WriteAtomically(PreferenceFileFormat.Write(values), temporary);
            dirty = false;
            fileIsGood = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences could not be saved to '{Path}' ({e.Message}); changes are kept in memory.");
            TryDelete(temporary);
        }
    }

    private void WriteAtomically(byte[] bytes, string temporaryPath)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        using (var temporary = new FileStream(temporaryPath, FileMode.CreateNew, FileAccess.Write, FileShare.None))
        {
            temporary.Write(bytes);
            temporary.Flush(flushToDisk: true);
        }

        SaveStepCompleted?.Invoke(SaveStep.TemporaryWritten);
        if (StoredFile.Exists(Path))
        {
            if (fileIsGood)
            {
                KeepBackup();
            }
            else if (SetAside() is null)
            {
                throw new IOException("a damaged preference file is in the way and could not be moved aside");
            }
        }

        SaveStepCompleted?.Invoke(SaveStep.BackupKept);
        File.Move(temporaryPath, Path, overwrite: true);
    }

    /// <summary>
    /// Copies the good file to the backup through a temporary file renamed over it, so whatever stood
    /// at the backup's name (a pipe, a link) is replaced, never written into. A backup that cannot be
    /// kept does not stop the save.
    /// </summary>
    private void KeepBackup()
    {
        var temporary = $"{BackupPath}.{Guid.NewGuid():N}.tmp";
        try
        {
            File.Copy(Path, temporary);
            File.Move(temporary, BackupPath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The previous preferences could not be kept as '{BackupPath}' ({e.Message}).");
            TryDelete(temporary);
        }
    }

    private PreferenceValues Load()
    {
        DeleteLeftTemporaries();
        if (!StoredFile.Exists(Path))
        {
            if (!TryReadFile(BackupPath, out var kept, out _))
            {
                return new PreferenceValues();
            }

            Log.Warning($"Preferences file '{Path}' is missing; restored the backup '{BackupPath}'.");
            dirty = true;
            return kept;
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
        values = new PreferenceValues();
        if (StoredFile.TryRead(file, StoredFile.MaxBytes, out var readProblem) is not { } bytes)
        {
            problem = readProblem ?? "it is missing";
            return false;
        }

        if (!PreferenceFileFormat.TryRead(bytes, out var read, out var formatProblem))
        {
            problem = formatProblem;
            return false;
        }

        values = read;
        problem = "";
        return true;
    }

    /// <summary>Temporary files of saves cut short by a process that died; the data-folder lock keeps other writers out.</summary>
    private void DeleteLeftTemporaries()
    {
        try
        {
            if (System.IO.Path.GetDirectoryName(Path) is { } folder && Directory.Exists(folder))
            {
                foreach (var left in Directory.EnumerateFiles(folder, TemporaryPattern))
                {
                    TryDelete(left);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for a later start.
        }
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
            // A real folder moves as a folder; anything else, a link included, is renamed as it stands.
            if (Directory.Exists(Path) && new FileInfo(Path).LinkTarget is null)
            {
                Directory.Move(Path, aside);
            }
            else
            {
                File.Move(Path, aside);
            }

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
