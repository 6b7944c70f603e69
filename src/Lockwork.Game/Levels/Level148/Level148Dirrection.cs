namespace Lockwork.Game.Levels.Level148;

/// <summary>Which way a raft step goes: toward the far bank or back to the near one.</summary>
public enum Level148Dirrection
{
    Up = 0,
    Down = 1,
}
