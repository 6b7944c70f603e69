/*
 * Presses Esc and Enter on a GameHost and checks which page, window, advert or level is left. A
 * test first brings up the screen it needs and steps time until it has settled, since the same key
 * acts on whatever is in front when it is pressed.
 */
using Lockwork.Engine.Input;
using Lockwork.Game.Core;
using Lockwork.Game.Services.Ads;
using Lockwork.Game.Services.Desktop;
using Lockwork.Game.UI;

namespace Lockwork.Game.Tests.UI;

/// <summary>Esc and Enter as the README's key table gives them, outside the rooms' own pause tests.</summary>
public sealed class KeyTableTests
{
    [Fact]
    public void Esc_goes_from_the_level_select_back_to_the_main_page_and_then_does_nothing()
    {
        using var game = new GameHost();
        game.UI.SwitchToLevelsPage();
        game.Host.StepSeconds(0.6);

        game.Host.PressKey(Key.Escape);
        game.Host.StepSeconds(0.6);
        Assert.Equal(UIManager.Page.MAIN, game.UI.currentPage!.page);

        // The main page is where Esc ends: a second press must neither change the page nor open a
        // window.
        game.Host.PressKey(Key.Escape);
        game.Host.StepSeconds(0.6);
        Assert.Equal(UIManager.Page.MAIN, game.UI.currentPage!.page);
        Assert.Empty(game.OpenWindowNames);
        Assert.True(game.MenuShown);
    }

    [Fact]
    public void Esc_closes_an_advert_before_the_window_under_it()
    {
        // Kept outside the callback so that the test can read FullScreenAd. It is built inside
        // because it needs the world, and stays null until the constructor has run the callback.
        LocalAdNetwork? network = null;
        using var game = new GameHost(services: world =>
        {
            network = new LocalAdNetwork(world, adsAvailable: true);
            world.Services.Set<IAdNetwork>(network);
        });
        game.ShowLevel(3);
        game.UI.ShowWindow(UIManager.WIDGET_PAUSE_WINDOW);
        game.Ads.ShowINTERSTITIAL();
        game.Host.Step();
        Assert.NotNull(network!.FullScreenAd);

        // The advert lies over the pause window, so one press may remove only the advert.
        game.Host.PressKey(Key.Escape);
        Assert.Null(network.FullScreenAd);
        Assert.Equal([UIManager.WIDGET_PAUSE_WINDOW], game.OpenWindowNames);

        game.Host.PressKey(Key.Enter);
        Assert.Equal([UIManager.WIDGET_PAUSE_WINDOW], game.OpenWindowNames); // the pause window has no main button
    }

    [Fact]
    public void Enter_presses_the_win_windows_next_button_once_it_shows()
    {
        using var game = new GameHost();
        game.Preferences.OpenLevel(3);
        game.ShowLevel(3);
        game.CompleteRoom();
        // The button does not show at once; the wait lets it appear before Enter is pressed.
        game.Host.StepSeconds(2.5);

        game.Host.PressKey(Key.Enter);

        Assert.Null(game.UI.GetCurrentWindow());
        Assert.Equal(4, game.WaitForShownLevel().id);
    }

    [Fact]
    public void Enter_accepts_the_consent_window()
    {
        using var game = new GameHost();
        game.Host.LoadScene(StartupScene.Path);
        game.Host.Step(2);

        game.Host.PressKey(Key.Enter);

        // The Game node shows that the startup scene was left, and the stored 1 below that Enter
        // counted as accepting.
        Assert.True(game.Host.StepUntil(() => game.World.Root.Find("Game") is not null, maxSeconds: 1));
        Assert.Equal(1, game.Store.GetInt("GDPR_info"));
    }
}
