/*
 * Plays real rooms through the two uses of KeyboardPointer: carrying a piece, where Enter picks up
 * the focused node and Tab steps through Places, and a free pointer toggled with M, where arrows
 * move it and Enter is its button. The helpers build on each other: TabTo focuses a piece, Carry
 * adds the pick-up and StepTo chooses the place, leaving the piece held so that the test decides
 * how it ends. Tab moves the focus before the pick-up and the piece after it, so this order has to
 * be kept.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.UI;
using Lockwork.Game.Tests.Levels;
using Lockwork.Game.UI;

namespace Lockwork.Game.Tests.UI;

/// <summary>Pieces that are dragged, and gestures, played with keys alone in real rooms.</summary>
public sealed class KeyboardDragTests
{
    [Fact]
    public void Enter_picks_the_key_up_Tab_carries_it_to_the_lock_and_Enter_drops_it_there()
    {
        using var play = new RoomPlay().Enter(2);
        var key = play.Find("Key");
        TabTo(play, key);

        play.Host.PressKey(Key.Enter);
        Assert.Same(key, Hand(play).Held);
        Assert.Contains(Hand(play).Places, place => place.Name == "Lock");

        StepTo(play, "Lock");
        play.Host.PressKey(Key.Enter);
        play.Host.Step(2);

        Assert.Null(Hand(play).Held);
        Assert.Contains("Unlock", play.Sounds);
        play.ExpectSolved();
    }

    [Fact]
    public void Esc_puts_a_held_piece_back_on_its_shelf_without_pausing_the_room()
    {
        using var play = new RoomPlay().Enter(2);
        var key = play.Find("Key");
        var home = key.Position;
        Carry(play, key, "Lock");
        // Guards the comparison with home below, which would also hold for a key that never moved.
        Assert.True(Vector3.Distance(home, key.Position) > 1f, "the key went to the lock");

        play.Host.PressKey(Key.Escape);
        play.Wait(1);

        Assert.Null(Hand(play).Held);
        Assert.Equal(home, key.Position);
        Assert.Empty(play.Game.OpenWindowNames);
        play.ExpectUnsolved();
    }

    [Fact]
    public void The_eyes_are_made_to_look_with_the_keyboard_pointer_and_the_key_they_bring_is_carried_to_the_lock()
    {
        using var play = new RoomPlay().Enter(14);

        // The pointer starts in the middle of the room, where the eyes look from: press, go down, let go; then up.
        play.Host.PressKey(Key.M);
        Assert.Equal(new Vector2(240f, 400f), Hand(play).Position);
        Gesture(play, Key.Down, 0.4);
        Assert.Equal(-0.14f, play.Find("LeftEye").LocalPosition.Y, 3);
        // Arrow keys can also tip the phone, so the pitch must stay 0 while the pointer is using
        // them.
        Assert.Equal(0f, play.Host.World.System<Accelerometer>().Pitch);
        play.Wait(0.7);
        Assert.Equal(0f, play.AlphaOf("LeftEye")); // Enter let up is the finger lifted: the eyes close
        play.Host.HoldKeys(0.4, Key.Up); // back to the middle with the button up
        Gesture(play, Key.Up, 0.4);
        // The same 0.4 seconds the other way gives the mirrored value. Without the move back to
        // the middle, this gesture would only have undone the first one.
        Assert.Equal(0.14f, play.Find("RightEye").LocalPosition.Y, 3);
        // M is a toggle. The pointer goes off here so that Tab and Enter in Carry work on the
        // focus and the piece again.
        play.Host.PressKey(Key.M);
        Assert.False(Hand(play).IsOn);
        play.Wait(0.7);

        Carry(play, play.Find("Key"), "Lock");
        play.Host.PressKey(Key.Enter);
        play.ExpectSolved();
    }

    [Fact]
    public void A_window_opening_puts_a_held_piece_back_and_switches_the_keyboard_pointer_off_so_Enter_is_the_windows()
    {
        using var play = new RoomPlay().Enter(2);
        var key = play.Find("Key");
        var home = key.Position;
        Carry(play, key, "Lock");

        play.Game.UI.ShowWindow(UIManager.WIDGET_PAUSE_WINDOW);
        play.Wait(1.5);
        // No key was pressed to let go, so an empty hand and a key exactly at home are the
        // window's doing.
        Assert.Null(Hand(play).Held);
        Assert.Equal(home, key.Position);
        play.Host.PressKey(Key.Escape);
        play.Wait(1);
        Assert.Empty(play.Game.OpenWindowNames);

        play.Host.PressKey(Key.M);
        Assert.True(Hand(play).IsOn);

        // The pointer is on when the room is completed. The win window has to switch it off, or
        // the Enter below would press at the pointer instead of on the button that leads to room
        // 3.
        play.Game.CompleteRoom();
        play.Wait(2.5);
        Assert.False(Hand(play).IsOn);
        Assert.False(play.Host.World.Root.FindDeep("KeyboardPointer")!.ActiveInHierarchy, "the pointer is gone");

        play.Host.PressKey(Key.Enter);
        Assert.Equal(3, play.Game.WaitForShownLevel().id);
    }

    /// <summary>Enter held as the button while an arrow moves the pointer.</summary>
    private static void Gesture(RoomPlay play, Key arrow, double seconds)
    {
        // KeyDown keeps Enter down while HoldKeys runs the arrow; PressKey would let it go before
        // the pointer moved. The last step gives the room a frame to see the release.
        play.Host.KeyDown(Key.Enter);
        play.Host.HoldKeys(seconds, arrow);
        play.Host.KeyUp(Key.Enter);
        play.Host.Step();
    }

    private static KeyboardPointer Hand(RoomPlay play) => play.Host.World.System<KeyboardPointer>();

    /// <summary>Tabs to the piece, picks it up with Enter and Tabs it to the place, still held.</summary>
    private static void Carry(RoomPlay play, Node piece, string place)
    {
        TabTo(play, piece);
        play.Host.PressKey(Key.Enter);
        StepTo(play, place);
    }

    private static void TabTo(RoomPlay play, Node piece)
    {
        var focus = play.Host.World.System<FocusSystem>();
        // The cap of 20 turns a piece that Tab cannot reach into a failed assertion instead of an
        // endless loop. A piece already focused takes no press.
        for (var i = 0; i < 20 && focus.Current != piece; i++)
        {
            play.Host.PressKey(Key.Tab);
        }

        Assert.Same(piece, focus.Current);
    }

    private static void StepTo(RoomPlay play, string place)
    {
        var hand = Hand(play);
        // One press per place is a full round, so a missing name ends the loop. A place that is
        // already current needs no press.
        for (var i = 0; i < hand.Places.Count && hand.CurrentPlace?.Node.Name != place; i++)
        {
            play.Host.PressKey(Key.Tab);
        }

        Assert.True(place == hand.CurrentPlace?.Node.Name, $"held {hand.Held}, places {string.Join(", ", hand.Places)}");
        // Lets the glide to the chosen place finish, so that callers drop or measure the piece
        // there and not on the way.
        play.Host.Step(KeyboardPointer.GlideFrames);
    }
}
