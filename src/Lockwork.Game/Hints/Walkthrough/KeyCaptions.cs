/*
 * Builds the caption for what a replay holds at this moment: a shake alone, or else the arrows for
 * its lean followed by its held keys, joined by spaces and empty when nothing qualifies.
 */
using Lockwork.Engine.Input;

namespace Lockwork.Game.Hints.Walkthrough;

/// <summary>What a replay is pressing, written as the keys a player would press for it.</summary>
internal static class KeyCaptions
{
    public static string Of(InputReplay replay)
    {
        if (replay.IsShaking)
        {
            return Accelerometer.ShakeCaption;
        }

        var parts = new List<string>();
        if (replay.Tilt is { } reading && !Accelerometer.IsUpright(reading))
        {
            var (roll, pitch) = Accelerometer.LeanOf(reading);
            AddLean(parts, roll, "→", "←");
            AddLean(parts, pitch, "↑", "↓");
        }

        // Sorted by enum value, so the same keys give the same text whatever order they are held
        // in.
        foreach (var key in replay.HeldKeys.Order())
        {
            // Left and A share "←", as does a leftward roll added above, so a repeated caption is
            // dropped.
            if (Name(key) is { } name && !parts.Contains(name))
            {
                parts.Add(name);
            }
        }

        return string.Join(' ', parts);
    }

    private static void AddLean(List<string> parts, float degrees, string positive, string negative)
    {
        // Each axis must pass the threshold itself, so a strong roll doesn't bring in a slight
        // pitch.
        if (MathF.Abs(degrees) >= Accelerometer.UprightDegrees)
        {
            parts.Add(degrees > 0f ? positive : negative);
        }
    }

    /// <summary>
    /// Digits rely on consecutive enum values: Digit7 is 7 past Digit0, giving '7'. Null leaves the
    /// key out.
    /// </summary>
    private static string? Name(Key key) => key switch
    {
        Key.Left or Key.A => "←",
        Key.Right or Key.D => "→",
        Key.Up or Key.W => "↑",
        Key.Down or Key.S => "↓",
        Key.Space => Accelerometer.ShakeCaption,
        Key.Backspace => "⌫",
        Key.Enter => "Enter",
        Key.Tab => "Tab",
        >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (key - Key.Digit0))).ToString(),
        _ => null,
    };
}
