using System.Globalization;
using Lockwork.Engine;

namespace Lockwork.Game.Services;

/// <summary>The events an analytics wrapper was asked to log, in order, as "Name(arguments)".</summary>
public sealed class AnalyticsLog
{
    private readonly List<string> events = [];

    public IReadOnlyList<string> Events => events;

    public void Add(string name, params object[] arguments)
    {
        var entry = string.Create(CultureInfo.InvariantCulture, $"{name}({string.Join(", ", arguments)})");
        events.Add(entry);
        Log.Debug($"Analytics: {entry}");
    }
}
