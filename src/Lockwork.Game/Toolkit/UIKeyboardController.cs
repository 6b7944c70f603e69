using Lockwork.Engine;

namespace Lockwork.Game.Toolkit;

/// <summary>The code keyboard. Only its place in the game scene exists so far.</summary>
public sealed class UIKeyboardController : Singleton<UIKeyboardController>
{
    /// <summary>How many times the keyboard was asked to close.</summary>
    public int HideCount { get; private set; }

    /// <summary>Closes the keyboard if it is open.</summary>
    public void HideKeyboard() => HideCount++;
}
