using Lockwork.Engine;

namespace Lockwork.Game.Toolkit;

/// <summary>A key of the code keyboard: "C" clears the display, "X" closes the keyboard, anything else is typed.</summary>
public sealed class UIKeyboardButton : Component
{
    public const string ClearValue = "C";
    public const string CloseValue = "X";

    public string value = "";
}
