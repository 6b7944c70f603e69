using Lockwork.Engine;

namespace Lockwork.Game.Hints;

/// <summary>The in-level top bar. So far it only counts the refreshes it is asked for.</summary>
public sealed class TopMenuController : Singleton<TopMenuController>
{
    public Inaction? inactionController;

    /// <summary>The title key of the rewarded-video window: what the coins were last wanted for.</summary>
    public string rewardedWindowTitleLabel = "LabelRewardedWindow_Hint";

    public int ResetHintButtonCount { get; private set; }

    public int UpdateMenuCount { get; private set; }

    public int UpdateHintButtonCount { get; private set; }

    public void ResetHintButton() => ResetHintButtonCount++;

    public void UpdateMenu() => UpdateMenuCount++;

    /// <summary>Refreshes the hint control after the room's hint lists changed.</summary>
    public void UpdateHintButton() => UpdateHintButtonCount++;

    public Inaction? GetInactionController() => inactionController;
}
