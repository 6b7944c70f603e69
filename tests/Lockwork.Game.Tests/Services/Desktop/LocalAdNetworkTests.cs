using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Game.Services;
using Lockwork.Game.Services.Desktop;

namespace Lockwork.Game.Tests.Services.Desktop;

public sealed class LocalAdNetworkTests
{
    [Fact]
    public void The_banner_fills_the_strip_below_the_frame_and_covers_nothing_of_it()
    {
        using var game = new GameHost();
        var banner = game.World.Root.Find("AdvertStrip")?.Find("Banner");
        Assert.True(banner?.ActiveInHierarchy);
        using var withBanner = game.Host.RenderWindow();
        var bottomOfFrame = new Vector2(240f, 4f);
        var hitWithBanner = game.Host.World.System<PointerSystem>().HitTest(bottomOfFrame);

        banner!.SetActive(false);
        using var withoutBanner = game.Host.RenderWindow();

        Assert.Equal((480, 864), (withBanner.Width, withBanner.Height));
        Assert.NotEqual(withoutBanner.GetPixel(20, 832), withBanner.GetPixel(20, 832));
        for (var y = 0; y < 800; y += 7)
        {
            Assert.Equal(withoutBanner.GetPixel(240, y), withBanner.GetPixel(240, y));
        }

        Assert.Equal(game.Host.World.System<PointerSystem>().HitTest(bottomOfFrame), hitWithBanner);
        Assert.Null(game.Host.World.System<PointerSystem>().HitTest(new Vector2(240f, -32f)));
    }

    [Fact]
    public void A_rewarded_video_pays_only_once_its_countdown_has_run_out()
    {
        using var game = Game(available: true, out var network);
        game.Preferences.SetBalance(0);

        game.Game.ShowRewardedVideo(23, AdsManager.RewardType.WIN);
        Assert.NotNull(network.FullScreenAd);
        Assert.False(game.Ads.IsLoadedRewardedVideo());
        game.Host.StepSeconds(LocalAdNetwork.RewardedVideoSeconds - 0.1);
        Assert.Equal(0, game.Preferences.GetBalance());

        game.Host.StepSeconds(0.2);

        Assert.Equal(23, game.Preferences.GetBalance());
        Assert.Null(network.FullScreenAd);
        Assert.True(game.Ads.IsLoadedRewardedVideo());
    }

    [Fact]
    public void Closing_a_rewarded_video_early_pays_nothing()
    {
        using var game = Game(available: true, out var network);
        game.Preferences.SetBalance(0);
        game.Game.ShowRewardedVideo(23, AdsManager.RewardType.WIN);
        game.Host.Step();

        game.Host.Click(network.FullScreenAd!.FindDeep("Close")!);
        game.Host.StepSeconds(LocalAdNetwork.RewardedVideoSeconds);

        Assert.Equal(0, game.Preferences.GetBalance());
        Assert.Null(network.FullScreenAd);
        Assert.Empty(game.AppEvents.Events);
    }

    [Fact]
    public void An_interstitial_shows_until_closed()
    {
        using var game = Game(available: true, out var network);

        game.Ads.ShowINTERSTITIAL();
        var overlay = network.FullScreenAd;
        Assert.Equal("Interstitial", overlay?.Name);
        game.Host.Step();
        game.Host.Click(overlay!.FindDeep("Close")!);
        game.Host.Step();

        Assert.True(overlay.IsDestroyed);
        Assert.Null(network.FullScreenAd);
    }

    [Fact]
    public void With_adverts_switched_off_nothing_is_loaded_and_the_player_is_told()
    {
        using var game = Game(available: false, out var network);

        game.Ads.ShowINTERSTITIAL();
        game.Game.ShowRewardedVideo(23, AdsManager.RewardType.WIN);

        Assert.Null(network.FullScreenAd);
        Assert.Equal(AdsManager.NoVideosLabel, game.ShownAlert);
    }

    private static GameHost Game(bool available, out LocalAdNetwork network)
    {
        LocalAdNetwork? created = null;
        var game = new GameHost(services: world =>
        {
            created = new LocalAdNetwork(world, available);
            world.Services.Set<IAdNetwork>(created);
        });
        network = created!;
        return game;
    }
}
