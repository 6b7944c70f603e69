using Lockwork.Engine;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Lockwork.Game.Services;

namespace Lockwork.Game.UI;

/// <summary>Offered when coins are short: its title says what they were wanted for; a video pays 20 coins, or on to the store.</summary>
public sealed class UIRewardedWindow : UIWindow
{
    public const int Reward = 20;

    public UILabel titleLabel = null!;

    public override void Show()
    {
        if (TopMenuController.Instance is { } topMenu)
        {
            titleLabel.labelKey = topMenu.rewardedWindowTitleLabel;
            titleLabel.UpdateLabel();
        }

        base.Show();
    }

    /// <summary>Starts the video and closes at once; the coins come when it was watched to the end.</summary>
    public void ShowRewardedVideo()
    {
        AudioManager.Instance?.PlaySound("Tap");
        GameManager.Instance?.ShowRewardedVideo(Reward, AdsManager.RewardType.POP_UP);
        Close();
        FBManager.Instance?.TapNoCoinsReward();
        AppMetricaManager.Instance?.TapNoCoinsReward();
    }

    /// <summary>Opens the store over this window, which stays on the stack beneath it.</summary>
    public void OpenShop() => UIManager.Instance?.ShowWindow(UIManager.WIDGET_SHOP_WINDOW);
}
