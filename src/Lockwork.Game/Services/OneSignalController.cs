using Lockwork.Engine;

namespace Lockwork.Game.Services;

/// <summary>A reminder handed to the push service: texts by language key and the due time.</summary>
public sealed record PostedNotification(IReadOnlyDictionary<string, string> Contents, DateTime Time);

/// <summary>The push-notification wrapper. No push service is attached yet: requests are recorded.</summary>
public sealed class OneSignalController : Component
{
    private readonly List<PostedNotification> posted = [];

    public IReadOnlyList<PostedNotification> PostedNotifications => posted;

    public void PostNotification(IReadOnlyDictionary<string, string> contents, DateTime notificationTime)
    {
        posted.Add(new PostedNotification(contents, notificationTime));
        Log.Debug($"Push: notification requested for {notificationTime:O}.");
    }
}
