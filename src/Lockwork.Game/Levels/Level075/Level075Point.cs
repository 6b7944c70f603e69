using Lockwork.Engine;

namespace Lockwork.Game.Levels.Level075;

/// <summary>A dot of a symbol; the stroke uses it up by passing over it.</summary>
public sealed class Level075Point : Component
{
    public bool IsUsed { get; set; }

    public void ResetPoint() => IsUsed = false;
}
