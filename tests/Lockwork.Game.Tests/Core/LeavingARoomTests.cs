/*
 * Checks what happens when the player leaves a room during or after its ending. CompleteLevel
 * starts an ending that leads to the win window after some seconds, and the tests cut in by
 * opening the pause window or by using the win window's own button. The solve must be stored and
 * paid once whichever way the player leaves, and work still planned in the old room must end with
 * it.
 */
using System.Collections;
using Lockwork.Engine;
using Lockwork.Game.Core;
using Lockwork.Game.UI;

namespace Lockwork.Game.Tests.Core;

public sealed class LeavingARoomTests
{
    /// <summary>
    /// The delays fall at different points of the ending, all before the win window. Level 3 pays 2
    /// coins, so 100 must become 102 in each row.
    /// </summary>
    [Theory]
    [InlineData("MenuButton", 0.1)]
    [InlineData("MenuButton", 0.8)]
    [InlineData("RestartButton", 0.4)]
    public void Leaving_just_after_the_solve_keeps_the_win_and_drops_the_rest_of_the_ending(string button, double afterSolve)
    {
        using var game = new GameHost();
        game.Preferences.SetBalance(100);
        var room = game.ShowLevel(3);
        var lateCalls = new List<string>();
        // Two kinds of pending work are planted: a delayed call on the room itself and a routine
        // on a child node. Both would come due within the three seconds stepped after the click,
        // so an empty list proves they were stopped.
        room.Invoke(() => lateCalls.Add("delayed call"), 1.5f);
        room.Node.Children[0].Add(new Chore(() => lateCalls.Add("routine")));

        room.CompleteLevel(isHideDoor: true);
        game.Host.StepSeconds(afterSolve);
        game.UI.ShowWindow(UIManager.WIDGET_PAUSE_WINDOW);
        // One frame lets the pause window come up before its button is looked up and clicked.
        game.Host.Step();
        game.Host.Click(game.UI.GetCurrentWindow()!.Node.FindDeep(button)!);
        game.Host.StepSeconds(3);

        // What the solve earned, as the ending would have stored it.
        Assert.Equal(GameManager.LevelState.COMPLETED, game.Preferences.GetLevelState(3));
        Assert.Equal(GameManager.LevelState.OPENED, game.Preferences.GetLevelState(4));
        Assert.Equal(4, game.Preferences.GetLastOpenedLevelID());
        Assert.Equal(102, game.Preferences.GetBalance());

        // Nothing else of the ending or the room ran: no window, no win sound, no late call.
        Assert.Empty(game.OpenWindows);
        Assert.DoesNotContain("CompleteLevel", game.PlayedEffects);
        Assert.Empty(lateCalls);
        if (button == "MenuButton")
        {
            Assert.True(game.MenuShown);
            game.CloseAdverts();
            game.UI.SwitchToLevelsPage();
            game.Host.StepSeconds(2.2);
            // Index 2 is the door of level 3: a solved level can still be entered from the menu.
            game.Host.Click(game.UI.levelsController!.buttons[2]!.Node);
            Assert.Equal(3, game.WaitForShownLevel().id);
        }
        else
        {
            Assert.Equal(3, game.Room!.id);
            Assert.NotSame(room, game.Room);
        }

        // Nothing is paid twice: playing on from here pays the next frontier level only.
        Assert.Equal(102, game.Preferences.GetBalance());
    }

    [Fact]
    public void Leaving_from_the_win_window_keeps_what_the_window_paid_once()
    {
        using var game = new GameHost();
        game.ShowLevel(3);
        game.CompleteRoom();
        game.Host.StepSeconds(3);
        Assert.Equal(2, game.Preferences.GetBalance());

        // The window has already paid its 2 coins by now, so leaving through it must not add them
        // again.
        game.Host.Click(game.UI.GetCurrentWindow()!.Node.FindDeep("BackButton")!);
        game.Host.StepSeconds(3);

        Assert.Equal(2, game.Preferences.GetBalance());
        Assert.Equal(4, game.Preferences.GetLastOpenedLevelID());
        Assert.True(game.MenuShown);
        Assert.Empty(game.OpenWindows);
    }

    [Fact]
    public void A_pause_opened_just_after_the_solve_gives_way_to_the_win_window_and_nothing_follows_to_the_menu()
    {
        using var game = new GameHost();
        var room = game.ShowLevel(3);
        room.CompleteLevel(isHideDoor: true);
        game.Host.StepSeconds(0.5);
        game.UI.ShowWindow(UIManager.WIDGET_PAUSE_WINDOW);

        // Four seconds after the solve the win window stands alone, having replaced the pause
        // window.
        game.Host.StepSeconds(3.5);
        Assert.Equal([UIManager.WIDGET_WIN_WINDOW], game.OpenWindows);
        // The dark overlay is shared by the windows, so closing the pause must not fade it out
        // beneath the win window.
        Assert.True(game.UI.windowsBlackHover.Node.ActiveSelf);
        Assert.Equal(UIManager.OverlayAlpha, game.UI.windowsBlackHover.Color.A, 3);

        game.Host.Click(game.UI.GetCurrentWindow()!.Node.FindDeep("BackButton")!);
        game.Host.StepSeconds(3);
        Assert.True(game.MenuShown);
        Assert.Empty(game.OpenWindows);
    }

    /// <summary>A room piece with work still planned: a routine that ends after two seconds.</summary>
    private sealed class Chore(Action done) : Component
    {
        /// <summary>
        /// The wait begins when the component starts, and the action runs only if the routine
        /// survives the full two seconds.
        /// </summary>
        protected override void Start() => StartRoutine(Later());

        private IEnumerator Later()
        {
            yield return Wait.Seconds(2f);
            done();
        }
    }
}
