namespace Lockwork.Game.Services.Push;

/// <summary>How the push SDK shows a notification that arrives while the game is in front.</summary>
public enum InFocusDisplay
{
    None,

    /// <summary>In the system's notification area, as in the background.</summary>
    Notification,
}

/// <summary>The push-notification SDK behind <see cref="OneSignalController"/>. Every callback comes on the main thread.</summary>
public interface IPushService
{
    void Start(string appId, Action<OpenedNotification> onOpened, InFocusDisplay inFocusDisplay);

    void SetInFocusDisplay(InFocusDisplay display);

    /// <summary>Removes the game's notifications from the notification area.</summary>
    void ClearNotifications();

    void SetSubscription(bool subscribed);

    /// <summary>This device's push user id in the current subscription state; null until it has one.</summary>
    string? UserId { get; }

    void SendTag(string key, string value);

    void DeleteTag(string key);

    /// <summary>Sends a create-notification request; exactly one of the callbacks gets the service's response.</summary>
    void PostNotification(
        IReadOnlyDictionary<string, object> request,
        Action<IReadOnlyDictionary<string, object>> onSuccess,
        Action<IReadOnlyDictionary<string, object>> onFailure);
}
