namespace Lockwork.Game.Levels.Level148;

/// <summary>The two banks of the river: everything starts on the near one.</summary>
public enum Level148Shore
{
    Down = 0,
    Up = 1,
}
