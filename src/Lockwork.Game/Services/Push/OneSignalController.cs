using System.Collections;
using System.Globalization;
using System.Text.Json;
using Lockwork.Engine;
using Lockwork.Engine.Platform;
using Lockwork.Game.Core;

namespace Lockwork.Game.Services.Push;

/// <summary>
/// Wraps the push SDK: starts it before the first frame, clears the game's notifications whenever
/// the game comes to the front, posts the reminders of the game flow, and applies the extra data of
/// an opened notification. It also carries the hidden feedback gesture: five taps within a second
/// open a pre-filled feedback mail.
/// </summary>
public sealed class OneSignalController : Component
{
    private const int FeedbackTaps = 5;
    private const float FeedbackSeconds = 1f;

    private IPushService? push;
    private int clickCount;
    private string playerID = "";

    /// <summary>Posts a notification to this device, due at <paramref name="notificationTime"/> (the game clock's local time).</summary>
    public void PostNotification(IReadOnlyDictionary<string, string> contents, DateTime notificationTime)
    {
        if (push is null)
        {
            return;
        }

        var sendAfter = World.Clock.ToUniversal(notificationTime);
        var delaySeconds = Math.Round((sendAfter - World.Clock.UtcNow).TotalSeconds);
        var request = NotificationRequest.Build(contents, ReadPlayerId(push), sendAfter, CultureInfo.CurrentCulture);
        push.PostNotification(
            request,
            response => Log.Warning(
                string.Create(CultureInfo.InvariantCulture, $"Notification posted successful! Delayed by about {delaySeconds} secounds to give you time to press the home button to see a notification vs an in-app alert.\n")
                + JsonSerializer.Serialize(response)),
            response => Log.Warning("Notification failed to post:\n" + JsonSerializer.Serialize(response)));
    }

    /// <summary>One tap of the hidden feedback gesture.</summary>
    public void CopyPlayerID()
    {
        if (clickCount == 0)
        {
            StartRoutine(FeedbackGestureRoutine());
            clickCount = 1;
        }
        else
        {
            clickCount++;
        }
    }

    /// <summary>Opens the feedback mail in the player's mail app.</summary>
    public void SendEmail()
    {
        if (World.Services.TryGet<ISystemInfo>() is not { } system)
        {
            Log.Warning("The feedback mail needs the system facts, and the host supplies none.");
            return;
        }

        World.OpenUrl(FeedbackMail.Url(system, playerID, World.Settings().FeedbackMail));
    }

    protected override void Awake()
    {
        World.FocusChanged += OnFocusChanged;
        push = World.Services.TryGet<IPushService>();
        if (push is null)
        {
            Log.Info("No push service is attached; reminders are not posted.");
            return;
        }

        var service = push;
        var settings = World.Settings();
        push.Start(settings.PushAppId, notification => ApplyOpenedNotification(service, notification), InFocusDisplay.Notification);
        push.SetInFocusDisplay(InFocusDisplay.Notification);
        push.ClearNotifications();
    }

    protected override void OnDestroy() => World.FocusChanged -= OnFocusChanged;

    /// <summary>Applies each known entry of the extra data; this depends on no controller's state.</summary>
    private static void ApplyOpenedNotification(IPushService push, OpenedNotification notification)
    {
        if (notification.AdditionalData is not { } data)
        {
            return;
        }

        foreach (var (key, value) in data)
        {
            switch (key)
            {
                case "AddTag":
                    push.SendTag(value, "1");
                    break;
                case "DeleteTag":
                    push.DeleteTag(value);
                    break;
                case "AddCoins":
                    AddCoins(value);
                    break;
            }
        }
    }

    private static void AddCoins(string value)
    {
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var coins))
        {
            Log.Warning("An opened notification's AddCoins is not a whole number; the balance is unchanged.");
            return;
        }

        if (PreferencesManager.Instance is { } preferences)
        {
            preferences.AddCoins(coins);
        }
    }

    /// <summary>Switches the subscription on (every time) and reads this device's user id.</summary>
    private static string ReadPlayerId(IPushService push)
    {
        push.SetSubscription(true);
        return push.UserId ?? "";
    }

    private IEnumerator FeedbackGestureRoutine()
    {
        if (push is not null)
        {
            playerID = ReadPlayerId(push);
        }

        yield return Wait.Seconds(FeedbackSeconds);
        if (clickCount >= FeedbackTaps)
        {
            SendEmail();
        }

        clickCount = 0;
    }

    private void OnFocusChanged(bool focused)
    {
        if (focused)
        {
            push?.ClearNotifications();
        }
    }
}
