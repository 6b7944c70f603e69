using System.Globalization;
using Lockwork.Engine;
using Lockwork.Engine.Storage;

namespace Lockwork.Game.Core;

/// <summary>
/// A date kept in the preference store, as read back: missing (never written), unreadable (a
/// text that does not parse, already reported) or a date. The text form is local time to the
/// second, written and read the same way whatever the player's culture.
/// </summary>
public readonly record struct StoredDate
{
    private const string Format = "yyyy-MM-dd HH:mm:ss";

    private readonly State state;
    private readonly DateTime date;

    private StoredDate(State state, DateTime date)
    {
        this.state = state;
        this.date = date;
    }

    private enum State
    {
        Missing,
        Unreadable,
        Readable,
    }

    public static StoredDate Missing => default;

    public static StoredDate Unreadable => new(State.Unreadable, default);

    public bool IsMissing => state == State.Missing;

    public bool IsUnreadable => state == State.Unreadable;

    /// <summary>The date, when one is stored and readable.</summary>
    public DateTime? Date => state == State.Readable ? date : null;

    public static StoredDate Of(DateTime date) => new(State.Readable, date);

    public static string ToText(DateTime date) => date.ToString(Format, CultureInfo.InvariantCulture);

    /// <summary>Reads the date under <paramref name="key"/>; an unreadable text is logged once here.</summary>
    public static StoredDate Read(IPreferenceStore store, string key)
    {
        if (!store.HasKey(key))
        {
            return Missing;
        }

        var text = store.GetString(key);
        if (DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var date))
        {
            return Of(date);
        }

        Log.Warning($"Stored date '{key}' is unreadable ('{text}').");
        return Unreadable;
    }
}
