using System.Numerics;
using Lockwork.Engine.Physics;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level076;

/// <summary>
/// The sawn-off part of the crate, pulled one way along its axis in its parent's coordinates. It
/// grows as it comes out, as if pulled towards the player; at the end it bares the key.
/// </summary>
public sealed class Level076DragCrate : Drag
{
    private const float GrowthPerUnit = 1f / 3f;

    /// <summary>The key item's collider, off until the part is pulled away.</summary>
    public Collider2D keyEntity = null!;

    public TutorialStar? starKey;
    public TutorialStar? starCrate;

    public float size = 1f;

    protected override bool InParentSpace => true;

    protected override void Start()
    {
        base.Start();
        onDrag += Grow;
        onComplete += FreeKey;
    }

    private void Grow()
    {
        size = (Node.LocalPosition.X * GrowthPerUnit) + 1f;
        Node.LocalScale = new Vector3(size);
    }

    private void FreeKey()
    {
        keyEntity.Enabled = true;
        starKey?.AddToLevelList();
        starCrate?.Complete();
    }
}
