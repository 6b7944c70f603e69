using Lockwork.Engine;

namespace Lockwork.Game.Services;

/// <summary>
/// The advert wrapper. No ad network is attached yet: requests are recorded and nothing is
/// shown, so no interstitial is ever loaded and a rewarded video only pays when the network
/// reports it closed after being watched (<see cref="RewardedVideoClosed"/>).
/// </summary>
public sealed class AdsManager : Singleton<AdsManager>
{
    private Action? onClosedVideo;

    public enum RewardType
    {
        POP_UP = 0,
        SHOP = 1,
        WIN = 2,
    }

    /// <summary>How many times an interstitial was asked for.</summary>
    public int InterstitialRequests { get; private set; }

    public int RewardedVideoRequests { get; private set; }

    /// <summary>Whether the network has a rewarded video ready.</summary>
    public bool VideoLoaded { get; set; } = true;

    /// <summary>Shows an interstitial if one is loaded; otherwise nothing.</summary>
    public void ShowINTERSTITIAL()
    {
        InterstitialRequests++;
        Log.Debug("Ads: interstitial requested.");
    }

    /// <summary>Requests a rewarded video; <paramref name="onClosed_VIDEO"/> runs if it is watched to the end.</summary>
    public void ShowRewardedVideo(Action onClosed_VIDEO)
    {
        onClosedVideo = onClosed_VIDEO;
        RewardedVideoRequests++;
        Log.Debug("Ads: rewarded video requested.");
    }

    public bool IsLoadedRewardedVideo() => VideoLoaded;

    /// <summary>The network's report that the rewarded video closed.</summary>
    public void RewardedVideoClosed(bool watchedToEnd)
    {
        if (watchedToEnd)
        {
            onClosedVideo?.Invoke();
        }
    }
}
