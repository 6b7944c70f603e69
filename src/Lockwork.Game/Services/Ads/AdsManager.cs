using Lockwork.Engine;
using Lockwork.Game.Core;
using Lockwork.Game.UI;

namespace Lockwork.Game.Services.Ads;

/// <summary>
/// Wraps the ad SDK: starts it and shows the bottom banner before the first frame, shows
/// interstitials when one is loaded, and runs the callback of the last rewarded video requested
/// once that video has been watched to the end.
/// </summary>
public sealed class AdsManager : Singleton<AdsManager>, IRewardedVideoListener
{
    public const string NoVideosLabel = "LabelNoVideosAvailable";

    /// <summary>Coins of a rewarded video watched from the store window.</summary>
    public int rewardedVideoAmount_shop = 20;

    /// <summary>Coins of a rewarded video watched from the rewarded-video window.</summary>
    public int rewardedVideoAmount_rewardWindow = 20;

    private IAdNetwork? network;
    private Action? onClosed_VIDEO;

    public enum RewardType
    {
        POP_UP = 0,
        SHOP = 1,
        WIN = 2,
    }

    public void ShowBanner() => network?.Show(AdKinds.Banner);

    /// <summary>Shows an interstitial if one is loaded; otherwise nothing.</summary>
    public void ShowINTERSTITIAL()
    {
        if (network?.IsLoaded(AdKinds.Interstitial) == true)
        {
            network.Show(AdKinds.Interstitial);
        }
    }

    /// <summary>
    /// Shows a rewarded video; <paramref name="onClosed_VIDEO"/> replaces any earlier callback and runs
    /// only if the video is watched to the end. With no video loaded the player is told so instead.
    /// </summary>
    public void ShowRewardedVideo(Action onClosed_VIDEO)
    {
        this.onClosed_VIDEO = onClosed_VIDEO;
        if (IsLoadedRewardedVideo())
        {
            network!.Show(AdKinds.RewardedVideo);
        }
        else
        {
            UIManager.Instance?.ShowAlert(NoVideosLabel);
        }
    }

    public bool IsLoadedRewardedVideo() => network?.IsLoaded(AdKinds.RewardedVideo) == true;

    void IRewardedVideoListener.OnRewardedVideoClosed(bool finished)
    {
        if (finished)
        {
            onClosed_VIDEO?.Invoke();
        }
    }

    protected override void Awake()
    {
        network = World.Services.TryGet<IAdNetwork>();
        if (network is null)
        {
            Log.Info("No ad network is attached; no adverts will be shown.");
            return;
        }

        var settings = World.Settings();
        network.DisableNetwork(settings.AdDisabledNetwork);
        network.MuteVideosIfCallsMuted(true);
        network.DisableLocationPermissionCheck();

        // The consent window of the start-up scene has been accepted before this scene loads.
        network.Initialize(settings.AdAppKey, AdKinds.Interstitial | AdKinds.Banner | AdKinds.RewardedVideo, consentGiven: true);
        network.SetRewardedVideoListener(this);
        ShowBanner();
    }
}
