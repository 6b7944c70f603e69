using System.Text.RegularExpressions;
using Lockwork.Engine;
using Lockwork.Engine.UI;
using Lockwork.Game.Services.Ads;

namespace Lockwork.Game.Services.Desktop;

/// <summary>
/// The desktop's ad network: a local stand-in drawn as in-game overlays. The banner fills the
/// advert strip, the window's own band below the game frame; an interstitial is a card over the
/// frame with a close button; a rewarded video is a countdown that reports "finished" only when it runs out.
/// With <see cref="AdsAvailable"/> off nothing is ever loaded (the player sees "no video"). While a
/// full-screen advert is on screen the scene's clocks (the rooms') stand still; the adverts run on
/// the world's time.
/// It mediates no other networks, so the mediation switches are only noted in the debug log.
/// </summary>
public sealed partial class LocalAdNetwork(World world, bool adsAvailable) : IAdNetwork
{
    public const float RewardedVideoSeconds = 5f;
    public const int LayerSortOrder = 1000;

    private AdKinds started;
    private IRewardedVideoListener? listener;
    private Node? layer;
    private Node? strip;
    private Node? banner;
    private Node? fullScreen;
    private readonly List<SceneClock> pausedClocks = [];

    public bool AdsAvailable { get; set; } = adsAvailable;

    /// <summary>Interstitials shown so far in this run.</summary>
    public int InterstitialsShown { get; private set; }

    /// <summary>The interstitial or rewarded video on screen, if any.</summary>
    public Node? FullScreenAd => fullScreen.IsAlive() && !fullScreen!.IsMarkedForDestroy ? fullScreen : null;

    public void DisableNetwork(string network) => Log.Debug($"Ads: network '{network}' left out.");

    public void MuteVideosIfCallsMuted(bool mute) => Log.Debug($"Ads: videos muted with calls: {mute}.");

    public void DisableLocationPermissionCheck() => Log.Debug("Ads: location permission check off.");

    public void Initialize(string appKey, AdKinds kinds, bool consentGiven)
    {
        if (!AppKeyPattern().IsMatch(appKey))
        {
            Log.Warning("The ad application key should be 48 lowercase hexadecimal digits.");
        }

        started = kinds;
        Log.Debug($"Ads: started for {kinds}, consent {consentGiven}.");
    }

    public void SetRewardedVideoListener(IRewardedVideoListener listener) => this.listener = listener;

    public bool IsLoaded(AdKinds kind) => kind switch
    {
        AdKinds.Banner => started.HasFlag(AdKinds.Banner),
        AdKinds.Interstitial or AdKinds.RewardedVideo => started.HasFlag(kind) && AdsAvailable && FullScreenAd is null,
        _ => false,
    };

    public bool Show(AdKinds kind)
    {
        if (!IsLoaded(kind))
        {
            return false;
        }

        switch (kind)
        {
            case AdKinds.Banner:
                if (!banner.IsAlive())
                {
                    banner = AdOverlays.Banner(Strip());
                }

                break;
            case AdKinds.Interstitial:
                PausePlay();
                fullScreen = AdOverlays.Interstitial(Layer(), OnFullScreenClosed);
                InterstitialsShown++;
                break;
            case AdKinds.RewardedVideo:
                PausePlay();
                fullScreen = AdOverlays.RewardedVideo(Layer(), RewardedVideoSeconds, OnRewardedVideoClosed).Node;
                listener?.OnRewardedVideoShown();
                break;
        }

        return true;
    }

    [GeneratedRegex("^[0-9a-f]{48}$")]
    private static partial Regex AppKeyPattern();

    /// <summary>Stops every scene clock (the rooms') until the advert closes.</summary>
    private void PausePlay()
    {
        foreach (var clock in world.Root.GetComponentsInChildren<SceneClock>(includeInactive: true))
        {
            if (!clock.Paused)
            {
                clock.Paused = true;
                pausedClocks.Add(clock);
            }
        }
    }

    private void OnFullScreenClosed()
    {
        fullScreen = null;
        foreach (var clock in pausedClocks)
        {
            if (!clock.IsDestroyed)
            {
                clock.Paused = false;
            }
        }

        pausedClocks.Clear();
    }

    private void OnRewardedVideoClosed(bool finished)
    {
        OnFullScreenClosed();
        if (finished)
        {
            listener?.OnRewardedVideoFinished(1, "reward");
        }

        listener?.OnRewardedVideoClosed(finished);
    }

    /// <summary>The canvas of the full-screen adverts; a new scene takes the old one away, so it is made again when needed.</summary>
    private Node Layer() => Canvas(ref layer, "Adverts", CanvasBand.Frame);

    /// <summary>The advert strip's canvas, below the frame.</summary>
    private Node Strip() => Canvas(ref strip, "AdvertStrip", CanvasBand.Strip);

    private Node Canvas(ref Node? canvas, string name, CanvasBand band)
    {
        if (!canvas.IsAlive() || canvas!.IsMarkedForDestroy)
        {
            canvas = world.Add(new Node(name, new Canvas { SortOrder = LayerSortOrder, Band = band }));
        }

        return canvas;
    }
}
