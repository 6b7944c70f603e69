using System.Text.Json;

namespace Lockwork.Engine.Localization;

/// <summary>
/// Label texts by key and language code, read from JSON of the form
/// <c>{ "key": { "en": "Play", "ru": "…" } }</c>. <see cref="Get"/> gives the text in the current
/// language, else the English one, else the key itself (each missing key is logged once). A
/// regional code such as "ru-RU" also finds texts written under "ru". <see cref="Format"/> fills in
/// numbers: "{0}" is the first argument, "{0:монета|монеты|монет}" the form of the counted word
/// that the language's plural rule gives for it (<see cref="PluralRules"/>).
/// </summary>
public sealed class LocalizationTable
{
    public const string English = "en";

    private static readonly JsonDocumentOptions ReadOptions = new()
    {
        // The table is written by hand.
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    private readonly Dictionary<string, Dictionary<string, string>> entries;
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    private string[] lookupOrder = [English];

    /// <summary>An empty table: every lookup gives its key.</summary>
    public LocalizationTable()
        : this(new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal))
    {
    }

    private LocalizationTable(Dictionary<string, Dictionary<string, string>> entries)
    {
        this.entries = entries;
        Languages = entries.Values
            .SelectMany(texts => texts.Keys)
            .Distinct(StringComparer.OrdinalIgnoreCase)
            .Order(StringComparer.Ordinal)
            .ToArray();
    }

    /// <summary>Raised after <see cref="SetLanguage"/> changes the language (not when it is set to the current one).</summary>
    public event Action? LanguageChanged;

    /// <summary>The current language code, as last set; "en" until then.</summary>
    public string Language { get; private set; } = English;

    /// <summary>Every language code that occurs in the table.</summary>
    public IReadOnlyList<string> Languages { get; }

    /// <summary>Reads a table from JSON text; malformed text gives an empty table and a warning.</summary>
    public static LocalizationTable Parse(string json, string source = "localisation text")
    {
        ArgumentNullException.ThrowIfNull(json);
        try
        {
            using var document = JsonDocument.Parse(json, ReadOptions);
            if (TryReadEntries(document.RootElement, out var entries, out var problem))
            {
                return new LocalizationTable(entries);
            }

            Log.Warning($"Localisation table {source} is malformed: {problem}; using an empty table.");
        }
        catch (JsonException e)
        {
            Log.Warning($"Localisation table {source} is not valid JSON ({e.Message}); using an empty table.");
        }

        return new LocalizationTable();
    }

    /// <summary>Reads a table from a file; a missing, unreadable or malformed file gives an empty table and a warning.</summary>
    public static LocalizationTable Load(string path)
    {
        string json;
        try
        {
            json = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Localisation table '{path}' could not be read ({e.Message}); using an empty table.");
            return new LocalizationTable();
        }

        return Parse(json, $"'{path}'");
    }

    public void SetLanguage(string code)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(code);
        if (string.Equals(code, Language, StringComparison.OrdinalIgnoreCase))
        {
            return;
        }

        Language = code;
        var primary = code.Split('-', '_')[0];
        lookupOrder = new[] { code, primary, English }.Distinct(StringComparer.OrdinalIgnoreCase).ToArray();
        LanguageChanged?.Invoke();
    }

    public bool Has(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return entries.ContainsKey(key);
    }

    /// <summary>The text of <paramref name="key"/> in the current language, falling back to English, then to the key.</summary>
    public string Get(string key) => Lookup(key).Text;

    /// <summary>The text of <paramref name="key"/> with its numbers and counted words filled in from <paramref name="args"/>.</summary>
    public string Format(string key, params object[] args)
    {
        var (text, language) = Lookup(key);
        return TextFormat.Apply(text, language, args, key);
    }

    private (string Text, string Language) Lookup(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!entries.TryGetValue(key, out var texts))
        {
            if (reportedMissing.Add(key))
            {
                Log.Warning($"Localisation key '{key}' is missing.");
            }

            return (key, English);
        }

        foreach (var code in lookupOrder)
        {
            if (texts.TryGetValue(code, out var text))
            {
                return (text, code);
            }
        }

        return (key, English);
    }

    private static bool TryReadEntries(
        JsonElement root,
        out Dictionary<string, Dictionary<string, string>> entries,
        out string problem)
    {
        entries = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        problem = "";
        if (root.ValueKind != JsonValueKind.Object)
        {
            problem = $"the root is {root.ValueKind}, not an object";
            return false;
        }

        foreach (var entry in root.EnumerateObject())
        {
            if (entry.Value.ValueKind != JsonValueKind.Object)
            {
                problem = $"'{entry.Name}' is not an object of texts by language";
                return false;
            }

            var texts = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            foreach (var text in entry.Value.EnumerateObject())
            {
                if (text.Value.ValueKind != JsonValueKind.String)
                {
                    problem = $"'{entry.Name}' has a non-text value for '{text.Name}'";
                    return false;
                }

                texts[text.Name] = text.Value.GetString()!;
            }

            entries[entry.Name] = texts;
        }

        return true;
    }
}
