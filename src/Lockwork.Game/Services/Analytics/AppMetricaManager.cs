/*
 * Turns game moments into named events with parameter tables and passes them to the IAnalyticsSink
 * that the world's services offer. The public methods only choose a name and a table, mostly from
 * GameEvents, and hand both to Report. Report depends on the sink that Awake looked up, so an
 * event logged before Awake has run goes nowhere.
 */
using Lockwork.Engine;

namespace Lockwork.Game.Services.Analytics;

/// <summary>Sends the game's events to the analytics SDK. The latest instance created is the one used.</summary>
public sealed class AppMetricaManager : Singleton<AppMetricaManager>
{
    /// <summary>
    /// Null until Awake finds a sink, and still null afterwards if none is registered by then.
    /// </summary>
    private IAnalyticsSink? sink;

    protected override bool TakesOverInstance => true;

    /// <summary>
    /// Level 7 goes out as "Level_Win" with LevelID "007", because GameEvents.Level pads the number
    /// to three digits.
    /// </summary>
    public void LogLevel_WinEvent(int levelID) => Report(GameEvents.LevelWin, GameEvents.Level(levelID));

    public void LogLevel_ReplayEvent(int levelID) => Report(GameEvents.LevelReplay, GameEvents.Level(levelID));

    /// <summary>A walkthrough was bought.</summary>
    public void LogLevel_HintEvent(int levelID) => Report(GameEvents.LevelHint, GameEvents.Level(levelID));

    /// <summary>A hint was bought.</summary>
    public void LogLevel_GlassEvent(int levelID) => Report(GameEvents.LevelGlass, GameEvents.Level(levelID));

    public void LogLevel_SkipEvent(int levelID) => Report(GameEvents.LevelSkip, GameEvents.Level(levelID));

    /// <summary>A rewarded video paid <paramref name="totalValue"/> coins.</summary>
    public void LogSpentCreditsEvent(double totalValue) =>
        Report("RewardedVideo", new Dictionary<string, object> { ["CoinsAmount"] = totalValue });

    public void TapShopReward() => Report(GameEvents.TapShopReward, GameEvents.NoParameters);

    public void TapNoCoinsReward() => Report(GameEvents.TapNoCoinsReward, GameEvents.NoParameters);

    protected override void Awake()
    {
        sink = World.Services.TryGet<IAnalyticsSink>();
        if (sink is null)
        {
            Log.Info("No analytics SDK is attached; analytics events are dropped.");
        }
    }

    private void Report(string name, IReadOnlyDictionary<string, object> parameters) => sink?.ReportEvent(name, parameters);
}
