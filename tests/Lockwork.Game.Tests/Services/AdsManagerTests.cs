/*
 * Checks the ads manager against a recording ad network. Each test builds its own GameHost with
 * recordingAds on, sets which ad kinds count as loaded where that matters, calls game.Ads and
 * reads back the recorded calls, shown counts or alert. The host is made and disposed inside each
 * test, so no ad state passes between them.
 */
using Lockwork.Engine.Platform;
using Lockwork.Game.Core;
using Lockwork.Game.Services.Ads;

namespace Lockwork.Game.Tests.Services;

public sealed class AdsManagerTests
{
    [Fact]
    public void Start_leaves_a_network_out_starts_the_sdk_with_consent_listens_and_shows_the_banner()
    {
        using var game = new GameHost(recordingAds: true);
        var settings = new GameSettings();

        // Compares the whole list in order, so an extra, missing or moved call fails. Nothing is
        // stepped first: building the host must already have made these calls.
        Assert.Equal(
            [
                $"DisableNetwork({settings.AdDisabledNetwork})",
                "MuteVideosIfCallsMuted(True)",
                "DisableLocationPermissionCheck()",
                $"Initialize({settings.AdAppKey}, Interstitial, Banner, RewardedVideo, True)",
                "SetRewardedVideoListener(AdsManager)",
                "Show(Banner)",
            ],
            game.AdNetwork.Calls);
    }

    [Fact]
    public void An_interstitial_is_shown_only_when_one_is_loaded()
    {
        using var game = new GameHost(recordingAds: true);
        game.AdNetwork.Loaded = AdKinds.None;
        game.Ads.ShowINTERSTITIAL();
        Assert.Equal(0, game.AdNetwork.ShownCount(AdKinds.Interstitial));

        // The same request now brings the count to 1, not 2, so the earlier one was dropped rather
        // than kept until an ad loaded.
        game.AdNetwork.Loaded = AdKinds.Interstitial;
        game.Ads.ShowINTERSTITIAL();
        Assert.Equal(1, game.AdNetwork.ShownCount(AdKinds.Interstitial));
    }

    [Fact]
    public void Two_requests_before_either_closes_keep_only_the_second_callback()
    {
        using var game = new GameHost(recordingAds: true);
        var calls = new List<string>();

        game.Ads.ShowRewardedVideo(() => calls.Add("first"));
        game.Ads.ShowRewardedVideo(() => calls.Add("second"));
        // One close follows two shows. The second request has replaced the first one's callback,
        // so this close runs only "second", though both videos count as shown.
        game.AdNetwork.CloseRewardedVideo(watchedToEnd: true);

        Assert.Equal(["second"], calls);
        Assert.Equal(2, game.AdNetwork.ShownCount(AdKinds.RewardedVideo));
    }

    [Fact]
    public void Without_a_loaded_video_the_player_is_told_and_the_callback_never_runs()
    {
        using var game = new GameHost(recordingAds: true);
        // Leaves another kind loaded instead of none, so the check has to look at rewarded videos
        // in particular.
        game.AdNetwork.Loaded = AdKinds.Interstitial;
        var called = false;

        Assert.False(game.Ads.IsLoadedRewardedVideo());
        game.Ads.ShowRewardedVideo(() => called = true);

        Assert.False(called);
        Assert.Equal(AdsManager.NoVideosLabel, game.ShownAlert);
        Assert.Equal(0, game.AdNetwork.ShownCount(AdKinds.RewardedVideo));
    }
}
