using Lockwork.Engine.Physics;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level032;

/// <summary>The bush by the wall: pushed aside, it uncovers the crank lying behind it.</summary>
public sealed class Level032Bush : Drag
{
    protected override void Start()
    {
        base.Start();
        onComplete += () =>
        {
            if (GetComponent<Collider2D>() is { } collider)
            {
                collider.Enabled = false;
            }
        };
    }
}
