/*
 * Plays the on-screen code keyboard through taps and desktop keys, from opening at a keypad in the
 * room to the judged code. A click on the keypad slides the keyboard in, and keys count only once
 * it has arrived. The fourth character triggers the judgement: a right code pauses in green,
 * completes the level and slides the keyboard away, while a wrong one pauses in red and clears.
 * The keyboard is reached through its static instance, so the tests and helpers share the one that
 * belongs to the running game.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Tests.Toolkit;

public sealed class KeyboardTests : IDisposable
{
    private readonly ToolkitRoom room = new();
    private readonly Node keypadNode;

    public KeyboardTests()
    {
        keypadNode = AddKeypad(room);
    }

    private UIKeyboardController Keys => UIKeyboardController.Instance!;

    private Node Panel => Keys.wrapper;

    [Fact]
    public void The_right_code_shows_green_then_completes_the_level_and_slides_the_keyboard_away()
    {
        room.Host.Click(keypadNode);
        // The keyboard is still sliding in, so this tap must be lost and must not make a sound
        // either.
        TapKey("1");
        Assert.Equal("", Keys.currentText);
        room.Host.StepSeconds(0.5);

        TapKeys("123");
        Assert.Equal("123", Keys.screenText!.Text);
        Assert.Equal(UIKeyboardController.NormalColor, Keys.screenText.Color);
        TapKey("4");
        Assert.Equal(UIKeyboardController.RightColor, Keys.screenText.Color);
        Assert.Equal(["Beep", "Tap", "Tap", "Tap", "Tap", "Accept"], room.Sounds);

        // A fifth key during the green pause is ignored. The pause lasts between 0.8 and 1 s, and
        // the level completes at its end, not when the code is accepted.
        TapKey("5");
        room.Host.StepSeconds(0.8);
        Assert.False(room.Level.IsCompleteLevel());
        room.Host.StepSeconds(0.2);
        Assert.True(room.Level.IsCompleteLevel());
        room.Host.StepSeconds(0.5);
        Assert.False(Panel.ActiveSelf);
        Assert.Equal(UIKeyboardController.HiddenHeight, Keys.Node.Position.Y);
        Assert.Equal("", Keys.currentText);

        room.Host.Click(keypadNode);
        // Skip(1) passes over the beep of the first opening; a second one would mean that the
        // solved keypad opened again.
        Assert.DoesNotContain("Beep", room.Sounds.Skip(1));
    }

    /// <summary>
    /// One code is wrong in its last digit, the other in its first; the second shows that an early
    /// mistake isn't given away before four digits are in.
    /// </summary>
    [Theory]
    [InlineData("1235")]
    [InlineData("9234")]
    public void A_wrong_code_is_judged_at_full_length_with_red_error_vibration_and_shake_then_clears(string typed)
    {
        OpenKeyboard();

        TapKeys(typed[..3]);
        Assert.DoesNotContain("Error", room.Sounds);
        TapKey(typed[3..]);
        var shaken = Keys.Node.LocalScale;

        Assert.Equal(UIKeyboardController.WrongColor, Keys.screenText!.Color);
        Assert.Equal("Error", room.Sounds[^1]);
        // The vibration follows later than the colour and sound: no pulse yet, and one of 200
        // within the next 0.2 s.
        Assert.Empty(room.Host.Vibrator.Pulses);
        Assert.NotEqual(Vector3.One, shaken);
        // Keys are ignored during the red pause, so the wrong code stays as typed until it clears.
        TapKey("1");
        Assert.Equal(typed, Keys.currentText);

        room.Host.StepSeconds(0.2);
        Assert.Equal([200L], room.Host.Vibrator.Pulses);
        room.Host.StepSeconds(0.3);
        Assert.Equal("", Keys.screenText.Text);
        Assert.Equal(UIKeyboardController.NormalColor, Keys.screenText.Color);
        Assert.Equal(Vector3.One, Keys.Node.LocalScale);
        Assert.True(Keys.IsAcceptingKeys);
        Assert.False(room.Level.IsCompleteLevel());
    }

    [Fact]
    public void Clear_empties_the_display_silently_and_close_taps_and_slides_away_for_a_clean_reopening()
    {
        OpenKeyboard();
        TapKeys("12");

        TapKey("C");
        Assert.Equal("", Keys.currentText);
        // One beep for opening and two taps for the digits; the clear key adds nothing.
        Assert.Equal(["Beep", "Tap", "Tap"], room.Sounds);
        Assert.True(Keys.IsAcceptingKeys);

        TapKeys("7");
        TapKey("X");
        Assert.Equal("Tap", room.Sounds[^1]);
        room.Host.StepSeconds(0.5);
        Assert.False(Panel.ActiveSelf);

        OpenKeyboard();
        Assert.Equal("", Keys.currentText);
        Assert.Equal("", Keys.screenText!.Text);
    }

    [Fact]
    public void Desktop_keys_type_only_on_the_open_keyboard()
    {
        room.Host.TypeText("12");
        Assert.Equal("", Keys.currentText);

        OpenKeyboard();
        room.Host.TypeText("98");
        // Backspace works like the clear key: one press removes both characters, silently.
        room.Host.PressKey(Key.Backspace);
        Assert.Equal("", Keys.currentText);
        room.Host.PressKey(Key.Escape);
        room.Host.StepSeconds(0.5);
        Assert.False(Panel.ActiveSelf);

        OpenKeyboard();
        room.Host.TypeText("1234");
        Assert.Equal(UIKeyboardController.RightColor, Keys.screenText!.Color);
        // The first opening gives a beep, two taps for 98 and one for Escape; the second a beep,
        // four taps and the accept sound. Text typed on the hidden keyboard and the Backspace
        // leave no sound.
        Assert.Equal(["Beep", "Tap", "Tap", "Tap", "Beep", "Tap", "Tap", "Tap", "Tap", "Accept"], room.Sounds);
    }

    [Fact]
    public void A_restart_during_the_green_pause_hides_the_keyboard_and_completes_nothing()
    {
        OpenKeyboard();
        TapKeys("1234");

        // The right code has been accepted but its pause is still running, so a completion is
        // pending when the level restarts.
        room.Game.Game.RestartLevel();
        Keys.HideKeyboard();
        var next = room.Game.WaitForShownLevel();
        AddKeypad(room);
        // One second outlasts the green pause, so a completion that survived the restart would
        // show up in the new level.
        room.Host.StepSeconds(1);

        Assert.False(Panel.ActiveSelf);
        Assert.False(next.IsCompleteLevel());
        Assert.True(Keys.locationKeyboard!.Enabled);
        Assert.DoesNotContain("Level_Win(LevelID=007)", room.Game.AppEvents.Summaries);
    }

    [Theory]
    [InlineData("hidden", "")]
    [InlineData("sliding in", "")]
    [InlineData("open", "77")]
    [InlineData("green pause", "1234")]
    [InlineData("red pause", "1235")]
    [InlineData("disabled and enabled again", "77")]
    [InlineData("without a 7 key", "")]
    public void A_seven_typed_and_tapped_counts_once_each_and_only_while_the_keyboard_takes_keys(string state, string typed)
    {
        // The hidden state has no case of its own: nothing is opened and the keyboard stays away.
        switch (state)
        {
            case "sliding in":
                room.Host.Click(keypadNode);
                break;
            case "green pause":
                OpenKeyboard();
                TapKeys("1234");
                break;
            case "red pause":
                OpenKeyboard();
                TapKeys("1235");
                break;
            case "disabled and enabled again":
                // Enabling again must not hook up the keys twice, or one press would enter more
                // than one 7.
                Keys.Enabled = false;
                Keys.Enabled = true;
                OpenKeyboard();
                break;
            case "without a 7 key":
                // Only the list entry goes; the Key7 node stays on the panel and can still be
                // clicked, but neither way of entering may count.
                Keys.buttons = [.. Keys.buttons.Where(b => b.value != "7")];
                OpenKeyboard();
                break;
            case "open":
                OpenKeyboard();
                break;
        }

        var seven = Panel.Find("Key7")!;
        // One typed and one tapped 7 give 77 when keys are taken. In either pause the four digits
        // stay unchanged.
        room.Host.TypeText("7");
        room.Host.Click(seven);

        Assert.Equal(typed, Keys.currentText);
        // Long enough for either pause to end, so only the right code may have completed the level
        // by then.
        room.Host.StepSeconds(1.1);
        Assert.Equal(state == "green pause", room.Level.IsCompleteLevel());
    }

    public void Dispose() => room.Dispose();

    /// <summary>
    /// The node goes into the room shown at the time of the call, so after a restart this must be
    /// called again for the new room.
    /// </summary>
    private static Node AddKeypad(ToolkitRoom room) =>
        room.Add("Keypad", new Vector3(-1.8f, -3.2f, 0f), new Keyboard { validValue = "1234", controller = room.Game.Room }, new BoxCollider2D(0.6f, 0.6f));

    /// <summary>
    /// Half a second covers the slide, and the assert stops a test early if the keyboard isn't
    /// ready for keys.
    /// </summary>
    private void OpenKeyboard()
    {
        room.Host.Click(keypadNode);
        room.Host.StepSeconds(0.5);
        Assert.True(Keys.IsAcceptingKeys);
    }

    private void TapKeys(string values)
    {
        foreach (var value in values)
        {
            TapKey(value.ToString());
        }
    }

    /// <summary>
    /// Single throws unless exactly one button carries the value, so a misspelt key fails here
    /// instead of being skipped.
    /// </summary>
    private void TapKey(string value) => room.Host.Click(Keys.buttons.Single(b => b.value == value).Node);
}
