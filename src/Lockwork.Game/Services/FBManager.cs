using Lockwork.Engine;

namespace Lockwork.Game.Services;

/// <summary>The app-event wrapper. No event sink is attached yet: events are only recorded.</summary>
public sealed class FBManager : Singleton<FBManager>
{
    public AnalyticsLog LoggedEvents { get; } = new();

    protected override bool TakesOverInstance => true;

    public void LogLevel_WinEvent(int levelID) => LoggedEvents.Add(nameof(LogLevel_WinEvent), levelID);

    public void LogLevel_ReplayEvent(int levelID) => LoggedEvents.Add(nameof(LogLevel_ReplayEvent), levelID);

    public void LogLevel_SkipEvent(int levelID) => LoggedEvents.Add(nameof(LogLevel_SkipEvent), levelID);

    /// <summary>A walkthrough was bought.</summary>
    public void LogLevel_HintEvent(int levelID) => LoggedEvents.Add(nameof(LogLevel_HintEvent), levelID);

    /// <summary>A hint was bought.</summary>
    public void LogLevel_GlassEvent(int levelID) => LoggedEvents.Add(nameof(LogLevel_GlassEvent), levelID);

    /// <summary>A bonus room was tapped and its fade to black has ended.</summary>
    public void LogTapBonusLevelEvent(int levelID) => LoggedEvents.Add(nameof(LogTapBonusLevelEvent), levelID);

    public void LogAchievedLevelEvent(int level) => LoggedEvents.Add(nameof(LogAchievedLevelEvent), level);

    public void LogSpentCreditsEvent(string contentId, string contentType, double totalValue) =>
        LoggedEvents.Add(nameof(LogSpentCreditsEvent), contentId, contentType, totalValue);

    public void TapNoCoinsReward() => LoggedEvents.Add(nameof(TapNoCoinsReward));

    public void TapShopReward() => LoggedEvents.Add(nameof(TapShopReward));
}
