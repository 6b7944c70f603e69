using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level140;

/// <summary>The crowbar: dropped on a nail head it pulls that nail, and it stays in play until every obstacle is gone.</summary>
public sealed class Level140Crawbar : Component
{
    /// <summary>Disabled at start; its targets are the six nail heads.</summary>
    public Entity entity = null!;

    public Level140Obstacle chain = null!;

    public Level140Obstacle topPlank = null!;

    public Level140Obstacle bottomPlank = null!;

    public readonly Vector3 startPos = new(-0.58f, -2.02f, -0.04f);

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
        var obstacles = new[] { chain, topPlank, bottomPlank };
        foreach (var obstacle in obstacles)
        {
            if (entity.usedObj?.Parent == obstacle.Node)
            {
                obstacle.RemoveNails(entity.usedObj);
            }
        }

        if (Array.TrueForAll(obstacles, o => o.IsRemoved))
        {
            entity.Destroy();
        }
    }
}
