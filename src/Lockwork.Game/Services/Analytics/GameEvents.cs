using System.Globalization;

namespace Lockwork.Game.Services.Analytics;

/// <summary>The event names and parameter tables the analytics and app-event wrappers share.</summary>
internal static class GameEvents
{
    public const string LevelWin = "Level_Win";
    public const string LevelReplay = "Level_Replay";
    public const string LevelHint = "Level_Hint";
    public const string LevelGlass = "Level_Glass";
    public const string LevelSkip = "Level_Skip";
    public const string TapShopReward = "Tap_Shop_Reward";
    public const string TapNoCoinsReward = "Tap_No_Coins_Reward";

    public static readonly IReadOnlyDictionary<string, object> NoParameters = new Dictionary<string, object>();

    /// <summary>{"LevelID": the level with at least three digits}.</summary>
    public static IReadOnlyDictionary<string, object> Level(int levelID) => LevelId(levelID, "D3");

    /// <summary>{"LevelID": the bonus level with at least two digits}.</summary>
    public static IReadOnlyDictionary<string, object> BonusLevel(int levelID) => LevelId(levelID, "D2");

    private static Dictionary<string, object> LevelId(int levelID, string format) =>
        new() { ["LevelID"] = levelID.ToString(format, CultureInfo.InvariantCulture) };
}
