/*
 * Buys from the top bar by clicking its controls in a headless game, then checks the balance, the
 * saved store, the open windows and the level. Every case builds its own HintRoom, which sets the
 * balance before it shows the level. The purchase table states only the expected charge for a
 * control, balance and level state, and the remaining expectations are derived from that charge.
 * The other two tests cover when the hint price is visible and how the tutorial cursors leave the
 * screen when a level ends or is left.
 */
using System.Numerics;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Tests.Hints;

/// <summary>What each top-bar purchase charges, delivers and saves, over balances and the level's state.</summary>
public sealed class TopBarPurchaseTests
{
    private const int OpenLevel = 7;
    /// <summary>
    /// A skip is still sold on this level, while on 153 it is refused even with enough coins, so
    /// this is the upper edge for a paid skip.
    /// </summary>
    private const int LastButOne = 152;

    public enum LevelState
    {
        Open,

        /// <summary>Solved, its ending still running: a second tap must not pay again.</summary>
        Finishing,

        LastButOne,
    }

    [Theory]
    [InlineData("Hint", 9, LevelState.Open, 0)]
    [InlineData("Hint", 10, LevelState.Open, 10)]
    [InlineData("Hint", 100, LevelState.Open, 10)]
    [InlineData("Hint", 100, LevelState.Finishing, 0)]
    [InlineData("Hint", 10, LevelState.LastButOne, 10)]
    [InlineData("Walkthrough", 59, LevelState.Open, 0)]
    [InlineData("Walkthrough", 60, LevelState.Open, 60)]
    [InlineData("Walkthrough", 100, LevelState.Open, 60)]
    [InlineData("Walkthrough", 100, LevelState.Finishing, 60)] // the video still plays on a solved room
    [InlineData("Walkthrough", 60, LevelState.LastButOne, 60)]
    [InlineData("Skip", 89, LevelState.Open, 0)]
    [InlineData("Skip", 90, LevelState.Open, 90)]
    [InlineData("Skip", 100, LevelState.Open, 90)]
    [InlineData("Skip", 100, LevelState.Finishing, 0)]
    [InlineData("Skip", 90, LevelState.LastButOne, 90)]
    public void A_purchase_delivers_exactly_what_it_charges_and_saves_the_balance(string control, int balance, LevelState state, int charged)
    {
        // Finishing uses the open level too, because that state comes from completing the room
        // below and not from a level number.
        var level = state == LevelState.LastButOne ? LastButOne : OpenLevel;
        using var room = new HintRoom(level, balance);
        room.AddStars(2);
        if (state == LevelState.Finishing)
        {
            // The level is completed before the tap and gets a single step, so the tap arrives
            // while the ending is still running.
            room.Level.CompleteLevel(true);
            room.Host.Step();
        }

        room.Tap(control);
        room.Host.Step();

        var paid = charged > 0;
        // No charge has two meanings: a hint at 9 coins is turned away and must open the rewarded
        // window, while a hint at 100 coins on a finishing level also costs 0 but must open
        // nothing.
        var turnedAway = !paid && state != LevelState.Finishing;
        Assert.Equal(balance - charged, room.Balance);
        // The saved copy is checked beside the live balance, so a charge that was never written to
        // the store fails here.
        Assert.Equal(balance - charged, room.Game.Store.SavedSnapshot()["PlayerCoinsBalance"]);
        Assert.Equal(turnedAway ? [TopMenuController.rewardedPath] : [], room.Game.OpenWindowNames);
        switch (control)
        {
            case "Hint":
                // A shown marker leaves the registry, so the next hint picks another.
                Assert.Equal(paid ? 1 : 2, room.Level.GetStarCount());
                break;
            case "Walkthrough":
                // The room starts locked, so the unlock, its saved key, the opened address and the
                // swap from price to completed mark must all follow the payment together.
                Assert.Equal(paid, room.Game.Preferences.WalkthroughtUnlocked(level));
                Assert.Equal(paid, room.Game.Store.SavedSnapshot().ContainsKey($"UnlockWalkthrough{level}"));
                Assert.Equal(paid ? 1 : 0, room.Game.Urls.Opened.Count);
                Assert.Equal(paid, room.TopMenu.walkthroughCompleteImg!.ActiveSelf);
                Assert.Equal(!paid, room.TopMenu.walkthroughPrice!.Node.ActiveSelf);
                break;
            case "Skip":
                Assert.Equal(paid ? 1 : 0, room.Game.Analytics.Summaries.Count(e => e.StartsWith("Level_Skip", StringComparison.Ordinal)));
                // A finishing level is complete before the tap, so completion alone does not prove
                // a skip; the event count above tells the two apart.
                Assert.Equal(state == LevelState.Finishing || paid, room.Level.IsCompleteLevel());
                break;
        }
    }

    [Theory]
    [InlineData("shake")]
    [InlineData("tilt")]
    public void The_hint_control_offers_a_hint_exactly_while_a_motion_is_armed(string motion)
    {
        // No markers are added, which leaves the detector as the only thing a hint could show.
        using var room = new HintRoom(balance: 100);
        var hintLeft = room.TopMenu.hintPrice!.Node;
        MotionDetector detector = motion == "shake" ? new ShakePhoneBehaviours() : new TiltBehaviours { tiltDirection = TiltDirection.LEFT };
        room.Level.Node.AddChild("Detector", detector);
        room.Host.Step();
        // The detector is attached but not armed, so even a forced refresh must keep the price
        // hidden.
        room.TopMenu.UpdateHintButton();
        Assert.False(hintLeft.ActiveSelf);

        // No step or refresh follows arming or disarming, so the control has to react to the
        // change itself.
        detector.Activate();
        Assert.True(hintLeft.ActiveSelf);
        Assert.False(room.TopMenu.hintCompleteImg!.ActiveSelf);

        detector.active = false;
        Assert.False(hintLeft.ActiveSelf);
        Assert.True(room.TopMenu.hintCompleteImg.ActiveSelf);
    }

    [Theory]
    [InlineData("complete")]
    [InlineData("skip")]
    [InlineData("restart")]
    [InlineData("menu")]
    public void Leaving_or_ending_the_level_takes_the_hint_cursors_off_the_screen(string way)
    {
        using var room = new HintRoom(balance: 100);
        // Hand, phone and arrow are all requested before leaving, so one run per way out covers
        // the three cursors. The balance of 100 also covers the 90 coins of the skip case.
        room.Tutorial.Tap(new Vector3(1f, 1f, 0f));
        room.Tutorial.Shake();
        room.Tutorial.ShowArrow(Vector3.Zero, 90f);
        room.Host.StepSeconds(0.3);

        switch (way)
        {
            case "complete":
                room.Level.CompleteLevel(true);
                break;
            case "skip":
                room.Tap("Skip");
                break;
            case "restart":
                room.Game.Game.RestartLevel();
                break;
            default:
                room.Game.Game.BackToMenu();
                break;
        }

        // The checks wait 2.5 seconds so that the ending, restart or return to the menu has run
        // before the cursors are examined.
        room.Host.StepSeconds(2.5);
        Assert.False(room.Tutorial.cursorHand.ActiveSelf, "the hand is still on screen");
        Assert.False(room.Tutorial.cursorPhone.ActiveSelf, "the phone is still on screen");
        Assert.False(room.Tutorial.arrow.ActiveSelf, "the arrow is still on screen");
    }
}
