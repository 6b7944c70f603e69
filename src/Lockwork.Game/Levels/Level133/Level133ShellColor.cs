namespace Lockwork.Game.Levels.Level133;

/// <summary>The colour of the pearl a shell hides.</summary>
public enum Level133ShellColor
{
    BLUE = 0,
    GREEN = 1,
    LAZUR = 2,
    PINK = 3,
    WHITE = 4,
    YELLOW = 5,
}
