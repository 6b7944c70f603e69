/*
 * Checks the main menu's folding buttons, the more games and mute buttons, and a level select tap
 * made during a page switch. The two timing tests use a small menu built by FourButtonMenu in a
 * bare host, while the others click through a complete game. Animations advance only when the host
 * is stepped, so assertions on either side of a short step pin down when a movement starts or
 * ends.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Hosting;
using Lockwork.Engine.UI;
using Lockwork.Game.Bonus;
using Lockwork.Game.UI;

namespace Lockwork.Game.Tests.UI;

public sealed class MainMenuTests
{
    /// <summary>
    /// Home position of the four test buttons and of the menu button; folded buttons lie stacked
    /// here.
    /// </summary>
    private static readonly Vector3 P = new(-190f, -320f, 0f);

    [Fact]
    public void Four_buttons_unfold_last_first_and_the_menu_is_busy_for_three_staggers()
    {
        using var host = new HeadlessHost();
        var (menu, buttons) = FourButtonMenu(host);

        menu.MenuButtons();
        Assert.True(menu.buttonsWrapper.ActiveSelf);
        // After 0.1 s the fourth button has left home and the first has not, which shows the
        // stagger runs from last to first.
        host.StepSeconds(0.1);
        Assert.True(buttons[3].LocalPosition.Y > P.Y, "the fourth button starts at once");
        Assert.Equal(P.Y, buttons[0].LocalPosition.Y);

        // This tap falls in the busy time. Had it counted, isOpenMenu would be false below. The
        // menu is still busy at 0.13 s and free at 0.17 s.
        menu.MenuButtons();
        host.StepSeconds(0.03);
        Assert.True(menu.isBusy);
        host.StepSeconds(0.04);
        Assert.False(menu.isBusy);
        Assert.True(menu.isOpenMenu, "the tap while busy was ignored");

        host.StepSeconds(0.6);
        // From a home height of -320 the first button ends at -210 and the fourth 291 higher, at
        // 81.
        Assert.Equal(P.Y + 110f, buttons[0].LocalPosition.Y, 2);
        Assert.Equal(P.Y + 110f + 291f, buttons[3].LocalPosition.Y, 2);
        Assert.All(buttons, b => Assert.Equal(P.X, b.LocalPosition.X));
    }

    [Fact]
    public void Folding_four_buttons_keeps_the_menu_busy_until_the_last_one_is_home()
    {
        using var host = new HeadlessHost();
        var (menu, buttons) = FourButtonMenu(host);
        menu.MenuButtons();
        host.StepSeconds(0.8);

        // The open flag drops at once, but the busy flag and the wrapper hold until the last
        // button is home, between 0.62 and 0.67 s. Switching the wrapper off sooner would cut the
        // movement short on screen.
        menu.MenuButtons();
        Assert.False(menu.isOpenMenu);
        host.StepSeconds(0.62);
        Assert.True(menu.isBusy);
        Assert.True(menu.buttonsWrapper.ActiveSelf);

        host.StepSeconds(0.05);
        Assert.False(menu.isBusy);
        Assert.False(menu.buttonsWrapper.ActiveSelf);
        Assert.All(buttons, b => Assert.Equal(P, b.LocalPosition));
    }

    [Fact]
    public void The_more_games_button_unrolls_sideways_and_rolls_back_up()
    {
        using var game = new GameHost();
        var menu = game.World.Root.FindDeep("MenuButton")!;
        var moreGames = game.World.Root.FindDeep(UIMainMenuButton.MoreGameButtonName)!;
        var start = moreGames.LocalPosition;
        Assert.Equal(0f, moreGames.LocalScale.X);

        game.Host.Click(menu);
        game.Host.StepSeconds(0.6);
        // Only X and the horizontal scale change: the button ends 50 to the right of the menu
        // button at full width, with its height untouched.
        Assert.Equal(menu.LocalPosition.X + 50f, moreGames.LocalPosition.X, 2);
        Assert.Equal(start.Y, moreGames.LocalPosition.Y);
        Assert.Equal(1f, moreGames.LocalScale.X, 3);

        game.Host.Click(menu);
        game.Host.StepSeconds(0.8);
        Assert.Equal(0f, moreGames.LocalScale.X, 3);
        // The position is compared exactly, so repeated opening and closing cannot make the button
        // drift.
        Assert.Equal(start, moreGames.LocalPosition);
        Assert.False(moreGames.ActiveInHierarchy);
    }

    [Fact]
    public void The_mute_button_switches_sound_off_silently_and_back_on_with_a_tap()
    {
        using var game = new GameHost();
        game.Host.Click(game.World.Root.FindDeep("MenuButton")!);
        // The menu gets 0.8 s to unfold before the mute button is clicked.
        game.Host.StepSeconds(0.8);
        var mute = game.World.Root.FindDeep("MuteButton")!.GetComponent<UIMuteButton>()!;
        Assert.Equal(mute.onBtnSprite, mute.muteIcon.Sprite);

        game.Host.Click(mute.Node);
        Assert.False(game.Audio.SoundsEnbled());
        Assert.Equal(mute.offBtnSprite, mute.muteIcon.Sprite);

        game.Host.Click(mute.Node);
        Assert.True(game.Audio.SoundsEnbled());
        Assert.Equal(mute.onBtnSprite, mute.muteIcon.Sprite);
        Assert.Equal("Tap", game.PlayedEffects[^1]);
    }

    [Fact]
    public void A_level_select_tap_during_a_page_switch_taps_and_refreshes_the_bonus_page_but_stays()
    {
        using var game = new GameHost();
        game.Host.Click(game.World.Root.FindDeep("LevelsButton")!);
        game.Host.StepSeconds(0.6);
        Assert.Equal(UIManager.Page.LEVELS, game.UI.currentPage!.page);
        // This click starts the fade back to the main page, and no time is stepped before the next
        // press, so that press lands in the middle of the switch.
        game.Host.Click(game.World.Root.FindDeep("BackButton")!);
        var taps = game.PlayedEffects.Count(s => s == "Tap");
        // With the bonus timer run out, a refresh opens a bonus room. The stored promo level of 1
        // is thus the proof that the refused tap still refreshed the bonus page.
        game.Host.AdvanceCalendar(PromoLoader.OpeningInterval + TimeSpan.FromHours(1));

        // The fading pages overlap, so the tap comes through the control itself.
        game.World.Root.FindDeep("LevelsButton")!.GetComponent<Button>()!.Press();
        game.Host.StepSeconds(0.6);

        Assert.Equal(UIManager.Page.MAIN, game.UI.currentPage!.page);
        Assert.Equal(taps + 1, game.PlayedEffects.Count(s => s == "Tap"));
        Assert.Equal(1, game.Preferences.GetLastOpenedPromoLevel());
    }

    /// <summary>
    /// Builds a folded menu without the rest of the game. The buttons are placed at their home
    /// position and the wrapper is switched off before the first frame runs, so a test's first
    /// MenuButtons call unfolds it.
    /// </summary>
    private static (UIMainMenuButton Menu, Node[] Buttons) FourButtonMenu(HeadlessHost host)
    {
        var root = host.World.Root.AddChild(new Node("Menu"));
        var wrapper = root.AddChild(new Node("Buttons"));
        var buttons = Enumerable.Range(0, 4).Select(i => wrapper.AddChild($"Button{i}", new RectTransform(72f, 72f))).ToArray();
        foreach (var button in buttons)
        {
            button.LocalPosition = P;
        }

        var menu = new UIMainMenuButton { buttonsWrapper = wrapper, buttons = [.. buttons.Select(b => b.GetComponent<RectTransform>()!)] };
        root.AddChild("MenuButton", menu).LocalPosition = P;
        wrapper.SetActive(false);
        host.Step();
        return (menu, buttons);
    }
}
