using Lockwork.Engine;

namespace Lockwork.Game.Toolkit;

/// <summary>The code keyboard. Only its place in the game scene exists so far.</summary>
public sealed class UIKeyboardController : Singleton<UIKeyboardController>
{
}
