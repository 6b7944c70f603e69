using Lockwork.Desktop.Input;
using Lockwork.Engine.Input;
using Raylib_cs;

namespace Lockwork.Desktop.Tests.Input;

public sealed class KeyMapTests
{
    [Theory]
    [InlineData(KeyboardKey.Left, Key.Left)]
    [InlineData(KeyboardKey.A, Key.A)]
    [InlineData(KeyboardKey.S, Key.S)]
    [InlineData(KeyboardKey.Space, Key.Space)]
    [InlineData(KeyboardKey.Escape, Key.Escape)]
    [InlineData(KeyboardKey.Backspace, Key.Backspace)]
    [InlineData(KeyboardKey.KpEnter, Key.Enter)]
    [InlineData(KeyboardKey.Seven, Key.Digit7)]
    [InlineData(KeyboardKey.Kp0, Key.Digit0)]
    [InlineData(KeyboardKey.F11, Key.F11)]
    public void Window_keys_reach_the_game_as_its_own_keys(KeyboardKey windowKey, Key expected) =>
        Assert.Equal(expected, KeyMap.Keys[windowKey]);

    [Fact]
    public void Every_game_key_has_a_window_key_and_others_are_not_heard()
    {
        // Sets drop duplicates, so several window keys may share one game key, as the keypad's
        // Enter may. A new Key member without an entry in the table fails here.
        Assert.Equal(Enum.GetValues<Key>().ToHashSet(), KeyMap.Keys.Values.ToHashSet());
        Assert.False(KeyMap.Keys.ContainsKey(KeyboardKey.Q));
    }

    [Theory]
    [InlineData("One Two", "", "", "One+ One- Two+ Two-")] // typed 12 ms apart, both up again by the frame
    [InlineData("Seven Seven", "", "", "Seven+ Seven- Seven+ Seven-")] // the same key twice
    [InlineData("Left", "Left", "", "Left+")] // pressed and still held
    [InlineData("", "Left", "Left", "")] // held on: nothing new
    [InlineData("", "", "Left", "Left-")] // let go
    [InlineData("Q Nine", "", "", "Nine+ Nine-")] // keys the game does not hear are skipped
    public void A_frames_typed_keys_become_every_press_and_release_in_order(string typed, string downNow, string heldBefore, string expected)
    {
        static KeyboardKey[] Parse(string keys) => keys.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Enum.Parse<KeyboardKey>).ToArray();
        var down = Parse(downNow).ToHashSet();
        var held = Parse(heldBefore).ToHashSet();

        var edges = KeyMap.Edges(Parse(typed), held, down.Contains).Select(e => $"{e.Key}{(e.Down ? "+" : "-")}");

        Assert.Equal(expected, string.Join(" ", edges));
        Assert.Equal(down, held);
    }
}
