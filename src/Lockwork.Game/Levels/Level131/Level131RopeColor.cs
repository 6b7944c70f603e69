using Lockwork.Engine;

namespace Lockwork.Game.Levels.Level131;

/// <summary>The colours a rope takes in turn, tap by tap.</summary>
public enum Level131RopeColor
{
    RED = 0,
    YELLOW = 1,
    PURPLE = 2,
    GREEN = 3,
}

public static class Level131RopeColors
{
    /// <summary>How a rope of this colour is tinted.</summary>
    public static Color Display(this Level131RopeColor color) => color switch
    {
        Level131RopeColor.RED => Bytes(255, 0, 0),
        Level131RopeColor.YELLOW => Bytes(255, 255, 0),
        Level131RopeColor.PURPLE => Bytes(180, 60, 255),
        _ => Bytes(0, 255, 0),
    };

    private static Color Bytes(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f);
}
