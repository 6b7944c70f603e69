namespace Lockwork.Game.Services.Ads;

/// <summary>The kinds of advert the ad SDK is started for and asked to show.</summary>
[Flags]
public enum AdKinds
{
    None = 0,
    Interstitial = 1,

    /// <summary>The banner strip at the bottom of the screen.</summary>
    Banner = 2,
    RewardedVideo = 4,
}
