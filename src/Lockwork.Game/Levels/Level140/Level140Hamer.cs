using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level140;

/// <summary>The hammer: it knocks loose patches off the wall, and stays in play until both are down.</summary>
public sealed class Level140Hamer : Component
{
    /// <summary>Disabled at start; its targets are the two patches.</summary>
    public Entity entity = null!;

    public Level140WallPatch wallPatch = null!;

    public Level140WallPatch stonePatch = null!;

    public readonly Vector3 startPos = new(1.05f, -2.42f, -0.04f);

    /// <summary>Jumps out of the toolbox to its place, then can be taken.</summary>
    public void MoveToStartPosition() => Level140Tools.JumpOut(entity, startPos);

    protected override void Start()
    {
        entity.IsDestroy = false;
        entity.minDistance = 1f;
        entity.onUse += OnUse;
    }

    private void OnUse()
    {
        if (entity.usedObj == wallPatch.Node)
        {
            wallPatch.Fall();
        }
        else if (entity.usedObj == stonePatch.Node)
        {
            stonePatch.Fall();
        }

        if (wallPatch.IsOpened && stonePatch.IsOpened)
        {
            entity.Destroy();
        }
    }
}
