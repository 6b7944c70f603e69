/*
 * Translates Raylib's window keys into the engine's own keys and reports their changes through a
 * callback. Poll walks the Keys table and asks Raylib about each entry, so it belongs in the frame
 * loop, once per frame. A key missing from the table is not reported; supporting another one means
 * adding an entry.
 */
using Lockwork.Engine.Input;
using Raylib_cs;

namespace Lockwork.Desktop.Input;

/// <summary>Which window keys the game hears, and as what (the number pad types digits and confirms too).</summary>
internal static class KeyMap
{
    /// <summary>
    /// Several window keys may lead to one engine key, as Enter and KpEnter do. The reverse does
    /// not work: a window key listed twice would keep only its last entry, without an error.
    /// </summary>
    public static readonly IReadOnlyDictionary<KeyboardKey, Key> Keys = new Dictionary<KeyboardKey, Key>
    {
        [KeyboardKey.Left] = Key.Left,
        [KeyboardKey.Right] = Key.Right,
        [KeyboardKey.Up] = Key.Up,
        [KeyboardKey.Down] = Key.Down,
        [KeyboardKey.A] = Key.A,
        [KeyboardKey.D] = Key.D,
        [KeyboardKey.W] = Key.W,
        [KeyboardKey.S] = Key.S,
        [KeyboardKey.Space] = Key.Space,
        [KeyboardKey.Escape] = Key.Escape,
        [KeyboardKey.Backspace] = Key.Backspace,
        [KeyboardKey.Enter] = Key.Enter,
        [KeyboardKey.KpEnter] = Key.Enter,
        [KeyboardKey.F11] = Key.F11,
        [KeyboardKey.Zero] = Key.Digit0,
        [KeyboardKey.One] = Key.Digit1,
        [KeyboardKey.Two] = Key.Digit2,
        [KeyboardKey.Three] = Key.Digit3,
        [KeyboardKey.Four] = Key.Digit4,
        [KeyboardKey.Five] = Key.Digit5,
        [KeyboardKey.Six] = Key.Digit6,
        [KeyboardKey.Seven] = Key.Digit7,
        [KeyboardKey.Eight] = Key.Digit8,
        [KeyboardKey.Nine] = Key.Digit9,
        [KeyboardKey.Kp0] = Key.Digit0,
        [KeyboardKey.Kp1] = Key.Digit1,
        [KeyboardKey.Kp2] = Key.Digit2,
        [KeyboardKey.Kp3] = Key.Digit3,
        [KeyboardKey.Kp4] = Key.Digit4,
        [KeyboardKey.Kp5] = Key.Digit5,
        [KeyboardKey.Kp6] = Key.Digit6,
        [KeyboardKey.Kp7] = Key.Digit7,
        [KeyboardKey.Kp8] = Key.Digit8,
        [KeyboardKey.Kp9] = Key.Digit9,
    };

    /// <summary>Hands this frame's presses and releases of the mapped keys to <paramref name="feed"/>.</summary>
    public static void Poll(Action<Key, bool> feed)
    {
        foreach (var (windowKey, key) in Keys)
        {
            // Raylib compares this frame with the previous one, so a key held for ten frames feeds
            // true once, and false once on release.
            if (Raylib.IsKeyPressed(windowKey))
            {
                feed(key, true);
            }
            else if (Raylib.IsKeyReleased(windowKey))
            {
                feed(key, false);
            }
        }
    }
}
