namespace Lockwork.Engine.Storage;

/// <summary>
/// The key-value preference store: ints and texts by opaque string keys. Values are data only,
/// never interpreted as paths or commands.
/// </summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);

    /// <summary>Writes pending changes to lasting storage.</summary>
    void Save();
}
