using Lockwork.Engine.Physics;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level116;

/// <summary>The stone on the wisp's glow: pushed aside, it frees the wisp; that wisp reveals the one in the fog.</summary>
public sealed class Level116Stone : Drag
{
    public Level116Wisp stoneWisp = null!;
    public Level116Wisp fogWisp = null!;

    /// <summary>The fog's collider, off until the stone's wisp is caught.</summary>
    public Collider2D fog = null!;

    protected override void Start()
    {
        base.Start();
        onComplete += () => stoneWisp.ActivateWisp(true);
        stoneWisp.onClick += () =>
        {
            fogWisp.star?.AddToLevelList();
            fogWisp.ShowWisp();
            fog.Enabled = true;
        };
    }
}
