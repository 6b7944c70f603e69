namespace Lockwork.Game.Services.Ads;

/// <summary>The advert mediation SDK behind <see cref="AdsManager"/>.</summary>
public interface IAdNetwork
{
    /// <summary>Leaves one network, named as the SDK names it, out of the mediation.</summary>
    void DisableNetwork(string network);

    /// <summary>Mutes video adverts while the device's call volume is muted.</summary>
    void MuteVideosIfCallsMuted(bool mute);

    void DisableLocationPermissionCheck();

    void Initialize(string appKey, AdKinds kinds, bool consentGiven);

    void SetRewardedVideoListener(IRewardedVideoListener listener);

    bool IsLoaded(AdKinds kind);

    /// <summary>Shows an advert of one kind; false when none could be shown.</summary>
    bool Show(AdKinds kind);
}
