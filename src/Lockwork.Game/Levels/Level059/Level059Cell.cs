using Lockwork.Engine;

namespace Lockwork.Game.Levels.Level059;

/// <summary>One cell of a wall layout; a wall cell carries the wall's sprite in a child.</summary>
public sealed class Level059Cell : Component
{
    public CellState state;

    public int column;

    public int row;

    public int maxColumns = 6;

    public int GetCellId() => column + (row * maxColumns);
}
