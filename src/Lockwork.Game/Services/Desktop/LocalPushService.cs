using System.Globalization;
using Lockwork.Engine;
using Lockwork.Engine.Platform;
using Lockwork.Game.Services.Push;

namespace Lockwork.Game.Services.Desktop;

/// <summary>
/// The desktop's push service: posted requests for this device are kept (with their delivery
/// time, across runs) and shown in the desktop's notification area once due while the game runs;
/// tags and the subscription are kept too. Requests that came due while the game was closed count
/// as delivered then, and are cleared with the rest when the game starts. Opened notifications come
/// from outside as JSON (<see cref="OpenNotification"/>) and reach the game once it has started the
/// service.
/// </summary>
public sealed class LocalPushService : IPushService, IFrameSystem
{
    public const int MaxScheduled = 64;
    public const int MaxTagLength = 64;
    public const int MaxTagValueLength = 256;

    private readonly string statePath;
    private readonly IDesktopNotifier notifier;
    private readonly IClock clock;
    private readonly Func<string> language;
    private readonly string title;
    private readonly PushState state;
    private readonly List<OpenedNotification> pendingOpened = [];
    private readonly List<string> delivered = [];
    private Action<OpenedNotification>? onOpened;
    private InFocusDisplay display = InFocusDisplay.Notification;

    /// <param name="statePath">The JSON file the service keeps its state in.</param>
    /// <param name="language">The game's language code, to pick a notification's text.</param>
    /// <param name="title">The title of every notification (the game's name).</param>
    public LocalPushService(string statePath, IDesktopNotifier notifier, IClock clock, Func<string> language, string title)
    {
        this.statePath = statePath;
        this.notifier = notifier;
        this.clock = clock;
        this.language = language;
        this.title = title;
        state = PushStateFile.Load(statePath);
    }

    public FramePhase Phase => FramePhase.LateUpdate;

    public string? UserId => state.Subscribed ? state.UserId : null;

    public IReadOnlyList<ScheduledNotification> Scheduled => state.Scheduled;

    public IReadOnlyDictionary<string, string> Tags => state.Tags;

    /// <summary>Texts of the delivered notifications still in the notification area.</summary>
    public IReadOnlyList<string> Delivered => delivered;

    public bool Started => onOpened is not null;

    /// <summary>Makes this the world's push service and delivers due notifications from its frame loop.</summary>
    public void Install(World world)
    {
        world.Services.Set<IPushService>(this);
        world.AddSystem(this);
    }

    public void Start(string appId, Action<OpenedNotification> onOpened, InFocusDisplay inFocusDisplay)
    {
        this.onOpened = onOpened;
        display = inFocusDisplay;
        var missed = state.Scheduled.RemoveAll(s => s.SendAfterUtc <= clock.UtcNow);
        if (missed > 0)
        {
            Log.Info($"{missed} reminders came due while the game was closed.");
            Save();
        }

        Log.Debug($"Local push service started for application {appId}.");
        foreach (var notification in pendingOpened)
        {
            onOpened(notification);
        }

        pendingOpened.Clear();
    }

    public void SetInFocusDisplay(InFocusDisplay display) => this.display = display;

    public void ClearNotifications() => delivered.Clear();

    public void SetSubscription(bool subscribed)
    {
        if (state.Subscribed != subscribed)
        {
            state.Subscribed = subscribed;
            Save();
        }
    }

    public void SendTag(string key, string value)
    {
        if (!IsTagName(key) || value.Length > MaxTagValueLength)
        {
            Log.Warning($"A tag needs a name of 1 to {MaxTagLength} letters, digits, '_', '-' or '.', and a value of at most {MaxTagValueLength} characters; it is not set.");
            return;
        }

        state.Tags[key] = value;
        Save();
    }

    public void DeleteTag(string key)
    {
        if (state.Tags.Remove(key))
        {
            Save();
        }
    }

    public void PostNotification(
        IReadOnlyDictionary<string, object> request,
        Action<IReadOnlyDictionary<string, object>> onSuccess,
        Action<IReadOnlyDictionary<string, object>> onFailure)
    {
        if (Schedule(NotificationRequest.Read(request, CultureInfo.CurrentCulture)) is { } error)
        {
            onFailure(new Dictionary<string, object> { ["errors"] = new[] { error } });
        }
        else
        {
            onSuccess(new Dictionary<string, object> { ["id"] = Guid.NewGuid().ToString(), ["recipients"] = 1 });
        }
    }

    /// <summary>A notification opened from outside, as JSON extra data; refused with a warning when malformed.</summary>
    public void OpenNotification(string json)
    {
        if (OpenedNotificationPayload.Parse(json) is not { } notification)
        {
            return;
        }

        if (onOpened is { } handler)
        {
            handler(notification);
        }
        else
        {
            pendingOpened.Add(notification);
        }
    }

    public void Step(World world)
    {
        if (!Started || world.Frame % World.FramesPerSecond != 0)
        {
            return;
        }

        var now = clock.UtcNow;
        var due = state.Scheduled.Where(s => s.SendAfterUtc <= now).ToList();
        if (due.Count == 0)
        {
            return;
        }

        state.Scheduled.RemoveAll(due.Contains);
        Save();
        foreach (var notification in due)
        {
            var text = TextFor(notification.Contents);
            delivered.Add(text);
            if (display == InFocusDisplay.Notification)
            {
                notifier.Show(title, text);
            }
        }
    }

    private static bool IsTagName(string key) =>
        key.Length is > 0 and <= MaxTagLength && key.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.');

    /// <summary>Keeps a request for delivery; the reason when it is refused.</summary>
    private string? Schedule(NotificationRequest? request)
    {
        if (request is null)
        {
            return "the request is malformed";
        }

        if (request.Contents.Count == 0)
        {
            return "the request has no contents";
        }

        if (!state.Subscribed || !request.PlayerIds.Contains(state.UserId))
        {
            return "All included players are not subscribed";
        }

        var scheduled = new ScheduledNotification(request.SendAfterUtc, new Dictionary<string, string>(request.Contents));

        // The game posts its reminders on every trip to the background; one copy of each is enough.
        if (state.Scheduled.Any(s => s.SendAfterUtc == scheduled.SendAfterUtc && s.Contents.SequenceEqual(scheduled.Contents)))
        {
            return null;
        }

        if (state.Scheduled.Count >= MaxScheduled)
        {
            return $"no more than {MaxScheduled} notifications can wait at once";
        }

        state.Scheduled.Add(scheduled);
        Save();
        return null;
    }

    /// <summary>The text in the game's language, else in the same language of another region, else English, else any.</summary>
    private string TextFor(IReadOnlyDictionary<string, string> contents)
    {
        var code = language();
        var prefix = code.Split('-')[0];
        return contents.GetValueOrDefault(code)
            ?? contents.FirstOrDefault(c => c.Key.Split('-')[0] == prefix).Value
            ?? contents.GetValueOrDefault("en")
            ?? contents.Values.First();
    }

    private void Save() => PushStateFile.Save(statePath, state);
}
