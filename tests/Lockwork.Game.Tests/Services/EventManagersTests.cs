/*
 * Checks which events the two event managers send for each game operation, and with what
 * parameters. A theory row names an operation, Calls turns the name into calls on both managers,
 * and the recorded summaries on the analytics and app-event sides are compared with the row. The
 * managers are reached through their static Instance, which building a GameHost fills in and which
 * a later pair of managers replaces.
 */
using Lockwork.Game.Services.Analytics;

namespace Lockwork.Game.Tests.Services;

public sealed class EventManagersTests
{
    /// <summary>
    /// The delegates are looked up by name so that the theory rows hold nothing but strings, which
    /// xUnit can list as separate, readable cases. Each key needs a row of the same name in
    /// Operations.
    /// </summary>
    private static readonly Dictionary<string, Action<AppMetricaManager, FBManager>> Calls = new()
    {
        ["Win7"] = (metrica, social) => { metrica.LogLevel_WinEvent(7); social.LogLevel_WinEvent(7); },
        ["Replay12"] = (metrica, social) => { metrica.LogLevel_ReplayEvent(12); social.LogLevel_ReplayEvent(12); },
        ["Hint153"] = (metrica, social) => { metrica.LogLevel_HintEvent(153); social.LogLevel_HintEvent(153); },
        ["Glass45"] = (metrica, social) => { metrica.LogLevel_GlassEvent(45); social.LogLevel_GlassEvent(45); },
        ["Skip1"] = (metrica, social) => { metrica.LogLevel_SkipEvent(1); social.LogLevel_SkipEvent(1); },
        ["Bonus3"] = (_, social) => social.LogTapBonusLevelEvent(3),
        ["Achieved30"] = (_, social) => social.LogAchievedLevelEvent(30),
        ["ShopReward"] = (metrica, social) => { metrica.TapShopReward(); social.TapShopReward(); },
        ["NoCoinsReward"] = (metrica, social) => { metrica.TapNoCoinsReward(); social.TapNoCoinsReward(); },
        ["Spent20"] = (metrica, social) => { metrica.LogSpentCreditsEvent(20); social.LogSpentCreditsEvent("SHOP", "RewardedVideo", 20); },
    };

    /// <summary>
    /// Null means that the manager on that side sends nothing. Level numbers are padded to three
    /// digits, 7 becoming 007, except for the bonus level, which has two: 3 becomes 03. The figure
    /// after the semicolon in the last row is the event's own value, apart from its parameters.
    /// </summary>
    public static TheoryData<string, string?, string?> Operations => new()
    {
        { "Win7", "Level_Win(LevelID=007)", "Level_Win(LevelID=007)" },
        { "Replay12", "Level_Replay(LevelID=012)", "Level_Replay(LevelID=012)" },
        { "Hint153", "Level_Hint(LevelID=153)", "Level_Hint(LevelID=153)" },
        { "Glass45", "Level_Glass(LevelID=045)", "Level_Glass(LevelID=045)" },
        { "Skip1", "Level_Skip(LevelID=001)", "Level_Skip(LevelID=001)" },
        { "Bonus3", null, "TapBonusLevel(LevelID=03)" },
        { "Achieved30", null, "fb_mobile_level_achieved(fb_level=030)" },
        { "ShopReward", "Tap_Shop_Reward()", "Tap_Shop_Reward()" },
        { "NoCoinsReward", "Tap_No_Coins_Reward()", "Tap_No_Coins_Reward()" },
        { "Spent20", "RewardedVideo(CoinsAmount=20)", "fb_mobile_spent_credits(fb_content_id=SHOP, fb_content_type=RewardedVideo; 20)" },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_operation_sends_its_event_with_text_parameters(string operation, string? analytics, string? appEvent)
    {
        using var game = new GameHost();

        // The host must exist before this line, since creating it is what sets both instances.
        Calls[operation](AppMetricaManager.Instance!, FBManager.Instance!);

        Assert.Equal(analytics is null ? [] : [analytics], game.Analytics.Summaries);
        Assert.Equal(appEvent is null ? [] : [appEvent], game.AppEvents.Summaries);
        // IsType wants the exact type: CoinsAmount has to be a double although the call passes the
        // integer 20, and other parameters, level numbers included, must be strings.
        Assert.All(
            game.Analytics.Events.Concat(game.AppEvents.Events).SelectMany(e => e.Parameters),
            p => Assert.IsType(p.Key == "CoinsAmount" ? typeof(double) : typeof(string), p.Value));
    }

    [Fact]
    public void The_social_sdk_is_started_and_the_latest_managers_take_over()
    {
        using var game = new GameHost();
        Assert.True(game.AppEvents.Initialized);

        var later = game.World.Root.AddChild("Later", new AppMetricaManager(), new FBManager());
        // The handover is checked after a frame, giving the newly added components the chance to
        // start.
        game.Host.Step();

        Assert.Same(later.GetComponent<AppMetricaManager>(), AppMetricaManager.Instance);
        Assert.Same(later.GetComponent<FBManager>(), FBManager.Instance);
    }
}
