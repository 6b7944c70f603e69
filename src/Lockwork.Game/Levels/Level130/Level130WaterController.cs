using Lockwork.Engine;

namespace Lockwork.Game.Levels.Level130;

/// <summary>The channel: its bends in the order the fish meets them.</summary>
public sealed class Level130WaterController : Component
{
    public List<Level130Turn> turns = [];
}
