using Lockwork.Engine;

namespace Lockwork.Game.Levels.Level130;

/// <summary>
/// A bend of the channel, at its node's position. It holds the settings of the two stretches that
/// lead to it: the drag stretch from the previous bend and the tilt stretch that ends here.
/// </summary>
public sealed class Level130Turn : Component
{
    /// <summary>The tilt stretch's local y window: the fish moves only from here toward <see cref="maxHeight"/>.</summary>
    public float minHeight;

    public float maxHeight;

    /// <summary>The drag stretch's length along its heading.</summary>
    public float distance;

    /// <summary>How close to the drag stretch's end counts as there.</summary>
    public float limit;

    /// <summary>The fish's rotation on the drag stretch; at 0 it faces up.</summary>
    public int startAngle;

    /// <summary>The fish's rotation on the tilt stretch that ends here.</summary>
    public int endAngle;
}
