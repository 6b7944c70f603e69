using Lockwork.Engine.Physics;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level063;

/// <summary>A stone on the floor: slid aside, it uncovers the piece lying under it.</summary>
public sealed class Level063Stone : Drag
{
    /// <summary>The collider of the piece under the stone, off until the stone is moved.</summary>
    public Collider2D part = null!;

    protected override void Start()
    {
        base.Start();
        onComplete += () => part.Enabled = true;
    }
}
