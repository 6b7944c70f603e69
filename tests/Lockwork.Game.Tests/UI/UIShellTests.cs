/*
 * Drives the UI shell through GameHost and checks windows, the dark overlay, pages, alerts and
 * links. The tests call methods on game.UI, step the host's clock through the fades, and then read
 * node states, the stack of open windows and the recorded effects. Many assertions depend on the
 * exact time stepped so far, so changing a fade's length in the shell means revisiting the
 * StepSeconds values here.
 */
using Lockwork.Engine.UI;
using Lockwork.Game.Bonus;
using Lockwork.Game.UI;

namespace Lockwork.Game.Tests.UI;

public sealed class UIShellTests
{
    private const string Rewarded = UIManager.WIDGET_REWARDED_WINDOW;
    private const string Store = UIManager.WIDGET_SHOP_WINDOW;
    private const string Character = UIManager.WIDGET_CHARACTER_WINDOW;

    [Fact]
    public void The_windows_load_in_table_order_inactive_and_transparent_under_the_windows_parent()
    {
        using var game = new GameHost();

        // OfType drops nulls, so a window that did not load shows up as a missing name in the next
        // assertion rather than as a null reference.
        var loaded = UIManager.WindowTable.Select(entry => game.UI.GetWidget(entry.Name)).OfType<UIWidget>().ToArray();

        Assert.Equal([UIManager.WIDGET_PAUSE_WINDOW, Character, Store, Rewarded, UIManager.WIDGET_WIN_WINDOW, UIManager.WIDGET_SETTINGS_WINDOW, UIManager.WIDGET_WALKTHROUGH_WINDOW], loaded.Select(w => w.Node.Name));
        Assert.All(loaded, w => Assert.Same(game.UI.widgetsParent, w.Node.Parent));
        Assert.All(loaded, w => Assert.False(w.Node.ActiveSelf));
        Assert.All(loaded, w => Assert.Equal(0f, w.Node.GetComponent<CanvasGroup>()!.Alpha));
        // Compares the sibling indexes with their own sorted copy: they have to rise in table
        // order, but other siblings may sit between them.
        Assert.Equal(loaded.Select(w => w.Node.SiblingIndex).Order(), loaded.Select(w => w.Node.SiblingIndex));
        Assert.False(game.UI.windowsBlackHover.Node.ActiveSelf);
    }

    [Theory]
    [InlineData(true, null)]
    [InlineData(false, "LabelCannotOpenLink")]
    public void A_link_that_cannot_open_says_so_in_an_alert(bool opens, string? alert)
    {
        using var game = new GameHost();
        game.Urls.Succeeds = opens;

        game.UI.OpenMoreGamesPage();

        // The link is tried exactly once in both cases; only the alert depends on whether it
        // opened.
        Assert.Single(game.Urls.Opened);
        Assert.Equal(alert, game.AlertShown);
    }

    [Fact]
    public void A_window_opened_over_another_hands_the_screen_back_when_it_closes_and_the_last_close_clears_the_overlay()
    {
        using var game = new GameHost();
        var overlay = game.UI.windowsBlackHover;
        var rewarded = game.UI.GetWidget(Rewarded)!.Node;
        var store = game.UI.GetWidget(Store)!.Node;

        game.UI.ShowWindow(Rewarded);
        game.Host.StepSeconds(0.5);
        // Half a second is enough for the fade-in to finish, at an overlay alpha of 0.7.
        Assert.Equal(0.7f, overlay.Color.A, 3);
        Assert.Equal(1f, rewarded.GetComponent<CanvasGroup>()!.Alpha, 3);

        game.UI.ShowWindow(Store);
        game.Host.StepSeconds(0.5);
        // The lower window stays on the stack but its node is switched off, so only the top one is
        // active.
        Assert.Equal([Rewarded, Store], game.OpenWindows);
        Assert.False(rewarded.ActiveSelf);
        Assert.True(store.ActiveSelf);

        // Closing with true brings back the window underneath. The overlay stays on because one
        // window is still open.
        game.UI.CloseWindow(true);
        game.Host.StepSeconds(0.5);
        Assert.Equal([Rewarded], game.OpenWindows);
        Assert.True(rewarded.ActiveSelf);
        Assert.False(store.ActiveSelf);
        Assert.True(overlay.Node.ActiveSelf);

        game.UI.CloseWindow(true);
        game.Host.StepSeconds(0.25);
        // A quarter of a second into the last close the overlay is strictly between its two ends,
        // which shows that it fades rather than vanishing at once.
        Assert.InRange(overlay.Color.A, 0.01f, 0.69f);
        game.Host.StepSeconds(0.25);
        Assert.False(overlay.Node.ActiveSelf);
        Assert.False(rewarded.ActiveSelf);
        Assert.Null(game.UI.GetCurrentWindow());
        // Two opens and two closes give one tap each.
        Assert.Equal(["Tap", "Tap", "Tap", "Tap"], game.PlayedEffects);
    }

    [Fact]
    public void Closing_without_the_previous_page_drops_every_window_and_fades_the_overlay_out()
    {
        using var game = new GameHost();
        game.UI.ShowWindow(Rewarded);
        game.UI.ShowWindow(Store);
        game.UI.ShowWindow(Character);
        game.Host.StepSeconds(0.5);

        // With false, the close empties the whole stack of three instead of returning to the store
        // window below the top.
        game.UI.CloseWindow(false);
        game.Host.StepSeconds(0.5);

        Assert.Empty(game.OpenWindows);
        Assert.All(new[] { Rewarded, Store, Character }, name => Assert.False(game.UI.GetWidget(name)!.Node.ActiveSelf));
        Assert.False(game.UI.windowsBlackHover.Node.ActiveSelf);
    }

    [Fact]
    public void An_unknown_window_or_a_close_on_an_empty_stack_only_taps()
    {
        using var game = new GameHost();

        game.UI.ShowWindow("NoSuchWindow");
        game.UI.CloseWindow(true);
        game.Host.Step();

        Assert.Null(game.UI.GetCurrentWindow());
        Assert.False(game.UI.windowsBlackHover.Node.ActiveSelf);
        // Both calls still play their tap although neither changes the stack or the overlay.
        Assert.Equal(["Tap", "Tap"], game.PlayedEffects);
    }

    [Fact]
    public void The_character_window_ends_the_overlays_fade_out_and_fades_it_in_again_without_a_tap()
    {
        using var game = new GameHost();
        var overlay = game.UI.windowsBlackHover;
        game.UI.ShowWindow(Rewarded);
        game.Host.StepSeconds(0.6);
        game.UI.CloseWindow(true);
        // Leaves the fade-out unfinished, so that the character window opens in the middle of it.
        game.Host.StepSeconds(0.2);
        // The earlier open and close have already tapped. Keeping the count lets the last
        // assertion show that ShowCharacterWindow adds none.
        var taps = game.PlayedEffects.Count;

        game.UI.ShowCharacterWindow(default, default, "PhraseLastLevel", UICharacterPages.messagePage);

        Assert.True(overlay.Node.ActiveSelf);
        // The alpha starts again from 0 instead of carrying on from the value the broken-off fade
        // had reached. If the old fade were still running, it would switch the overlay off during
        // the next 0.6 seconds.
        Assert.Equal(0f, overlay.Color.A);
        Assert.False(game.UI.CharacterIsBusy);
        game.Host.StepSeconds(0.6);
        Assert.True(overlay.Node.ActiveSelf);
        Assert.Equal(0.7f, overlay.Color.A, 3);
        Assert.Equal([Character], game.OpenWindows);
        Assert.Equal(taps, game.PlayedEffects.Count);
    }

    [Fact]
    public void The_message_page_sizes_its_bubble_to_the_text_and_the_close_event_runs_once()
    {
        using var game = new GameHost();
        var window = UICharacterWindow.Instance!;
        var closes = 0;
        var onClose = new Lockwork.Game.Toolkit.EngineEvent();
        onClose.AddAction(() => closes++);

        game.UI.ShowCharacterWindow(default, default, "PhraseLastLevel", UICharacterPages.messagePage);
        window.AddedEvents(onClose);

        Assert.True(window.pages[0].ActiveSelf);
        Assert.False(window.pages[1].ActiveSelf);
        var bubble = window.messageBg.Node.GetComponent<RectTransform>()!.Size;
        Assert.Equal(230f, bubble.X);
        // The width is fixed at 230 and the height follows the text with 20 to spare, so a text 60
        // high gives a bubble 80 high.
        Assert.Equal(window.messageText.PreferredHeight + 20f, bubble.Y, 3);
        // Makes sure the phrase is long enough to exercise the height rule; a single line would
        // say little about it.
        Assert.True(window.messageText.PreferredHeight > 40f, "the phrase should wrap over several lines");

        window.Close();
        // Close has already run the handler. Executing the event again must find it gone, so the
        // count stays at 1.
        window.onClose.Execute();
        Assert.Equal(1, closes);
        Assert.Empty(game.OpenWindows);
    }

    [Fact]
    public void A_tap_on_the_level_select_during_a_page_switch_taps_and_refreshes_the_bonus_page_but_keeps_the_page()
    {
        using var game = new GameHost();
        var main = game.UI.pages.Single(p => p.page == UIManager.Page.MAIN);
        var levels = game.UI.pages.Single(p => p.page == UIManager.Page.LEVELS);

        // Each refresh with the bonus timer run out opens one more bonus room.
        game.Host.AdvanceCalendar(PromoLoader.OpeningInterval + TimeSpan.FromHours(1));
        // This first refresh opens one bonus room, and the one made during the switch opens
        // another, which gives the 2 asserted below.
        game.UI.SwitchToLevelsPage();
        game.Host.StepSeconds(0.2);
        // At 0.2 seconds both pages are active, so the calls that follow land inside the switch.
        Assert.True(main.Node.ActiveSelf);
        Assert.True(levels.Node.ActiveSelf);

        // This call and the next SwitchToLevelsPage both come while the switch is running: each
        // plays a tap, but the levels page remains the current one.
        game.UI.SwitchBack();
        game.Host.AdvanceCalendar(PromoLoader.OpeningInterval + TimeSpan.FromHours(1));
        game.UI.SwitchToLevelsPage();
        Assert.Same(levels, game.UI.currentPage);
        Assert.Equal(2, game.Preferences.GetLastOpenedPromoLevel());
        Assert.Equal(["Tap", "Tap", "Tap"], game.PlayedEffects);

        // 0.2 + 0.35 makes 0.55 seconds since the switch began, the same time the undisturbed
        // switch back gets below. The taps in between have therefore neither restarted nor
        // prolonged it.
        game.Host.StepSeconds(0.35);
        Assert.False(main.Node.ActiveSelf);
        Assert.Equal(1f, levels.Node.GetComponent<CanvasGroup>()!.Alpha, 3);

        game.UI.SwitchBack();
        game.Host.StepSeconds(0.55);
        Assert.Same(main, game.UI.currentPage);
        Assert.Same(levels, game.UI.previousPage);
        Assert.False(levels.Node.ActiveSelf);
        Assert.Equal(1f, main.Node.GetComponent<CanvasGroup>()!.Alpha, 3);
    }

    [Fact]
    public void The_menu_and_the_top_bar_switch_in_and_out()
    {
        using var game = new GameHost();
        Assert.True(game.MenuShown);
        Assert.False(game.TopMenuShown);

        game.UI.HideMenu();
        game.UI.ShowTopMenu();
        Assert.False(game.MenuShown);
        Assert.True(game.TopMenuShown);

        game.UI.ShowMenu();
        game.UI.HideTopMenu();
        Assert.True(game.MenuShown);
        Assert.False(game.TopMenuShown);
    }

    [Fact]
    public void A_second_alert_while_one_shows_is_dropped_and_the_first_stays_for_its_full_time()
    {
        using var game = new GameHost();
        var alert = game.UI.alertPanel!;

        game.UI.ShowAlert("LabelNoVideosAvailable");
        game.Host.StepSeconds(1);
        game.UI.ShowAlert("LabelConnectionNotification");

        Assert.Equal("LabelNoVideosAvailable", game.ShownAlert);
        Assert.True(alert.alertBg.ActiveSelf && alert.pathBg.ActiveSelf);
        // The first alert is still up after 1 + 1.55 = 2.55 seconds and gone 0.1 later. The second
        // call, made at 1 second, neither replaced it nor extended its time.
        game.Host.StepSeconds(1.55);
        Assert.Equal("LabelNoVideosAvailable", game.ShownAlert);
        game.Host.StepSeconds(0.1);
        Assert.Null(game.ShownAlert);
        Assert.False(alert.alertBg.ActiveSelf || alert.pathBg.ActiveSelf);

        // Once the first alert has gone, the same key that was dropped before is accepted.
        game.UI.ShowAlert("LabelConnectionNotification");
        Assert.Equal("No connection. Check your network and try again.", alert.label.Node.GetComponent<UIText>()!.Text);
    }

    [Fact]
    public void More_games_opens_the_developer_page()
    {
        using var game = new GameHost();

        game.UI.OpenMoreGamesPage();

        Assert.Equal(["https://developer.lockwork.example/"], game.Urls.Opened);
    }
}
