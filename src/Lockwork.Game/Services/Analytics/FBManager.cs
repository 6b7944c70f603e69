using System.Globalization;
using Lockwork.Engine;

namespace Lockwork.Game.Services.Analytics;

/// <summary>
/// Sends the game's events as the social SDK's app events. Starts the SDK when created; the latest
/// instance created is the one used.
/// </summary>
public sealed class FBManager : Singleton<FBManager>
{
    private IAppEventSink? sink;

    protected override bool TakesOverInstance => true;

    public void LogLevel_WinEvent(int levelID) => Send(GameEvents.LevelWin, GameEvents.Level(levelID));

    public void LogLevel_ReplayEvent(int levelID) => Send(GameEvents.LevelReplay, GameEvents.Level(levelID));

    /// <summary>A walkthrough was bought.</summary>
    public void LogLevel_HintEvent(int levelID) => Send(GameEvents.LevelHint, GameEvents.Level(levelID));

    /// <summary>A hint was bought.</summary>
    public void LogLevel_GlassEvent(int levelID) => Send(GameEvents.LevelGlass, GameEvents.Level(levelID));

    public void LogLevel_SkipEvent(int levelID) => Send(GameEvents.LevelSkip, GameEvents.Level(levelID));

    /// <summary>A bonus level came on screen.</summary>
    public void LogTapBonusLevelEvent(int levelID) => Send("TapBonusLevel", GameEvents.BonusLevel(levelID));

    /// <summary>A rewarded video paid <paramref name="totalValue"/> coins; the coins are the value to sum.</summary>
    public void LogSpentCreditsEvent(string contentId, string contentType, double totalValue) =>
        sink?.LogAppEvent(
            "fb_mobile_spent_credits",
            totalValue,
            new Dictionary<string, object> { ["fb_content_id"] = contentId, ["fb_content_type"] = contentType });

    public void LogAchievedLevelEvent(int level) =>
        Send("fb_mobile_level_achieved", new Dictionary<string, object> { ["fb_level"] = level.ToString("000", CultureInfo.InvariantCulture) });

    public void TapShopReward() => Send(GameEvents.TapShopReward, GameEvents.NoParameters);

    public void TapNoCoinsReward() => Send(GameEvents.TapNoCoinsReward, GameEvents.NoParameters);

    protected override void Awake()
    {
        sink = World.Services.TryGet<IAppEventSink>();
        if (sink is null)
        {
            Log.Info("No social SDK is attached; app events are dropped.");
            return;
        }

        sink.Initialize();
    }

    private void Send(string name, IReadOnlyDictionary<string, object> parameters) => sink?.LogAppEvent(name, null, parameters);
}
