namespace Lockwork.Game.Levels.Level069;

/// <summary>A cell's or piece's colour; <see cref="WHITE"/> is no colour.</summary>
public enum Level069ColorState
{
    GREEN = 0,
    BLUE = 1,
    YELLOW = 2,
    RED = 3,
    PURPLE = 4,
    WHITE = 5,
}
