namespace Lockwork.Engine.Input;

/// <summary>The desktop keys the game listens to.</summary>
public enum Key
{
    Left,
    Right,
    Up,
    Down,
    A,
    D,
    W,
    S,
    Space,
    Escape,
    Backspace,
    Enter,
    Digit0,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Digit5,
    Digit6,
    Digit7,
    Digit8,
    Digit9,
    F11,
    PageUp,
    PageDown,
    Tab,

    /// <summary>Either Shift key, held with Tab to move the focus back.</summary>
    Shift,

    /// <summary>Switches the keyboard pointer on and off.</summary>
    M,
}
