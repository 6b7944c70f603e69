namespace Lockwork.Game.Levels.Level082;

/// <summary>The symbol on a button; a room's code names the symbols by these values, one digit a row.</summary>
public enum Level082TypeOfButton
{
    SQUARE = 0,
    CIRCLE = 1,
    TRIANGLE = 2,
    FULL_SHADED = 3,
    TOP_SHADED = 4,
    BOTTOM_SHADED = 5,
    BOTTOM_CIRCLE = 6,
    TOP_CIRCLE = 7,
    MIDDLE_CIRCLE = 8,
    SMALL_SIZE = 9,
    MIDDLE_SIZE = 10,
    BIG_SIZE = 11,
}
