/*
 * Records each reported game moment in LoggedEvents, with the called method's own name as the
 * event name, so renaming a method here also changes the text of its entries.
 */
using Lockwork.Engine;

namespace Lockwork.Game.Services;

/// <summary>The analytics wrapper. No event sink is attached yet: events are only recorded.</summary>
public sealed class AppMetricaManager : Singleton<AppMetricaManager>
{
    public AnalyticsLog LoggedEvents { get; } = new();

    protected override bool TakesOverInstance => true;

    /// <summary>
    /// Level 7 is recorded as "LogLevel_WinEvent(7)", with the number unpadded; an event without
    /// arguments ends in "()".
    /// </summary>
    public void LogLevel_WinEvent(int levelID) => LoggedEvents.Add(nameof(LogLevel_WinEvent), levelID);

    public void LogLevel_ReplayEvent(int levelID) => LoggedEvents.Add(nameof(LogLevel_ReplayEvent), levelID);

    public void LogLevel_SkipEvent(int levelID) => LoggedEvents.Add(nameof(LogLevel_SkipEvent), levelID);

    public void LogSpentCreditsEvent(double totalValue) => LoggedEvents.Add(nameof(LogSpentCreditsEvent), totalValue);

    public void TapNoCoinsReward() => LoggedEvents.Add(nameof(TapNoCoinsReward));

    public void TapShopReward() => LoggedEvents.Add(nameof(TapShopReward));
}
