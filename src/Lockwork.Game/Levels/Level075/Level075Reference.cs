using Lockwork.Engine;

namespace Lockwork.Game.Levels.Level075;

/// <summary>One symbol to draw: its dots, shown while the wand is ready. Its node starts inactive.</summary>
public sealed class Level075Reference : Component
{
    /// <summary>The symbol's dots; the first is where a stroke is taken to start.</summary>
    public List<Level075Point> points = [];

    /// <summary>The dot the stroke reached last.</summary>
    public Level075Point? currentPoint;
}
