namespace Lockwork.Game.Services.Analytics;

/// <summary>The social SDK's app events: named events with parameters and an optional value to sum.</summary>
public interface IAppEventSink
{
    /// <summary>Starts the SDK; events sent before it are still accepted.</summary>
    void Initialize();

    void LogAppEvent(string name, double? valueToSum, IReadOnlyDictionary<string, object> parameters);
}
