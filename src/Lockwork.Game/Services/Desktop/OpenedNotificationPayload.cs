using System.Text.Json;
using Lockwork.Engine;
using Lockwork.Game.Services.Push;

namespace Lockwork.Game.Services.Desktop;

/// <summary>
/// Reads an opened notification's extra data given from outside the game (the desktop's
/// <c>--open-notification JSON</c>): one flat JSON object whose values are text or numbers,
/// e.g. <c>{"AddCoins": "50", "AddTag": "bonus_fan"}</c>. Numbers keep their literal text, so a
/// number too large for the balance is later ignored like any other non-integer.
/// </summary>
public static class OpenedNotificationPayload
{
    public const int MaxLength = 4096;
    public const int MaxEntries = 16;

    private static readonly JsonDocumentOptions Options = new() { MaxDepth = 2 };

    /// <summary>The notification, or null (with a warning) when the payload is refused as a whole.</summary>
    public static OpenedNotification? Parse(string? json)
    {
        if (string.IsNullOrWhiteSpace(json) || json.Length > MaxLength)
        {
            Log.Warning($"An opened-notification payload must be a JSON object of at most {MaxLength} characters; it is ignored.");
            return null;
        }

        try
        {
            using var document = JsonDocument.Parse(json, Options);
            return Read(document.RootElement);
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or ArgumentException)
        {
            // Besides broken JSON: lone surrogates, as raw text or as escapes in a key or a value.
            Log.Warning($"An opened-notification payload is not valid JSON text ({ex.Message}); it is ignored.");
            return null;
        }
    }

    private static OpenedNotification? Read(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            Log.Warning("An opened-notification payload must be a JSON object; it is ignored.");
            return null;
        }

        var data = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var entry in root.EnumerateObject())
        {
            if (data.Count == MaxEntries)
            {
                Log.Warning($"An opened-notification payload has more than {MaxEntries} entries; it is ignored.");
                return null;
            }

            switch (entry.Value.ValueKind)
            {
                case JsonValueKind.String:
                    data[entry.Name] = entry.Value.GetString()!;
                    break;
                case JsonValueKind.Number:
                    data[entry.Name] = entry.Value.GetRawText();
                    break;
                default:
                    Log.Warning($"An opened-notification entry holds a {entry.Value.ValueKind} where text or a number belongs; the entry is skipped.");
                    break;
            }
        }

        return new OpenedNotification(data);
    }
}
