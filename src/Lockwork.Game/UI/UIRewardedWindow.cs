using Lockwork.Engine.UI;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Lockwork.Game.Services.Ads;
using Lockwork.Game.Services.Analytics;

namespace Lockwork.Game.UI;

/// <summary>
/// Offered when coins are short: its title says what they were wanted for; a video pays the ads
/// manager's <see cref="AdsManager.rewardedVideoAmount_rewardWindow"/> coins, or on to the store.
/// </summary>
public sealed class UIRewardedWindow : UIWindow
{
    public UILabel titleLabel = null!;

    /// <summary>The "+N" caption, set to the current amount whenever the window is shown.</summary>
    public UIText? rewardCaption;

    private static int Reward => AdsManager.Instance?.rewardedVideoAmount_rewardWindow ?? 0;

    public override void Show()
    {
        if (TopMenuController.Instance is { } topMenu)
        {
            titleLabel.labelKey = topMenu.rewardedWindowTitleLabel;
            titleLabel.UpdateLabel();
        }

        if (rewardCaption is not null)
        {
            rewardCaption.Text = $"+{Reward}";
        }

        base.Show();
    }

    /// <summary>Starts the video and closes at once; the coins come when it was watched to the end.</summary>
    public void ShowRewardedVideo()
    {
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        GameManager.Instance?.ShowRewardedVideo(Reward, AdsManager.RewardType.POP_UP);
        Close();
        FBManager.Instance?.TapNoCoinsReward();
        AppMetricaManager.Instance?.TapNoCoinsReward();
    }

    /// <summary>Opens the store over this window, which stays on the stack beneath it.</summary>
    public void OpenShop() => UIManager.Instance?.ShowWindow(UIManager.WIDGET_SHOP_WINDOW);
}
