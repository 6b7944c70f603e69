using Lockwork.Engine;

namespace Lockwork.Game.Levels.Level082;

/// <summary>One row of symbol buttons: at most one of them is pressed at a time.</summary>
public sealed class Level082Line : Component
{
    public Level082Button[] buttons = [];

    public Level082Controller levelController = null!;

    /// <summary>The row's pressed button (the first in array order), or null.</summary>
    public Level082Button? GetButton() => Array.Find(buttons, button => button.IsPressed);

    public bool IsPressed() => GetButton() is not null;
}
