namespace Lockwork.Game.Levels.Level077;

/// <summary>What a square of the board holds.</summary>
public enum Level077CellType
{
    EMPTY = 0,
    FAIRY = 1,
}
