using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Audio;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;
using Lockwork.Game.UI;

namespace Lockwork.Game.Tests.Core;

public sealed class LocationControllerTests
{
    /// <summary>
    /// The sequence leaves out 5, 11 and 16, so completing 4 must open 6, while 7 is followed by 8
    /// as usual.
    /// </summary>
    [Theory]
    [InlineData(4, 6)]
    [InlineData(10, 12)]
    [InlineData(15, 17)]
    [InlineData(7, 8)]
    public void Completing_a_level_opens_and_preloads_the_next_one_in_the_sequence(int level, int next)
    {
        using var game = new GameHost();
        game.ShowLevel(level);

        game.CompleteRoom();

        Assert.Equal(GameManager.LevelState.OPENED, game.Preferences.GetLevelState(next));
        Assert.Equal(next, game.Preferences.GetLastOpenedLevelID());
        // Asking for the left-out number also lands on its successor: after level 4 this loads 5
        // and gets room 6.
        Assert.Equal(next, game.ShowLevel(level + 1).id);
    }

    [Fact]
    public void The_ending_waits_a_second_then_stores_the_win_shows_the_win_window_and_hides_the_door()
    {
        using var game = new GameHost();
        var room = game.ShowLevel(7);
        var door = room.door!;

        // The completed flag, the nudge's stop and both win events happen inside this call, before
        // a frame is stepped; the window has to wait.
        room.CompleteLevel(isHideDoor: true);
        Assert.True(room.IsCompleteLevel());
        Assert.False(TopMenuController.Instance!.inactionController!.isActive);
        Assert.Equal(["Level_Win(LevelID=007)"], game.AppEvents.Summaries);
        Assert.Equal(["Level_Win(LevelID=007)"], game.Analytics.Summaries);
        game.Host.StepSeconds(0.9);
        Assert.Empty(game.OpenWindows);

        // 0.9 s plus 0.2 s makes 1.1 s, just past the one-second wait, so the two window checks
        // bracket the delay.
        game.Host.StepSeconds(0.2);
        Assert.Equal(["CompleteLevel", "Tap"], game.PlayedEffects);
        Assert.Equal(GameManager.LevelState.COMPLETED, game.Preferences.GetLevelState(7));
        Assert.Equal([UIManager.WIDGET_WIN_WINDOW], game.OpenWindows);

        // The collider is off by 1.1 s, while the fade is given until 1.6 s to reach full
        // transparency.
        Assert.False(door.GetComponent<BoxCollider2D>()!.Enabled);
        game.Host.StepSeconds(0.5);
        Assert.Equal(0f, door.Color.A);
    }

    [Fact]
    public void A_skip_ends_the_level_without_fading_the_door_or_stopping_the_nudge()
    {
        using var game = new GameHost();
        var room = game.ShowLevel(7);

        room.SkipLevel();
        game.Host.StepSeconds(2);

        Assert.Equal(1f, room.door!.Color.A);
        Assert.True(room.door.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.True(TopMenuController.Instance!.inactionController!.isActive);
        Assert.Equal(["Level_Skip(LevelID=007)"], game.AppEvents.Summaries);
        Assert.Equal(GameManager.LevelState.COMPLETED, game.Preferences.GetLevelState(7));
        Assert.Equal([UIManager.WIDGET_WIN_WINDOW], game.OpenWindows);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_level_ends_only_once_however_often_it_is_completed_or_skipped(bool skipFirst)
    {
        using var game = new GameHost();
        var room = game.ShowLevel(7);
        using var log = Log.Capture();

        if (skipFirst)
        {
            room.SkipLevel();
        }

        room.CompleteLevel(true);
        // Ten frames are about 0.17 s, well inside the one-second wait, so the repeated calls
        // arrive while the first ending is still pending.
        game.Host.Step(10);
        room.CompleteLevel(true);
        room.SkipLevel();
        game.Host.StepSeconds(2);

        Assert.Equal([UIManager.WIDGET_WIN_WINDOW], game.OpenWindows);
        Assert.Single(game.AppEvents.Events);
        Assert.Equal(["CompleteLevel", "Tap"], game.PlayedEffects);
        // Only the first call counts: with skipFirst both completions and the last skip are
        // refused (3), without it the second completion and the skip (2).
        Assert.Equal(skipFirst ? 3 : 2, log.Entries.Count(e => e.Level == LogLevel.Debug && e.Message.Contains("already over", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(20)]
    [InlineData(30)]
    [InlineData(150)]
    public void Every_tenth_level_from_20_asks_for_a_rating_before_the_win_window(int level)
    {
        using var game = new GameHost();
        game.ShowLevel(level);

        game.CompleteRoom();
        var window = UICharacterWindow.Instance!;
        Assert.True(window.pages[(int)UICharacterPages.ratePage].ActiveSelf);
        Assert.Equal([UIManager.WIDGET_CHARACTER_WINDOW], game.OpenWindows);

        // The win window is timed from the closing of the prompt, not from the completion: nothing
        // at 0.5 s, open by 0.65 s.
        window.Close();
        game.Host.StepSeconds(0.5);
        Assert.Empty(game.OpenWindows);
        game.Host.StepSeconds(0.15);
        Assert.Equal([UIManager.WIDGET_WIN_WINDOW], game.OpenWindows);
    }

    /// <summary>
    /// Level 10 is a tenth level but lies below the starting point of 20; level 20 qualifies, but
    /// the stored flag holds the prompt back.
    /// </summary>
    [Theory]
    [InlineData(10, false)]
    [InlineData(20, true)]
    public void No_rating_prompt_on_level_10_or_once_the_player_has_rated(int level, bool rated)
    {
        using var game = new GameHost();
        if (rated)
        {
            game.Preferences.ShowBeggar();
        }

        game.ShowLevel(level);
        game.CompleteRoom();

        Assert.False(UICharacterWindow.Instance!.Node.ActiveSelf);
        Assert.Equal([UIManager.WIDGET_WIN_WINDOW], game.OpenWindows);
    }

    [Fact]
    public void Level_30_also_logs_the_achieved_level_once()
    {
        using var game = new GameHost();
        game.ShowLevel(30);

        game.CompleteRoom();

        // One completion sends both app events, and neither waits for the rating prompt that is
        // due on level 30. The achieved-level event goes to the app-event sink alone.
        Assert.Equal(["Level_Win(LevelID=030)", "fb_mobile_level_achieved(fb_level=030)"], game.AppEvents.Summaries);
        Assert.Equal(["Level_Win(LevelID=030)"], game.Analytics.Summaries);
    }

    [Fact]
    public void The_last_level_opens_nothing_and_its_message_leads_to_the_menu_and_the_follow_up_game()
    {
        using var game = new GameHost();
        // Showing a level does not mark it opened, so the store is first put in the state of a
        // player who has reached the end.
        game.Preferences.OpenLevel(GameScene.MaxLevels);
        game.ShowLevel(GameScene.MaxLevels);

        game.CompleteRoom();

        var window = UICharacterWindow.Instance!;
        Assert.Equal(GameManager.LevelState.COMPLETED, game.Preferences.GetLevelState(GameScene.MaxLevels));
        Assert.Equal(GameScene.MaxLevels, game.Preferences.GetLastOpenedLevelID());
        Assert.Equal(GameManager.LevelState.CLOSED, game.Preferences.GetLevelState(GameScene.MaxLevels + 1));
        Assert.True(window.pages[(int)UICharacterPages.messagePage].ActiveSelf);
        Assert.Equal("PhraseLastLevel", window.label.labelKey);
        Assert.DoesNotContain(UIManager.WIDGET_WIN_WINDOW, game.OpenWindows);

        window.Close();
        game.Host.StepSeconds(2.1);

        Assert.Null(game.Room);
        Assert.True(game.MenuShown);
        Assert.Equal(["market://details?id=example.lockwork.sequel&referrer=utm_source%3DLuminar_EndGameLink"], game.Urls.Opened);
        // The message's own tap, then the two closes (the second finds the stack already empty).
        Assert.Equal(["CompleteLevel", "Tap", "Tap", "Tap"], game.PlayedEffects);
    }

    [Fact]
    public void A_room_starts_its_top_bar_nudge_and_ambience()
    {
        using var game = new GameHost();
        var ambience = new AudioClip("Wind", new short[441], 44100, 1);
        game.World.Assets.Register(GameManager.LocationPath(9), () =>
            new Node("Location009", new LocationController { id = 9, environmentSound = ambience }));

        game.Preferences.UnlockWalkthrough(9);

        game.ShowLevel(9);

        var topMenu = TopMenuController.Instance!;
        Assert.True(topMenu.hintPrice!.Node.ActiveSelf);
        Assert.True(topMenu.walkthroughCompleteImg!.ActiveSelf);
        Assert.True(topMenu.inactionController!.isActive);
        Assert.Same(ambience, game.Ambience.Clip);
        Assert.True(game.Ambience.IsPlaying);
    }

    [Fact]
    public void Registries_keep_registration_order_and_refresh_the_hint_button()
    {
        using var game = new GameHost();
        var room = game.ShowLevel(7);
        var hintLeft = TopMenuController.Instance!.hintPrice!.Node;
        Assert.Null(room.GetShake());
        Assert.Null(room.GetTilt());

        TutorialStar[] stars = [new(), new(), new()];
        foreach (var star in stars)
        {
            room.AddStar(star);
        }

        room.RemoveStar(stars[0]);
        ShakePhoneBehaviours[] shakes = [new(), new()];
        room.AddShake(shakes[0]);
        room.AddShake(shakes[1]);
        var tilt = new TiltBehaviours();
        room.AddTilt(tilt);

        // Removing the first star closes the gap, so index 0 is now the second star added.
        // GetShake gives the earliest shake still registered.
        Assert.Equal(2, room.GetStarCount());
        Assert.Same(stars[1], room.GetStar(0));
        Assert.Same(stars[2], room.GetStar(1));
        Assert.Same(shakes[0], room.GetShake());
        Assert.Same(tilt, room.GetTilt());

        // Every change refreshes the hint button: it shows the used-up mark once all are gone.
        room.RemoveStar(stars[1]);
        room.RemoveStar(stars[2]);
        room.RemoveShake(shakes[0]);
        room.RemoveShake(shakes[1]);
        // The tilt alone is enough to keep the price showing, so the three registries count
        // together.
        Assert.True(hintLeft.ActiveSelf);
        room.RemoveTilt(tilt);
        Assert.False(hintLeft.ActiveSelf);
        room.AddStar(stars[0]);
        Assert.True(hintLeft.ActiveSelf);
    }

    [Fact]
    public void A_room_shake_locks_until_it_ends_and_ignores_a_second_one()
    {
        using var game = new GameHost();
        var room = game.ShowLevel(7);
        var rest = room.Node.LocalPosition;

        room.Shake(0.5f, 0.3f);
        game.Host.Step(5);
        Assert.True(room.Locked);
        Assert.NotEqual(rest, room.Node.LocalPosition);
        // Both numbers are larger than the running shake's, so if this call restarted or extended
        // it, the room would still be locked at the check half a second later.
        room.Shake(3f, 1f);

        game.Host.StepSeconds(0.5);
        Assert.False(room.Locked);
        Assert.True(Vector3.Distance(rest, room.Node.LocalPosition) < 1e-4f);
    }
}
