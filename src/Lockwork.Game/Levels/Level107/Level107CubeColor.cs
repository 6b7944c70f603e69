namespace Lockwork.Game.Levels.Level107;

/// <summary>The colour on a cube's front face.</summary>
public enum Level107CubeColor
{
    RED = 0,
    GREEN = 1,
    BLUE = 2,
    YELLOW = 3,
}
