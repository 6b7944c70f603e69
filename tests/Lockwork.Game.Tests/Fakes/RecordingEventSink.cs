/*
 * Appends events from both sink interfaces to one list in order of arrival, so a test that must
 * tell analytics from app events uses an instance for each, as GameHost does.
 */
using Lockwork.Game.Services.Analytics;

namespace Lockwork.Game.Tests.Fakes;

/// <summary>Keeps the events it is sent, for tests.</summary>
public sealed class RecordingEventSink : IAnalyticsSink, IAppEventSink
{
    private readonly List<TrackedEvent> events = [];

    /// <summary>
    /// A live view of the list, not a copy: later events, and Clear, show through it.
    /// </summary>
    public IReadOnlyList<TrackedEvent> Events => events;

    /// <summary>The events as <see cref="TrackedEvent.ToString"/> writes them.</summary>
    public IEnumerable<string> Summaries => events.Select(e => e.ToString());

    public bool Initialized { get; private set; }

    public void Initialize() => Initialized = true;

    public void ReportEvent(string name, IReadOnlyDictionary<string, object> parameters) =>
        events.Add(new TrackedEvent(name, parameters));

    public void LogAppEvent(string name, double? valueToSum, IReadOnlyDictionary<string, object> parameters) =>
        events.Add(new TrackedEvent(name, parameters, valueToSum));

    public void Clear() => events.Clear();
}
