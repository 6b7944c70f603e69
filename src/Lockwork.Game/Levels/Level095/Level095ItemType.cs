namespace Lockwork.Game.Levels.Level095;

/// <summary>The seven stages a tile grows through by merging.</summary>
public enum Level095ItemType
{
    FIRST_STAGE = 0,
    SECOND_STAGE = 1,
    THIRD_STAGE = 2,
    FOURTH_STAGE = 3,
    FIFTH_STAGE = 4,
    SIXTH_STAGE = 5,
    SEVENTH_STAGE = 6,
}
