using System.Globalization;
using Lockwork.Game.Services.Ads;

namespace Lockwork.Game.Tests.Fakes;

/// <summary>
/// An ad network for tests: it records every call, has adverts loaded as the test says, and
/// closes a shown rewarded video when <see cref="CloseRewardedVideo"/> is called.
/// </summary>
public sealed class RecordingAdNetwork : IAdNetwork
{
    private readonly List<string> calls = [];
    private readonly List<AdKinds> shown = [];
    private bool showingRewardedVideo;

    /// <summary>Every call in order, as "Name(arguments)".</summary>
    public IReadOnlyList<string> Calls => calls;

    public IReadOnlyList<AdKinds> Shown => shown;

    public AdKinds Loaded { get; set; } = AdKinds.Interstitial | AdKinds.RewardedVideo;

    public IRewardedVideoListener? Listener { get; private set; }

    public int ShownCount(AdKinds kind) => shown.Count(k => k == kind);

    public void DisableNetwork(string network) => calls.Add($"DisableNetwork({network})");

    public void MuteVideosIfCallsMuted(bool mute) => calls.Add($"MuteVideosIfCallsMuted({mute})");

    public void DisableLocationPermissionCheck() => calls.Add("DisableLocationPermissionCheck()");

    public void Initialize(string appKey, AdKinds kinds, bool consentGiven) =>
        calls.Add($"Initialize({appKey}, {kinds}, {consentGiven})");

    public void SetRewardedVideoListener(IRewardedVideoListener listener)
    {
        Listener = listener;
        calls.Add($"SetRewardedVideoListener({listener.GetType().Name})");
    }

    public bool IsLoaded(AdKinds kind) => (Loaded & kind) == kind;

    public bool Show(AdKinds kind)
    {
        calls.Add($"Show({kind})");
        if (kind != AdKinds.Banner && !IsLoaded(kind))
        {
            return false;
        }

        shown.Add(kind);
        showingRewardedVideo |= kind == AdKinds.RewardedVideo;
        return true;
    }

    /// <summary>Reports the shown rewarded video closed, after the callbacks a real network sends first.</summary>
    public void CloseRewardedVideo(bool watchedToEnd, double amount = 0)
    {
        var listener = Listener ?? throw new InvalidOperationException("No rewarded-video listener is registered.");
        if (!showingRewardedVideo)
        {
            throw new InvalidOperationException("No rewarded video is on screen.");
        }

        showingRewardedVideo = false;
        if (watchedToEnd)
        {
            listener.OnRewardedVideoFinished(amount, amount.ToString(CultureInfo.InvariantCulture));
        }

        listener.OnRewardedVideoClosed(watchedToEnd);
    }
}
