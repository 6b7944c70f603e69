/*
 * Checks the pause window's mute switch, restart and menu buttons, and the two pages of the like
 * window. The pause window is opened through the UI manager over a running level and fetched as
 * the current window. The like window is instantiated by the tests themselves, which therefore
 * have to initialize, activate and show it in that order.
 */
using Lockwork.Engine.UI;
using Lockwork.Game.Toolkit;
using Lockwork.Game.UI;
using Lockwork.Game.UI.Windows;

namespace Lockwork.Game.Tests.UI;

public sealed class MenuWindowTests
{
    [Fact]
    public void Muting_in_the_pause_window_slides_the_knob_left_and_unmuting_slides_it_back()
    {
        using var game = new GameHost();
        game.ShowLevel(2);
        game.UI.ShowWindow(UIManager.WIDGET_PAUSE_WINDOW);
        game.Host.StepSeconds(0.6);
        var pause = (UIPauseWindow)game.UI.GetCurrentWindow()!;
        var knob = pause.muteIcon;
        // The knob rests at 12 with sound on and at -12 when muted.
        Assert.Equal(12f, knob.Node.LocalPosition.X);

        game.Host.Click(pause.Node.FindDeep("Switch")!);
        Assert.False(game.Audio.SoundsEnbled());
        Assert.Equal("Tap", game.PlayedEffects[^1]);
        // The sprite changes in the same frame as the click, while the knob needs up to 0.35 s to
        // slide across.
        Assert.Equal(pause.offBtnSprite, knob.Sprite);
        game.Host.StepSeconds(0.35);
        Assert.Equal(-12f, knob.Node.LocalPosition.X, 3);

        game.Host.Click(pause.Node.FindDeep("Switch")!);
        game.Host.StepSeconds(0.35);
        Assert.True(game.Audio.SoundsEnbled());
        Assert.Equal(pause.onBtnSprite, knob.Sprite);
        Assert.Equal(12f, knob.Node.LocalPosition.X, 3);
    }

    [Fact]
    public void The_pause_window_opened_while_muted_shows_the_knob_on_the_left()
    {
        using var game = new GameHost();
        // Sound goes off before the window opens, so the knob's place has to come from the stored
        // state and not from a click on the switch.
        game.Audio.ToggleMute();
        game.ShowLevel(2);

        game.UI.ShowWindow(UIManager.WIDGET_PAUSE_WINDOW);
        game.Host.StepSeconds(0.35);

        var pause = (UIPauseWindow)game.UI.GetCurrentWindow()!;
        Assert.Equal(-12f, pause.muteIcon.Node.LocalPosition.X, 3);
        Assert.Equal(pause.offBtnSprite, pause.muteIcon.Sprite);
    }

    [Fact]
    public void Restart_from_the_pause_window_closes_it_shows_the_room_again_and_hides_the_keyboard()
    {
        using var game = new GameHost();
        var room = game.ShowLevel(7);
        var keyboard = UIKeyboardController.Instance!;
        // The keyboard is brought up first so that the restart has something to hide.
        keyboard.ShowKeyboard();
        game.Host.StepSeconds(0.6);
        game.UI.ShowWindow(UIManager.WIDGET_PAUSE_WINDOW);
        game.Host.StepSeconds(0.6);
        var pause = game.UI.GetCurrentWindow()!;

        game.Host.Click(pause.Node.FindDeep("RestartButton")!);

        // The window leaves the stack at once, while its node is checked only later, after time
        // for the closing fade.
        Assert.Null(game.UI.GetCurrentWindow());
        game.Host.StepSeconds(0.6);
        Assert.False(keyboard.wrapper.ActiveSelf);
        var again = game.WaitForShownLevel();
        Assert.Equal(7, again.id);
        // The id is the same but the object is not: a restart builds a new room and does not reset
        // the old one.
        Assert.NotSame(room, again);
        Assert.False(pause.Node.ActiveSelf);
    }

    [Fact]
    public void Menu_from_the_pause_window_returns_to_the_main_page()
    {
        using var game = new GameHost();
        game.ShowLevel(3);
        game.UI.ShowWindow(UIManager.WIDGET_PAUSE_WINDOW);
        game.Host.StepSeconds(0.6);

        game.Host.Click(game.UI.GetCurrentWindow()!.Node.FindDeep("MenuButton")!);
        // The way back to the menu takes time, so the room and the page are checked only after 2.1
        // s.
        game.Host.StepSeconds(2.1);

        Assert.Null(game.Room);
        Assert.True(game.UI.uiMenu!.ActiveSelf);
        Assert.Null(game.UI.GetCurrentWindow());
    }

    [Fact]
    public void The_like_window_turns_to_the_rate_page_and_rating_records_it_and_opens_the_store()
    {
        using var game = new GameHost();
        var window = game.World.Assets.Instantiate(BeggarWindowTemplate.Path, game.UI.widgetsParent)!.GetComponent<UIBeggarWindow>()!;
        window.Initialize();
        window.Node.SetActive(true);
        window.Show();
        game.Host.Step();
        Assert.True(window.likePage.ActiveSelf);
        Assert.False(window.ratePage.ActiveSelf);

        // Like only swaps the two pages; the rating is recorded and the store opened by Rate.
        window.Like();
        Assert.False(window.likePage.ActiveSelf);
        Assert.True(window.ratePage.ActiveSelf);

        window.Rate();
        // IsShowBeggar is true once the player has rated.
        Assert.True(game.Preferences.IsShowBeggar());
        Assert.Contains(game.Urls.Opened, url => url.Contains("RateButton", StringComparison.Ordinal));
    }

    [Fact]
    public void Showing_the_like_window_neither_activates_nor_fades_it()
    {
        using var game = new GameHost();
        var window = game.World.Assets.Instantiate(BeggarWindowTemplate.Path, game.UI.widgetsParent)!.GetComponent<UIBeggarWindow>()!;
        window.Initialize();

        // Here the SetActive call is left out on purpose. Show still picks the like page, but the
        // node stays inactive and its alpha stays 0 even after 0.6 s, so whoever shows this window
        // must activate and fade it.
        window.Show();
        game.Host.StepSeconds(0.6);

        Assert.False(window.Node.ActiveSelf);
        Assert.Equal(0f, window.Node.GetComponent<CanvasGroup>()!.Alpha);
        Assert.True(window.likePage.ActiveSelf);
    }
}
