/*
 * Plays the first four rooms: a bell button, a key and lock, a keypad code and a pair of bolts.
 * Each run checks that the tutorial hand starts on the thing to use and goes once the player has
 * used it. The star count is followed alongside, and falls as the steps are done. One more test
 * goes through the win window into the next level.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Level003;
using Lockwork.Game.Tests.Toolkit;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Tests.Levels;

public sealed class Levels001To004Tests
{
    /// <summary>
    /// Read from the current TutorialController on each use, so it must not be touched before a
    /// room has been entered.
    /// </summary>
    private static Node Hand => TutorialController.Instance!.cursorHand;

    [Fact]
    [Playthrough(1)]
    public void Level001_the_hand_points_at_the_bell_button_and_one_tap_opens_the_door()
    {
        using var play = new RoomPlay().Enter(1);
        var panel = play.Find("ControlPanel");
        Assert.True(Hand.ActiveSelf);
        VectorAssert.Near(panel.Position + new Vector3(0f, -0.5f, 0f), Hand.Position);
        Assert.Equal(1, play.OpenStars);
        play.Shot("start");

        play.Tap("ControlPanel");
        Assert.Equal(["Bell"], play.Sounds);
        Assert.False(Hand.ActiveSelf);
        Assert.Equal(0, play.OpenStars);
        play.Wait(0.3);
        play.Shot("midway");

        play.ExpectSolved();
        play.RoomShot("solved");

        play.Tap("ControlPanel");
        // Sounds keeps the earlier Bell, so exactly one means that the tap after solving rang
        // nothing.
        Assert.Single(play.Sounds, s => s == "Bell");
    }

    [Fact]
    public void Level001_leads_through_the_win_window_to_level002()
    {
        using var play = new RoomPlay().Enter(1);
        play.Tap("ControlPanel");
        play.ExpectSolved();

        play.NextLevel();

        Assert.Equal(2, play.Room.id);
        Assert.Equal(GameManager.LevelState.OPENED, play.StoredState);
        Assert.NotNull(play.Find("Key"));
    }

    [Fact]
    [Playthrough(2)]
    public void Level002_the_key_from_the_shelf_opens_the_lock()
    {
        using var play = new RoomPlay().Enter(2);
        Assert.True(Hand.ActiveSelf);
        Assert.Equal(2, play.OpenStars);
        play.Shot("start");

        // This short drag ends away from the lock. It is enough to dismiss the hand and use up a
        // star, but the key glides back within 0.6 s.
        play.DragBy("Key", 1.2f, 0.6f);
        Assert.False(Hand.ActiveSelf, "the hand goes once the key is taken");
        Assert.Equal(1, play.OpenStars);
        play.Wait(0.6);
        VectorAssert.Near(play.Get<Entity>("Key").startPosition, play.Find("Key").Position);
        play.Shot("midway");
        play.ExpectUnsolved();

        play.Drag("Key", onto: "Lock");
        Assert.Contains("Unlock", play.Sounds);
        Assert.False(Hand.ActiveSelf);
        Assert.Equal(0, play.OpenStars);
        play.ExpectSolved();
        play.RoomShot("solved");
    }

    [Fact]
    [Playthrough(3)]
    public void Level003_the_code_on_the_slate_typed_on_the_keypad_opens_the_door()
    {
        using var play = new RoomPlay().Enter(3);
        var keyboard = UIKeyboardController.Instance!;
        Assert.Equal(play.Find("Keypad").Position, Hand.Position);
        Assert.Equal(Location003.Code, play.Get<Level003Keyboard>("Keypad").validValue);
        play.Shot("start");

        play.Tap("Keypad");
        Assert.False(Hand.ActiveSelf);
        Assert.Contains("Beep", play.Sounds);
        play.Wait(0.6);
        Assert.True(keyboard.IsAcceptingKeys);

        // Differs from the right code in the last digit only, so a check of just the first digits
        // would let it through.
        play.Type("3816");
        Assert.Contains("Error", play.Sounds);
        play.Wait(0.6);
        play.Type("381");
        // Exactly three digits shows that the refused entry was cleared and not added to. The next
        // key, 5, makes 3815 and is accepted.
        Assert.Equal("381", keyboard.currentText);
        play.Shot("midway");
        play.Type("5");
        Assert.Contains("Accept", play.Sounds);
        // Accepting the code does not close the star at once; it reaches 0 only as the ending
        // plays out.
        Assert.Equal(1, play.OpenStars);

        play.ExpectSolved();
        Assert.Equal(0, play.OpenStars);
        Assert.False(keyboard.wrapper.ActiveSelf);
        play.RoomShot("solved");
    }

    [Fact]
    [Playthrough(4)]
    public void Level004_both_bolts_slid_out_of_their_keepers_open_the_door()
    {
        using var play = new RoomPlay().Enter(4);
        var first = play.Find("Bolt1");
        Assert.True(Hand.ActiveSelf);
        Assert.Equal(first.Position.Y, Hand.Position.Y, 3);
        // Only a range is checked for X: the hand may be up to one unit to the right of the bolt,
        // the way it has to be slid.
        Assert.InRange(Hand.Position.X, first.Position.X, first.Position.X + 1f);
        Assert.Equal(2, play.OpenStars);
        play.Shot("start");

        // A pull of 0.2 is enough to dismiss the hand; the longer pull after it takes the bolt
        // out.
        play.DragBy("Bolt1", 0.2f, 0f);
        Assert.False(Hand.ActiveSelf, "the hand goes once the bolt is taken");
        play.DragBy("Bolt1", 1.1f, 0f);
        play.Wait(1.6);
        Assert.False(Hand.ActiveSelf);
        Assert.Equal(0f, play.AlphaOf("Bolt1"));
        Assert.False(first.GetComponent<Collider2D>()!.Enabled);
        // The first bolt's fade must leave the second one untouched, and one bolt alone must not
        // open the door.
        Assert.Equal(1f, play.AlphaOf("Bolt2"));
        play.ExpectUnsolved();
        play.Shot("midway");

        play.DragBy("Bolt2", 1.1f, 0f);
        play.Wait(0.6);
        Assert.True(play.Room.IsCompleteLevel());
        play.ExpectSolved();
        Assert.Equal(0f, play.AlphaOf("Bolt2"));
        play.RoomShot("solved");
    }
}
