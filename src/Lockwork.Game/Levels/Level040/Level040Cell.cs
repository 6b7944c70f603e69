using Lockwork.Engine;

namespace Lockwork.Game.Levels.Level040;

/// <summary>One cell of the candy maze: open floor, a wall block, or the hole.</summary>
public sealed class Level040Cell : Component
{
    public State state;

    public enum State
    {
        EMPTY = 0,
        WALL = 1,
        WHOLE = 2,
    }

    public State GetState() => state;
}
