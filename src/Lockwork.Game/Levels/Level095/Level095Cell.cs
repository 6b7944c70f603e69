using Lockwork.Engine;

namespace Lockwork.Game.Levels.Level095;

/// <summary>A square of the merging board; the tile in it is the item on its first child.</summary>
public sealed class Level095Cell : Component
{
    public int row;
    public int column;

    /// <summary>The tile in this cell, or none.</summary>
    public Level095Item? GetChild() => Node.ChildCount > 0 ? Node.GetChild(0).GetComponent<Level095Item>() : null;
}
