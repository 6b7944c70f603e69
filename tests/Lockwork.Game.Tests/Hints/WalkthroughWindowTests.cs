/*
 * Runs the walkthrough window against real rooms and their recordings, where the replay plays in a
 * second world beside the player's own. A tap on the top bar pays and opens the window,
 * WalkthroughRoom steps the host until the replay's player is ready or finished, and the tests
 * then compare the two worlds. They cover payment, isolation, the fallback to the video, clean-up
 * on closing, the playback controls, and the ghost hand and key captions. The player object is
 * replaced on restart and gone after closing, so it has to be read again from the window.
 */
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.UI;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Lockwork.Game.Hints.Walkthrough;
using Lockwork.Game.UI;

namespace Lockwork.Game.Tests.Hints;

/// <summary>The walkthrough bought and watched through the top bar, in the game's own rooms with their recorded solutions.</summary>
public sealed class WalkthroughWindowTests
{
    private const string Window = UIManager.WIDGET_WALKTHROUGH_WINDOW;

    [Theory]
    [InlineData(2)] // a drag
    [InlineData(3)] // a code on the keypad
    [InlineData(25)] // a tilt
    public void Bought_with_enough_coins_the_room_replays_to_solved_in_its_own_world_and_the_players_room_is_left_as_it_was(int level)
    {
        using var watch = new WalkthroughRoom(level, balance: 100);
        // Taken before the tap, so that every store entry the purchase or the replay touches shows
        // up in the comparison below.
        var before = watch.Game.Store.Snapshot();
        var analyticsBefore = watch.Game.Analytics.Summaries.Count();

        watch.TapWalkthrough();

        Assert.Equal(40, watch.Game.Preferences.GetBalance());
        Assert.Equal(1, watch.Game.Store.SavedSnapshot()[$"UnlockWalkthrough{level}"]);
        Assert.Equal([Window], watch.Game.OpenWindowNames);
        var player = watch.PlayToEnd();
        Assert.True(player.Room!.IsCompleteLevel(), "the replay did not solve the room");
        Assert.True(watch.Window.replayButton.ActiveInHierarchy, "the solved replay offers no replay");
        Assert.Null(UIManager.In(player.World)!.GetCurrentWindow()); // the replayed room holds, with no win window

        Assert.False(watch.Game.Room!.IsCompleteLevel());
        var after = watch.Game.Store.Snapshot();
        // Only the balance and the new unlock key may differ. Solving the replayed room must
        // therefore write no progress to the player's store.
        Assert.Equal(
            before.Where(entry => entry.Key != "PlayerCoinsBalance"),
            after.Where(entry => entry.Key is not "PlayerCoinsBalance" && entry.Key != $"UnlockWalkthrough{level}"));
        // Events from before the tap are skipped. What remains is the purchase alone, for example
        // LevelID=002 for level 2, so the replayed room must report nothing.
        Assert.Equal([$"Level_Hint(LevelID={level:D3})"], watch.Game.Analytics.Summaries.Skip(analyticsBefore));
        Assert.Empty(watch.Game.Urls.Opened);
        Assert.Null(watch.Game.AlertShown);
    }

    [Fact]
    public void A_second_tap_plays_the_walkthrough_again_for_free_even_once_the_room_is_solved()
    {
        using var watch = new WalkthroughRoom(2, balance: 100);
        watch.TapWalkthrough();
        watch.Host.StepSeconds(1);
        // The first viewing is cut off after about a second, which shows that the right to watch
        // comes from the purchase and not from reaching the end.
        watch.Host.PressKey(Key.Escape);
        watch.Host.StepSeconds(0.6);
        Assert.Empty(watch.Game.OpenWindowNames);

        watch.TapWalkthrough();
        Assert.Equal([Window], watch.Game.OpenWindowNames);
        Assert.True(watch.PlayToEnd().Room!.IsCompleteLevel());
        watch.Host.PressKey(Key.Escape);
        watch.Host.StepSeconds(0.6);

        watch.Game.CompleteRoom();
        watch.Game.UI.CloseWindow(false);
        watch.Host.StepSeconds(0.6);
        // Read after the room is completed, so that whatever completion does to the balance is not
        // mistaken for a charge.
        var balance = watch.Game.Preferences.GetBalance();
        watch.TapWalkthrough();
        Assert.Equal([Window], watch.Game.OpenWindowNames);
        Assert.True(watch.PlayToEnd().Room!.IsCompleteLevel());
        Assert.Equal(balance, watch.Game.Preferences.GetBalance());
    }

    [Fact]
    public void With_too_few_coins_the_rewarded_window_opens_and_nothing_is_paid_or_unlocked()
    {
        using var watch = new WalkthroughRoom(2, balance: 59);

        watch.TapWalkthrough();

        Assert.Equal([TopMenuController.rewardedPath], watch.Game.OpenWindowNames);
        Assert.Equal("LabelRewardedWindow_Walkthrough", watch.TopMenu.rewardedWindowTitleLabel);
        Assert.Equal(59, watch.Game.Preferences.GetBalance());
        Assert.False(watch.Game.Preferences.WalkthroughtUnlocked(2));
        // No player may exist, since a refused purchase must not start a replay behind the
        // rewarded window.
        Assert.Null(watch.Window.Player);
    }

    [Theory]
    [InlineData(null)] // no recording at all
    [InlineData("{\"version\":1,\"level\":2,")] // a damaged one
    public void A_room_without_a_readable_recording_keeps_the_video_and_its_connection_check(string? file)
    {
        // Declared before the room, so it is disposed after it and the folder outlives the game
        // that reads from it.
        using var folder = new TempFolder();
        if (file is not null)
        {
            File.WriteAllText(Path.Combine(folder.Path, WalkthroughLibrary.FileName(2)), file);
        }

        using var watch = new WalkthroughRoom(2, balance: 100, new WalkthroughLibrary(folder.Path));
        // A negative answer makes the fallback visible: the alert can only come from the video's
        // connection check, which a replay would not need.
        watch.Game.Connectivity.Answer = Task.FromResult(false);

        watch.TapWalkthrough();
        watch.Host.Step();

        Assert.Empty(watch.Game.OpenWindowNames);
        Assert.Equal("LabelConnectionNotification", watch.Game.AlertShown);
        // The missing recording changes how the walkthrough is delivered, not its price: 60 of 100
        // coins are still paid.
        Assert.Equal(40, watch.Game.Preferences.GetBalance());
    }

    [Fact]
    public void The_players_room_stands_still_under_the_window_and_plays_on_once_it_closes_and_the_second_world_is_gone()
    {
        using var watch = new WalkthroughRoom(2, balance: 100);
        watch.TapWalkthrough();
        watch.Host.StepSeconds(2);
        var roomTime = watch.Game.RoomClock.Time;
        // Only a weak reference is kept, so the test itself does not hold the second world alive.
        var secondWorld = WeakSecondWorld(watch);
        watch.Host.StepSeconds(1);
        Assert.Equal(roomTime, watch.Game.RoomClock.Time);

        watch.Host.PressKey(Key.Escape);
        watch.Host.StepSeconds(0.6);

        Assert.Null(watch.Window.Player);
        // The current game manager must belong to the player's world again, or game code would go
        // on acting on the replay's world.
        Assert.Same(watch.Game.World, GameManager.Instance!.World);
        Assert.True(watch.Game.RoomClock.Time > roomTime, "the room did not play on");
        // The first collection finds unreachable objects, the wait lets their finalizers run, and
        // the second collection reclaims what those finalizers had kept alive.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(secondWorld.TryGetTarget(out _), "the closed walkthrough's world is still held");

        // The player solves the room themselves, as if nothing had happened.
        var room = watch.Game.Room!;
        watch.Host.Drag(room.Node.FindDeep("Key")!, room.Node.FindDeep("Lock")!.Position);
        Assert.True(watch.Host.StepUntil(room.IsCompleteLevel, 3));
    }

    [Fact]
    public void Pause_double_speed_and_restart_drive_the_replay_and_the_keys_reach_them()
    {
        using var watch = new WalkthroughRoom(3, balance: 100);
        watch.TapWalkthrough();
        var player = watch.WaitUntilPlaying();
        var window = watch.Window;

        // Tab and Enter: the window opens with play/pause as its main button.
        watch.Host.PressKey(Key.Enter);
        Assert.True(window.IsPaused);
        // The recorded frame is the replay's position; host time passes for a second while this
        // number must not move.
        var frozenAt = player.RecordedFrame;
        watch.Host.StepSeconds(1);
        Assert.Equal(frozenAt, player.RecordedFrame);

        watch.Host.Click(window.Node.FindDeep("SpeedButton")!);
        watch.Host.Click(window.Node.FindDeep("PlayPauseButton")!);
        Assert.False(window.IsPaused);
        var from = player.RecordedFrame;
        watch.Host.Step(30);
        // At double speed 30 host steps should advance about 60 recorded frames, with two either
        // way allowed for rounding at the edges.
        Assert.InRange(player.RecordedFrame - from, 58, 62);

        watch.Host.Click(window.Node.FindDeep("RestartButton")!);
        // Waiting for a different player object comes first, because the old one may still be
        // ready and would satisfy WaitUntilPlaying at once.
        Assert.True(watch.Host.StepUntil(() => window.Player != player, 2), "the restart never came on screen");
        var restarted = watch.WaitUntilPlaying();
        // A few frames may already have played by the time the new player is seen, so the start is
        // checked as a small range.
        Assert.InRange(restarted.RecordedFrame, 0, 4);
        Assert.False(restarted.Room!.IsCompleteLevel());
    }

    [Fact]
    public void The_ghost_hand_fades_in_on_the_first_step_follows_the_replayed_pointer_and_looks_pressed_while_it_is_down()
    {
        using var watch = new WalkthroughRoom(2, balance: 100);
        watch.TapWalkthrough();
        var player = watch.WaitUntilPlaying();
        var window = watch.Window;

        // The first press takes the key from the shelf: the fingertip is on the replayed key, at the screen's 60 %.
        var key = player.Room!.Node.FindDeep("Key")!.Position;
        // One room unit is 100 screen units, shrunk to 60 %; a key at (1, 2) is therefore expected
        // at (60, 120).
        var onScreen = new System.Numerics.Vector2(key.X, key.Y) * 100f * 0.6f;

        // The hand is first seen, faint, where that press lands, never on its way in from a corner.
        Assert.True(watch.Host.StepUntil(() => window.ghost.hand.ActiveInHierarchy, 2), "the hand never showed");
        // The hand's position is not its fingertip. The offset between them is a fraction of the
        // hand's size, so it is scaled by HandSize and subtracted to get the point being touched.
        var fingertip = window.ghost.hand.LocalPosition - new System.Numerics.Vector3(new System.Numerics.Vector2(0.11f, -0.465f) * ReplayGhost.HandSize, 0f);
        Assert.True(System.Numerics.Vector2.Distance(new(fingertip.X, fingertip.Y), onScreen) < 12f, $"the hand first showed at {fingertip}, not on the key at {onScreen}");
        // At most half opaque shows the hand is still fading in; by the press below it must be
        // fully opaque.
        Assert.InRange(window.ghost.hand.GetComponent<UIImage>()!.Color.A, 0f, 0.5f);

        Assert.True(watch.Host.StepUntil(() => player.Pointer.Down, 2), "the replay never pressed");
        Assert.True(window.ghost.hand.ActiveInHierarchy && window.ghost.touch.ActiveInHierarchy);
        Assert.True(window.ghost.hand.LocalScale.X < 1f, "the hand does not look pressed");
        Assert.Equal(1f, window.ghost.hand.GetComponent<UIImage>()!.Color.A);
        Assert.InRange(window.ghost.touch.LocalPosition.X, onScreen.X - 12f, onScreen.X + 12f);
        Assert.InRange(window.ghost.touch.LocalPosition.Y, onScreen.Y - 12f, onScreen.Y + 12f);

        // On release the touch mark disappears and the hand returns to full size but stays
        // visible, ready for the next step.
        Assert.True(watch.Host.StepUntil(() => !player.Pointer.Down, 2), "the replay never let go");
        Assert.True(window.ghost.hand.ActiveInHierarchy);
        Assert.False(window.ghost.touch.ActiveInHierarchy);
        Assert.Equal(1f, window.ghost.hand.LocalScale.X);
    }

    [Theory]
    [InlineData(3, "3", "8", "1", "5")] // the code typed on the keypad
    [InlineData(25, "←")] // the tilt
    public void The_key_caption_names_what_the_replay_presses(int level, params string[] keys)
    {
        using var watch = new WalkthroughRoom(level, balance: 100);
        watch.TapWalkthrough();
        var player = watch.WaitUntilPlaying();
        var shown = new List<string>();
        while (!player.IsFinished)
        {
            watch.Host.Step();
            // A caption is recorded only when it differs from the last one, so a key shown over
            // many steps counts once.
            if (watch.Window.ghost.keyCaption.Node.ActiveInHierarchy && (shown.Count == 0 || shown[^1] != watch.Window.ghost.keyCaption.Text))
            {
                shown.Add(watch.Window.ghost.keyCaption.Text);
            }
        }

        // Each key has a moment of its own, in the order pressed (the last keys pressed are the solution).
        var single = shown.Where(caption => !caption.Contains(' ')).ToList();
        // Captions with a space are left out, and only the last ones are compared, so earlier
        // presses in the recording do not matter; level 3 must end with 3, 8, 1, 5.
        Assert.True(single.TakeLast(keys.Length).SequenceEqual(keys), $"captions shown: {string.Join(" | ", shown)}");
    }

    /// <summary>
    /// Without inlining, the strong references to the player and its world stay in this method's
    /// frame and end when it returns. Inlined into the test, they could keep the world reachable
    /// and make the collection check fail.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference<World> WeakSecondWorld(WalkthroughRoom watch) => new(watch.Window.Player!.World);
}
