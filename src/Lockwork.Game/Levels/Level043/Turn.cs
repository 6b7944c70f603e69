namespace Lockwork.Game.Levels.Level043;

/// <summary>Whose move it is on the board.</summary>
public enum Turn
{
    PLAYER = 0,
    ENEMY = 1,
}
