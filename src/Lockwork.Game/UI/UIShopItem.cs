using Lockwork.Engine;
using Lockwork.Game.Core;
using Lockwork.Game.Services;

namespace Lockwork.Game.UI;

/// <summary>The store's video item: 20 coins for a video watched to the end; the store stays open.</summary>
public sealed class UIShopItem : Component
{
    public const int Reward = 20;

    public void ShowRewardedVideo()
    {
        GameManager.Instance?.ShowRewardedVideo(Reward, AdsManager.RewardType.SHOP);
        FBManager.Instance?.TapShopReward();
        AppMetricaManager.Instance?.TapShopReward();
    }
}
