namespace Lockwork.Game.Levels.Level059;

/// <summary>What a cell of a wall layout is.</summary>
public enum CellState
{
    EMPTY = 0,
    WALL = 1,
    EXIT = 2,
}
