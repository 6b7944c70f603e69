/*
 * Exercises the top bar one behaviour at a time: refused purchases, the order in which hints are
 * chosen, the walkthrough video, skipping, the balance label and the Esc key. Each test opens a
 * HintRoom, acts through a click, a key or a direct call, and reads the result from the game
 * host's recorded sounds, windows, addresses and events. Hints draw on registries kept by the
 * level, so several tests arm a detector or add markers first and then check what is left
 * registered.
 */
using Lockwork.Engine.Input;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;
using Lockwork.Game.UI;

namespace Lockwork.Game.Tests.Hints;

public sealed class TopMenuControllerTests
{
    /// <summary>
    /// The file name that follows pads the level to three digits, so level 12 ends in Level012.mp4.
    /// </summary>
    private const string Walkthroughs = "https://walkthrough.lockwork.example/rooms/";

    /// <summary>
    /// Each balance is one coin short of its price: 9 of 10, 59 of 60 and 89 of 90. The row for
    /// level 153 shows that a shortage there still opens the window, although a skip on that level
    /// is refused once the coins suffice.
    /// </summary>
    [Theory]
    [InlineData("Hint", 7, 9, "LabelRewardedWindow_Hint")]
    [InlineData("Walkthrough", 7, 59, "LabelRewardedWindow_Walkthrough")]
    [InlineData("Skip", 7, 89, "LabelSkip")]
    [InlineData("Skip", 153, 89, "LabelSkip")]
    public void Too_few_coins_open_the_rewarded_window_titled_by_the_purchase(string control, int level, int balance, string title)
    {
        using var room = new HintRoom(level, balance);
        room.AddStars(2);

        room.Tap(control);

        Assert.Equal([TopMenuController.rewardedPath], room.Game.OpenWindowNames);
        Assert.Equal(title, room.TopMenu.rewardedWindowTitleLabel);
        Assert.Equal(balance, room.Balance);
        Assert.Equal(["Tap", "Tap"], room.Sounds); // the bar's tap, then the window's
        Assert.False(room.Level.IsCompleteLevel());
    }

    [Fact]
    public void An_armed_shake_is_hinted_before_any_marker()
    {
        using var room = new HintRoom(balance: 100);
        room.AddStars(3);
        var shake = new ShakePhoneBehaviours();
        room.Level.Node.AddChild("Tree", shake);
        // Arming registers the shake with the level, where it competes with the three markers for
        // the next hint.
        shake.Activate();

        room.Tap("Hint");

        Assert.True(room.Tutorial.cursorPhone.ActiveSelf);
        Assert.Null(room.Level.GetShake());
        // The first hint uses up the shake: 10 coins are gone but all three markers remain. The
        // second finds no shake and takes a marker, leaving 2 markers and 80 coins.
        Assert.Equal((3, 90), (room.Level.GetStarCount(), room.Balance));

        room.Tap("Hint");

        Assert.Equal((2, 80), (room.Level.GetStarCount(), room.Balance));
    }

    [Theory]
    [InlineData(TiltDirection.LEFT, 90f, "←")]
    [InlineData(TiltDirection.RIGHT, -90f, "→")]
    [InlineData(TiltDirection.ANY, 180f, "← →")]
    public void A_tilt_hint_turns_the_phone_the_detector_s_way_and_names_the_keys(TiltDirection direction, float angle, string keys)
    {
        using var room = new HintRoom(balance: 100);
        var tilt = new TiltBehaviours { tiltDirection = direction };
        room.Level.Node.AddChild("Bottle", tilt);
        tilt.Activate();

        room.TopMenu.BuyHint();
        // The phone turns over time, so its angle is read after 0.6 seconds and with a tolerance
        // of half a degree.
        room.Host.StepSeconds(0.6);

        Assert.Equal(angle, room.Tutorial.cursorPhone.EulerAngles.Z, 0.5f);
        Assert.Equal(keys, room.Tutorial.phoneCaption!.Text);
        // A shown tilt leaves the registry just as a shown marker does, so the next hint cannot
        // sell it again.
        Assert.Null(room.Level.GetTilt());
        Assert.Equal(90, room.Balance);
    }

    [Fact]
    public void Disarmed_detectors_leave_the_registries_so_the_hint_never_shows_a_dead_gesture()
    {
        using var room = new HintRoom(balance: 100);
        var shake = new ShakePhoneBehaviours();
        var tilt = new TiltBehaviours { tiltDirection = TiltDirection.LEFT };
        room.Level.Node.AddChild("Detectors", shake, tilt);
        room.Host.Step();
        shake.Activate();
        tilt.Activate();
        var star = room.AddStars(1)[0];

        // Both detectors were armed and therefore registered; clearing the flag must take them out
        // at once, since the tap follows without a step.
        shake.active = false;
        tilt.active = false;
        room.Tap("Hint");

        Assert.Null(room.Level.GetShake());
        Assert.Null(room.Level.GetTilt());
        Assert.False(room.Tutorial.cursorPhone.ActiveSelf);
        Assert.Equal(0, room.Level.GetStarCount());
        // Markers start at scale zero, so right after the tap a running tween counts as shown just
        // as well as a scale that has already grown.
        Assert.True(star.Node.LocalScale.X > 0f || Tween.IsTweening(star.Node));
    }

    [Fact]
    public void With_nothing_left_to_show_the_hint_shows_its_used_up_mark_and_costs_nothing()
    {
        using var room = new HintRoom(balance: 100);
        var star = room.AddStars(1)[0];
        Assert.True(room.TopMenu.hintPrice!.Node.ActiveSelf);

        // Completing the sole marker leaves the level with nothing to hint, although the price was
        // visible a moment before.
        star.Complete();
        room.Tap("Hint");

        Assert.False(room.TopMenu.hintPrice.Node.ActiveSelf);
        Assert.True(room.TopMenu.hintCompleteImg!.ActiveSelf);
        // A single tap sound means the purchase was never attempted; a refusal for lack of coins
        // would add the window's own sound.
        Assert.Equal(["Tap"], room.Sounds);
        Assert.Equal(100, room.Balance);
        Assert.Empty(room.Game.OpenWindowNames);
    }

    [Fact]
    public void A_walkthrough_is_paid_once_then_plays_for_free()
    {
        using var room = new HintRoom(level: 12, balance: 100);
        Assert.Equal("60", room.TopMenu.walkthroughPrice!.Text);

        room.Tap("Walkthrough");
        room.Host.Step();

        Assert.Equal(40, room.Balance);
        Assert.True(room.Game.Preferences.WalkthroughtUnlocked(12));
        Assert.Equal([Walkthroughs + "Level012.mp4"], room.Game.Urls.Opened);
        Assert.False(room.TopMenu.walkthroughPrice.Node.ActiveSelf);
        Assert.True(room.TopMenu.walkthroughCompleteImg!.ActiveSelf);

        room.Tap("Walkthrough");
        room.Host.Step();

        // The 40 coins left are below the price of 60, so this second tap can only succeed by not
        // charging; it must open the video again without a rewarded window.
        Assert.Equal(40, room.Balance);
        Assert.Equal(2, room.Game.Urls.Opened.Count);
        // Two plays leave one event in each of the two logs, because the event belongs to the
        // purchase and not to the playing.
        Assert.Equal(["Level_Hint(LevelID=012)"], room.Game.Analytics.Summaries.Where(e => e.StartsWith("Level_Hint")));
        Assert.Equal(["Level_Hint(LevelID=012)"], room.Game.AppEvents.Summaries.Where(e => e.StartsWith("Level_Hint")));
    }

    [Fact]
    public void The_video_waits_for_the_connection_check_and_without_a_connection_an_alert_shows_but_the_purchase_stays()
    {
        using var room = new HintRoom(level: 12, balance: 100);
        // An unfinished task holds the connection check open, which lets the test look at the game
        // before the answer arrives.
        var answer = new TaskCompletionSource<bool>();
        room.Game.Connectivity.Answer = answer.Task;

        room.Tap("Walkthrough");
        room.Host.StepSeconds(1);
        Assert.Null(room.Game.AlertShown);

        answer.SetResult(false);
        room.Host.Step();

        Assert.Equal("LabelConnectionNotification", room.Game.AlertShown);
        Assert.Empty(room.Game.Urls.Opened);
        // The 60 coins and the unlock do not depend on the answer, so a failed check costs the
        // player this viewing only.
        Assert.Equal(40, room.Balance);
        Assert.True(room.Game.Preferences.WalkthroughtUnlocked(12));
    }

    /// <summary>
    /// On level 7 the skip takes 90 of 100 coins and leaves 10. On level 153 even 200 coins stay
    /// untouched, the level stays open and the error sound is the last one heard.
    /// </summary>
    [Theory]
    [InlineData(7, 100, 10, true, "Tap")]
    [InlineData(153, 200, 200, false, "Error")]
    public void A_skip_ends_the_level_for_90_coins_except_on_the_last_level(int level, int balance, int left, bool skipped, string lastSound)
    {
        using var room = new HintRoom(level, balance);

        room.Tap("Skip");

        Assert.Equal(left, room.Balance);
        Assert.Equal(skipped, room.Level.IsCompleteLevel());
        Assert.Equal(lastSound, room.Sounds[^1]);
    }

    [Fact]
    public void The_balance_follows_the_store_and_opens_the_store_window()
    {
        using var room = new HintRoom(balance: 100);
        var label = room.TopMenu.balance.coinsLabel;
        Assert.Equal("100", label.Text);

        room.Game.Preferences.SetBalance(123);
        // No step runs between the change and this check, so the label must be updated by the
        // balance change itself.
        Assert.Equal("123", label.Text);

        room.Tap("Balance");
        Assert.Equal([TopMenuController.shopPath], room.Game.OpenWindowNames);
    }

    [Fact]
    public void Esc_closes_the_top_window_or_opens_the_pause_window_in_a_room()
    {
        using var room = new HintRoom();
        room.Tap("Pause");
        Assert.Equal(["PauseWindow"], room.Game.OpenWindowNames);

        room.Host.PressKey(Key.Escape);
        Assert.Empty(room.Game.OpenWindowNames);

        room.Host.StepSeconds(0.6);
        room.Host.PressKey(Key.Escape);
        Assert.Equal(["PauseWindow"], room.Game.OpenWindowNames);

        room.Game.UI.CloseWindow(false);
        // This window must survive Esc, so it is closed from code before the test goes on to the
        // menu.
        room.Game.UI.ShowWindow(UIManager.WIDGET_WIN_WINDOW);
        room.Host.PressKey(Key.Escape);
        Assert.Equal([UIManager.WIDGET_WIN_WINDOW], room.Game.OpenWindowNames); // it has no close button

        room.Game.UI.CloseWindow(false);
        room.Game.Game.BackToMenu();
        room.Host.StepSeconds(2.5);
        room.Host.PressKey(Key.Escape);
        // Outside a room there is nothing to pause, so Esc opens no window, and the top bar is
        // hidden as well.
        Assert.Empty(room.Game.OpenWindowNames);
        Assert.False(room.TopMenu.Node.ActiveSelf);
    }
}
