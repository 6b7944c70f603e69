namespace Lockwork.Game.Levels.Level115;

/// <summary>What a bottle or glass holds; a glass pours the first letter of the name into the kettle.</summary>
public enum Level115PotionType
{
    NONE = 0,
    RED = 1,
    YELLOW = 2,
    BLUE = 3,
    PURPLE = 4,
    ORANGE = 5,
    GREEN = 6,
}
