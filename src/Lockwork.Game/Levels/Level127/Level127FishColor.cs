/*
 * Matching values on a cell and its fish mark that cell as solved.
 */
namespace Lockwork.Game.Levels.Level127;

public enum Level127FishColor
{
    ORANGE = 0,
    PURPLE = 1,
    LAZURE = 2,
    GREEN = 3,
    BLUE = 4,
}
