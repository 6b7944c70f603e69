using System.Globalization;

namespace Lockwork.Game.Services.Push;

/// <summary>A notification request as the push service receives it: texts by language, recipients, delivery time (UTC).</summary>
public sealed record NotificationRequest(IReadOnlyDictionary<string, string> Contents, IReadOnlyList<string> PlayerIds, DateTime SendAfterUtc)
{
    public const string ContentsKey = "contents";
    public const string PlayerIdsKey = "include_player_ids";
    public const string SendAfterKey = "send_after";

    /// <summary>The request table: "send_after" in the culture's full universal date/time pattern.</summary>
    public static Dictionary<string, object> Build(IReadOnlyDictionary<string, string> contents, string playerId, DateTime sendAfterUtc, CultureInfo culture) =>
        new()
        {
            [ContentsKey] = contents,
            [PlayerIdsKey] = new List<string> { playerId },
            [SendAfterKey] = DateTime.SpecifyKind(sendAfterUtc, DateTimeKind.Utc).ToString("U", culture),
        };

    /// <summary>Reads a request table written by <see cref="Build"/> in the same culture; null when it is not one.</summary>
    public static NotificationRequest? Read(IReadOnlyDictionary<string, object> request, CultureInfo culture)
    {
        if (request.GetValueOrDefault(ContentsKey) is not IReadOnlyDictionary<string, string> contents
            || request.GetValueOrDefault(PlayerIdsKey) is not IReadOnlyList<string> playerIds
            || request.GetValueOrDefault(SendAfterKey) is not string sendAfter
            || !DateTime.TryParseExact(
                sendAfter,
                "U",
                culture,
                DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal,
                out var time))
        {
            return null;
        }

        return new NotificationRequest(contents, playerIds, time);
    }
}
