/*
 * Checks the level select tower: the order of its doors, which of them open, how it scrolls, its
 * cloud covers and the arrow on the last opened door. TowerAt prepares most tests by writing
 * progress into a memory store, starting a game on it and switching to the levels page, so the
 * state must be complete before the host exists. The tower then changes on timers, and the tests
 * step just short of or just past those moments. Door turns a level number into its button.
 */
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Storage;
using Lockwork.Game.Core;
using Lockwork.Game.UI;

namespace Lockwork.Game.Tests.UI;

public sealed class LevelTowerTests
{
    // The page refreshes 0.1 s after it starts; the scroll waits 1 s and lasts 1 s.
    private const double RefreshAndScroll = 2.2;

    [Fact]
    public void Every_slot_holds_the_door_of_the_next_level_although_stages_list_the_highest_first()
    {
        // The buttons array runs by level while the children of a stage run from the highest down,
        // so the first door in stage 0 is level 9 although it sits in slot 8. Other code may index
        // buttons with level - 1 only while this holds.
        using var game = TowerAt(1);
        var tower = game.UI.levelsController!;

        Assert.Equal(153, tower.buttons.Length);
        Assert.All(tower.buttons.Select((button, slot) => (button, slot)), entry => Assert.Equal(entry.slot + 1, entry.button!.levelID));
        Assert.Equal(9, tower.stages[0].Children.First(c => c.Tag == UILevelButton.Tag).GetComponent<UILevelButton>()!.levelID);
        Assert.Equal(8, Array.IndexOf(tower.buttons, tower.stages[0].FindDeep("Door009")!.GetComponent<UILevelButton>()));
        // The first stage reaches level 9, so borders above 9 mean that no cloud hides it from a
        // new player.
        Assert.All(tower.clouds, cover => Assert.True(cover.openBorder > 9));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(11)]
    [InlineData(16)]
    public void A_door_out_of_the_sequence_stays_closed_and_ignores_clicks_while_its_neighbour_opens(int skipped)
    {
        // TowerAt(6), for example, completes 1 to 4, leaves 5 untouched and opens 6, so the closed
        // door lies between two that can be entered.
        using var game = TowerAt(skipped + 1);
        game.Host.StepSeconds(RefreshAndScroll);
        var closed = Door(game, skipped);
        var next = Door(game, skipped + 1);
        Assert.Equal(closed.closedStateSprite, closed.door.Sprite);
        Assert.True(closed.padlock!.ActiveSelf);
        Assert.Equal(next.openedStateSprite, next.door.Sprite);

        // The count is taken before the click, and 1.2 seconds pass after it, so a late sound or
        // curtain would be noticed too.
        var taps = game.PlayedEffects.Count;
        game.Host.Click(closed.Node);
        game.Host.StepSeconds(1.2);
        Assert.Equal(taps, game.PlayedEffects.Count);
        Assert.False(game.CurtainActive);

        game.Host.Click(next.Node);
        Assert.Equal("Tap", game.PlayedEffects[^1]);
        Assert.Equal(skipped + 1, game.WaitForShownLevel().id);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(153)]
    public void The_tower_scrolls_the_last_opened_door_to_the_middle_from_level_five(int lastOpened)
    {
        using var game = TowerAt(lastOpened);
        var tower = game.UI.levelsController!.Node;
        var door = tower.FindDeep($"Door{lastOpened:D3}")!;
        var stage = door.Parent!;
        // Moving the tower down by the door's height in it, stage plus door, brings that door to
        // 0. Below level 5 the tower stays where it is.
        var expected = lastOpened < 5 ? 0f : -(stage.LocalPosition.Y + door.LocalPosition.Y);

        // The scroll starts after 0.1 + 1 = 1.1 seconds, so at 1.05 the tower must not have moved.
        // The rest of the 2.2 seconds carries it past the end at 2.1.
        game.Host.StepSeconds(1.05);
        Assert.Equal(0f, tower.LocalPosition.Y);

        game.Host.StepSeconds(RefreshAndScroll - 1.05);
        Assert.Equal(expected, tower.LocalPosition.Y, 2);
    }

    [Fact]
    public void The_wheel_and_page_keys_climb_and_descend_the_tower_within_its_bounds()
    {
        using var game = TowerAt(1);
        game.Host.StepSeconds(RefreshAndScroll);
        var content = game.UI.levelsController!.Node;
        var scroll = game.World.FindObjectOfType<UITowerScroll>()!;
        Assert.Equal(scroll.maxY, content.LocalPosition.Y, 0.5f);

        // Two feeds a frame apart must add up to 2 + 1 = 3 steps, so the second may not replace
        // the first. Climbing lowers Y, which is why the foot of the tower is maxY and its top
        // minY.
        game.World.System<PointerSystem>().FeedScroll(2f);
        game.Host.Step();
        game.World.System<PointerSystem>().FeedScroll(1f);
        game.Host.StepSeconds(0.4);
        Assert.Equal(scroll.maxY - (3 * UITowerScroll.WheelStep), content.LocalPosition.Y, 0.5f);

        game.Host.PressKey(Key.PageDown);
        game.Host.StepSeconds(0.4);
        Assert.Equal(scroll.maxY, content.LocalPosition.Y, 0.5f); // the foot is as low as it goes

        // Forty presses are meant to overshoot, so the stop at minY comes from the bound and not
        // from the number of presses.
        for (var i = 0; i < 40; i++)
        {
            game.Host.PressKey(Key.PageUp);
        }

        game.Host.StepSeconds(0.4);
        Assert.Equal(scroll.minY, content.LocalPosition.Y, 0.5f);
    }

    [Fact]
    public void A_cloud_cover_opens_on_the_first_return_to_the_menu_after_its_border_level_opened()
    {
        using var game = TowerAt(9);
        game.Host.StepSeconds(RefreshAndScroll);
        // Level 9 is one short of this cover's border, so it starts closed, with its left half at
        // -120.
        var cover = game.UI.levelsController!.clouds.Single(c => c.openBorder == 10);
        Assert.True(cover.Node.ActiveSelf);
        Assert.Equal(-120f, cover.leftClouds.LocalPosition.X);

        game.ShowLevel(9);
        game.CompleteRoom();
        // Completing room 9 opens level 10, which reaches the border. The cover may open only
        // after the return to the menu.
        Assert.Equal(10, game.Preferences.GetLastOpenedLevelID());
        game.Game.BackToMenu();
        // The cover is still shut 1.4 seconds after the return; by 2.6 seconds its halves are at
        // -350 and 350 and its node is off.
        game.Host.StepSeconds(1.4);
        Assert.True(cover.Node.ActiveSelf);
        Assert.Equal(-120f, cover.leftClouds.LocalPosition.X);

        game.Host.StepSeconds(1.2);
        Assert.False(cover.Node.ActiveSelf);
        Assert.Equal(-350f, cover.leftClouds.LocalPosition.X);
        Assert.Equal(350f, cover.rightClouds.LocalPosition.X);
        // Level 10 is below the next border of 19, so that cover has to stay.
        Assert.True(game.UI.levelsController.clouds.Single(c => c.openBorder == 19).Node.ActiveSelf);
    }

    [Fact]
    public void Only_the_last_opened_door_points_its_arrow()
    {
        using var game = TowerAt(12);
        game.Host.StepSeconds(0.3);

        // The parameter is what the animator was told, the Marker below what is really shown; door
        // 10 is completed and must show none.
        var pointing = game.UI.levelsController!.buttons.Where(b => b!.arrowAnimator!.GetInteger(UILevelButton.ArrowStateParameter) == 1);
        Assert.Equal([12], pointing.Select(b => b!.levelID));
        Assert.True(Door(game, 12).Node.FindDeep("Marker")!.ActiveInHierarchy);
        Assert.False(Door(game, 10).Node.FindDeep("Marker")!.ActiveInHierarchy);
    }

    [Fact]
    public void The_arrow_points_again_each_time_the_level_select_opens()
    {
        using var game = TowerAt(12);
        game.Host.StepSeconds(1);

        // TowerAt has already made the first visit, so these two rounds are visits 2 and 3, as the
        // message counts them.
        for (var visit = 0; visit < 2; visit++)
        {
            game.UI.SwitchToMainPage();
            game.Host.StepSeconds(1);
            game.UI.SwitchToLevelsPage();
            game.Host.StepSeconds(1);

            Assert.True(Door(game, 12).Node.FindDeep("Marker")!.ActiveInHierarchy, $"no arrow on visit {visit + 2}");
        }
    }

    [Fact]
    public void Returning_to_the_menu_before_the_level_select_ever_opened_logs_nothing_about_doors()
    {
        // The store is filled by hand because TowerAt would open the level select, and this test
        // needs the doors not to exist yet.
        var store = new MemoryPreferenceStore();
        store.SetInt(PreferenceKeys.LastOpenedLevel, 6);
        store.SetInt(PreferenceKeys.LevelState(6), (int)GameManager.LevelState.OPENED);
        using var game = new GameHost(store);
        // Capturing starts after the game is built, so only warnings from the level and the way
        // back are looked at.
        using var log = Log.Capture();

        game.ShowLevel(6);
        game.Game.BackToMenu();
        game.Host.StepSeconds(2.5);

        Assert.DoesNotContain(log.Warnings, w => w.Contains("no door", StringComparison.Ordinal));
        game.UI.SwitchToLevelsPage();
        game.Host.StepSeconds(0.5);
        Assert.True(Door(game, 6).Node.FindDeep("Marker")!.ActiveInHierarchy);
    }

    /// <summary>A game whose player has opened every level in the sequence up to <paramref name="lastOpened"/>.</summary>
    internal static GameHost TowerAt(int lastOpened)
    {
        var store = new MemoryPreferenceStore();
        for (var level = 1; level <= lastOpened; level++)
        {
            // A level that the skip rule sends elsewhere gets no state, as if the player had
            // passed it by. The others are COMPLETED, except that the last is OPENED.
            if (GameManager.ApplySkipRule(level) == level)
            {
                store.SetInt(PreferenceKeys.LevelState(level), (int)(level < lastOpened ? GameManager.LevelState.COMPLETED : GameManager.LevelState.OPENED));
            }
        }

        // Written even when lastOpened is a skipped level: TowerAt(5) stores 5 here without a
        // state for it, and the tower still scrolls to that door.
        store.SetInt(PreferenceKeys.LastOpenedLevel, lastOpened);
        var game = new GameHost(store);

        // The tower is built when its page first shows, on the frame after the switch.
        game.UI.SwitchToLevelsPage();
        game.Host.Step();
        return game;
    }

    /// <summary>
    /// Levels count from 1 and slots from 0, so level 153 is the last slot, 152.
    /// </summary>
    private static UILevelButton Door(GameHost game, int level) => game.UI.levelsController!.buttons[level - 1]!;
}
