using Lockwork.Engine;

namespace Lockwork.Game.Levels.Level033;

/// <summary>One of the stacked cheeses; its size decides what it may be laid on.</summary>
public sealed class Level033Cheese : Component
{
    public enum Type
    {
        SMALL = 0,
        MIDDLE = 1,
        BIG = 2,
    }

    public Type type;

    public Type GetCheeseType() => type;
}
