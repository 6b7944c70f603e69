using Lockwork.Engine.Input;
using Raylib_cs;

namespace Lockwork.Desktop.Input;

/// <summary>Which window keys the game hears, and as what (the number pad types digits and confirms too).</summary>
internal static class KeyMap
{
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
        [KeyboardKey.PageUp] = Key.PageUp,
        [KeyboardKey.PageDown] = Key.PageDown,
        [KeyboardKey.Tab] = Key.Tab,
        [KeyboardKey.LeftShift] = Key.Shift,
        [KeyboardKey.RightShift] = Key.Shift,
        [KeyboardKey.M] = Key.M,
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

    /// <summary>
    /// Hands the presses and releases of the mapped keys since the last frame to <paramref name="feed"/>,
    /// in the order they were typed. The window queues every press, so two keys typed between two
    /// frames both arrive; a key already up again when the frame starts was pressed and released.
    /// </summary>
    public static void Poll(HashSet<KeyboardKey> held, Action<Key, bool> feed)
    {
        var typed = new List<KeyboardKey>();
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            typed.Add((KeyboardKey)code);
        }

        foreach (var (windowKey, isDownNow) in Edges(typed, held, key => Raylib.IsKeyDown(key)))
        {
            feed(Keys[windowKey], isDownNow);
        }
    }

    /// <summary>The key edges a frame's typed keys and current key states stand for (only mapped keys).</summary>
    public static IEnumerable<(KeyboardKey Key, bool Down)> Edges(IReadOnlyList<KeyboardKey> typed, HashSet<KeyboardKey> held, Func<KeyboardKey, bool> isDown)
    {
        for (var i = 0; i < typed.Count; i++)
        {
            var key = typed[i];
            if (!Keys.ContainsKey(key))
            {
                continue;
            }

            if (held.Contains(key))
            {
                yield return (key, false);
            }

            yield return (key, true);
            held.Add(key);

            // Typed again later this frame, or already up: this press has been released.
            if (typed.Skip(i + 1).Contains(key) || !isDown(key))
            {
                held.Remove(key);
                yield return (key, false);
            }
        }

        foreach (var key in held.Where(k => !isDown(k)).ToList())
        {
            held.Remove(key);
            yield return (key, false);
        }
    }
}
