namespace Lockwork.Engine.Storage;

/// <summary>
/// The values of a preference store: each key holds an int or a text, and keeps that type. Reading
/// a key as the other type gives the default, as platform stores do.
/// </summary>
internal sealed class PreferenceValues
{
    private readonly Dictionary<string, object> values;

    public PreferenceValues()
        : this(new Dictionary<string, object>(StringComparer.Ordinal))
    {
    }

    private PreferenceValues(Dictionary<string, object> values) => this.values = values;

    public IEnumerable<KeyValuePair<string, object>> Entries => values;

    public int GetInt(string key, int defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.TryGetValue(key, out var value) && value is int number ? number : defaultValue;
    }

    public string GetString(string key, string defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.TryGetValue(key, out var value) && value is string text ? text : defaultValue;
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.ContainsKey(key);
    }

    /// <summary>Stores an int or a text; false when the key already held exactly that.</summary>
    public bool Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        if (values.TryGetValue(key, out var old) && old.Equals(value))
        {
            return false;
        }

        values[key] = value;
        return true;
    }

    public bool Delete(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.Remove(key);
    }

    public PreferenceValues Copy() => new(new Dictionary<string, object>(values, StringComparer.Ordinal));

    public IReadOnlyDictionary<string, object> Snapshot() => new Dictionary<string, object>(values, StringComparer.Ordinal);
}
