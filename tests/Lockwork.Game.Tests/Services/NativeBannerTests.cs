/*
 * Checks the downloaded house banner: tapping its picture opens the link and hides it, and its
 * close button only hides it. The constructor serves a banner bundle from a local server, points
 * the game's settings at it and waits for the download, so each test begins with the banner
 * loaded.
 */
using Lockwork.Engine.Platform;
using Lockwork.Engine.Storage;
using Lockwork.Game.Core;
using Lockwork.Game.Services.Banner;

namespace Lockwork.Game.Tests.Services;

public sealed class NativeBannerTests : IDisposable
{
    private readonly BundleServer server = new();
    private readonly GameHost game;

    public NativeBannerTests()
    {
        server.Serve("/house/Android/Banner//nativebanner", TestBundles.Banner());
        var store = new MemoryPreferenceStore();
        store.SetString("NativeBanner", StoredDate.ToText(new DateTime(2026, 2, 1, 9, 0, 0)));
        game = new GameHost(store, services: world => world.Services.Set(new GameSettings { BundleBaseUrl = server.BaseUrl }));
        // The download runs in the background in real time, so stepping simulated frames alone
        // might finish before it arrives.
        Assert.True(game.Host.StepUntilReal(() => Banner.param is not null), "the banner never arrived");
    }

    private NativeBanner Banner => game.Game.nativeBanner!;

    public void Dispose()
    {
        // The game goes first, so the server outlives the client that downloads from it.
        game.Dispose();
        server.Dispose();
    }

    [Fact]
    public void Tapping_the_picture_opens_its_link_and_hides_the_banner()
    {
        Assert.True(Banner.wrapper.ActiveInHierarchy);
        Assert.Same(Banner.param!.bunnerSprite, Banner.bunnerImg.Picture);

        game.Host.Click(Banner.bunnerImg.Node);

        Assert.Equal([TestBundles.Link], game.Host.UrlOpener.Opened);
        Assert.False(Banner.Node.ActiveSelf);
    }

    [Fact]
    public void The_close_button_hides_the_banner_without_following_it()
    {
        game.Host.Click(Banner.wrapper.Find("Close")!);

        Assert.Empty(game.Host.UrlOpener.Opened);
        Assert.False(Banner.Node.ActiveSelf);
    }
}
