using System.Globalization;
using Lockwork.Game.Services.Push;

namespace Lockwork.Game.Tests.Fakes;

/// <summary>A push service for tests: it records requests and tags, and opens notifications on demand.</summary>
public sealed class RecordingPushService : IPushService
{
    private readonly List<IReadOnlyDictionary<string, object>> requests = [];
    private readonly Dictionary<string, string> tags = [];
    private Action<OpenedNotification>? onOpened;

    public string? AppId { get; private set; }

    public InFocusDisplay? StartDisplay { get; private set; }

    public InFocusDisplay? CurrentDisplay { get; private set; }

    public int Clears { get; private set; }

    public bool Subscribed { get; private set; }

    /// <summary>The id handed out once the subscription is on.</summary>
    public string AssignedUserId { get; set; } = "3f1e2d4c-0000-4000-8000-00000000abcd";

    public string? UserId => Subscribed ? AssignedUserId : null;

    /// <summary>When set, posts fail with this error.</summary>
    public string? PostError { get; set; }

    public IReadOnlyList<IReadOnlyDictionary<string, object>> Requests => requests;

    /// <summary>The requests read back; a request this service cannot read fails instead of being recorded here.</summary>
    public List<NotificationRequest> Posted { get; } = [];

    public IReadOnlyDictionary<string, string> Tags => tags;

    public void Start(string appId, Action<OpenedNotification> onOpened, InFocusDisplay inFocusDisplay)
    {
        AppId = appId;
        this.onOpened = onOpened;
        StartDisplay = inFocusDisplay;
    }

    public void SetInFocusDisplay(InFocusDisplay display) => CurrentDisplay = display;

    public void ClearNotifications() => Clears++;

    public void SetSubscription(bool subscribed) => Subscribed = subscribed;

    public void SendTag(string key, string value) => tags[key] = value;

    public void DeleteTag(string key) => tags.Remove(key);

    public void PostNotification(
        IReadOnlyDictionary<string, object> request,
        Action<IReadOnlyDictionary<string, object>> onSuccess,
        Action<IReadOnlyDictionary<string, object>> onFailure)
    {
        requests.Add(request);
        var read = NotificationRequest.Read(request, CultureInfo.CurrentCulture);
        if (PostError is { } error || read is null)
        {
            onFailure(new Dictionary<string, object> { ["errors"] = new[] { PostError ?? "unreadable request" } });
            return;
        }

        Posted.Add(read);
        onSuccess(new Dictionary<string, object> { ["id"] = $"n{Posted.Count}", ["recipients"] = read.PlayerIds.Count });
    }

    /// <summary>The player opens a notification with this extra data.</summary>
    public void Open(IReadOnlyDictionary<string, string>? additionalData) =>
        (onOpened ?? throw new InvalidOperationException("The push service was never started."))(new OpenedNotification(additionalData));
}
