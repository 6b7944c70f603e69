using System.Globalization;

namespace Lockwork.Game.Core;

/// <summary>
/// The one text form of dates kept in the preference store: local time to the second, written
/// and read the same way whatever the player's culture.
/// </summary>
public static class StoredDate
{
    private const string Format = "yyyy-MM-dd HH:mm:ss";

    public static string ToText(DateTime date) => date.ToString(Format, CultureInfo.InvariantCulture);

    public static bool TryParse(string text, out DateTime date) =>
        DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out date);
}
