namespace Lockwork.Game.Services.Analytics;

/// <summary>The analytics SDK: named events with a parameter table, fire and forget.</summary>
public interface IAnalyticsSink
{
    /// <summary>Sends an event; parameter values are text, or a <see cref="double"/> for amounts.</summary>
    void ReportEvent(string name, IReadOnlyDictionary<string, object> parameters);
}
