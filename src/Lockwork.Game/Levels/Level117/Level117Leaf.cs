using Lockwork.Engine.Physics;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level117;

/// <summary>The fallen leaf on the floor: pulled aside, it uncovers the needle.</summary>
public sealed class Level117Leaf : Drag
{
    /// <summary>The needle's collider, off until the leaf is moved.</summary>
    public Collider2D needle = null!;

    protected override void Start()
    {
        base.Start();
        onComplete += () => needle.Enabled = true;
    }
}
