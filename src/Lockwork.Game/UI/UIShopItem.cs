using Lockwork.Engine;
using Lockwork.Engine.UI;
using Lockwork.Game.Core;
using Lockwork.Game.Services.Ads;
using Lockwork.Game.Services.Analytics;

namespace Lockwork.Game.UI;

/// <summary>
/// The store's video item: the ads manager's <see cref="AdsManager.rewardedVideoAmount_shop"/> coins
/// for a video watched to the end; the store stays open.
/// </summary>
public sealed class UIShopItem : Component
{
    /// <summary>The "+N" caption, set to the current amount whenever the item is shown.</summary>
    public UIText? rewardCaption;

    private static int Reward => AdsManager.Instance?.rewardedVideoAmount_shop ?? 0;

    protected override void OnEnable()
    {
        if (rewardCaption is not null)
        {
            rewardCaption.Text = $"+{Reward}";
        }
    }

    public void ShowRewardedVideo()
    {
        GameManager.Instance?.ShowRewardedVideo(Reward, AdsManager.RewardType.SHOP);
        FBManager.Instance?.TapShopReward();
        AppMetricaManager.Instance?.TapShopReward();
    }
}
