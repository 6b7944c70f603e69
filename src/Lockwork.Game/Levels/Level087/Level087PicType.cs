namespace Lockwork.Game.Levels.Level087;

/// <summary>The monitor's pictures, in the order a tap cycles them.</summary>
public enum Level087PicType
{
    UNLOCK = 0,
    LOCK = 1,
    LINES = 2,
    GEAR = 3,
}
