namespace Lockwork.Engine.Storage;

/// <summary>
/// An in-memory preference store for tests, with the same int and text semantics as the file
/// store. It counts saves and shows both the live values and the values as of the last save.
/// </summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly PreferenceValues values = new();
    private PreferenceValues saved = new();

    /// <summary>How many times <see cref="Save"/> was called.</summary>
    public int SaveCount { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => values.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => values.Set(key, value);

    public string GetString(string key, string defaultValue = "") => values.GetString(key, defaultValue);

    public void SetString(string key, string value) => values.Set(key, value);

    public bool HasKey(string key) => values.HasKey(key);

    public void DeleteKey(string key) => values.Delete(key);

    public void Save()
    {
        saved = values.Copy();
        SaveCount++;
    }

    /// <summary>Every key with its value (an <see cref="int"/> or a <see cref="string"/>).</summary>
    public IReadOnlyDictionary<string, object> Snapshot() => values.Snapshot();

    /// <summary>What the last <see cref="Save"/> wrote: what a restart after a crash would find.</summary>
    public IReadOnlyDictionary<string, object> SavedSnapshot() => saved.Snapshot();
}
