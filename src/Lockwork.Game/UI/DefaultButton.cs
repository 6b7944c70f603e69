using Lockwork.Engine;

namespace Lockwork.Game.UI;

/// <summary>
/// Marks the main button of a window (Accept, Next, OK) or of the main page (Play): it has the
/// keyboard focus when its window opens, and Enter presses it while nothing else is focused.
/// </summary>
public sealed class DefaultButton : Component
{
}
