using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;

namespace Lockwork.Game.Levels.Level114;

/// <summary>The glass tube: each bucket of water raises the ball up the shaft; the fourth floats it out.</summary>
public sealed class Level114Tube : Component
{
    private const float PartSeconds = 0.25f;
    private const float PartDelay = 0.2f;
    private static readonly Vector3 DroppedBall = new(0f, -1.5f, -0.04f);

    /// <summary>Which water parts each bucket fills, and where the ball floats to.</summary>
    private static readonly (int[] Parts, Vector3 Ball)[] Buckets =
    [
        ([0, 1], new(0.04f, -0.26f, 0.02f)),
        ([2, 3], new(-0.45f, -0.22f, 0.02f)),
        ([4, 5], new(-0.56f, 0.29f, 0.02f)),
        ([6], new(-0.55f, 0.75f, 0.02f)),
    ];

    public List<SpriteRenderer> waterParts = [];

    /// <summary>The ball's collider, off until it has dropped out of the tube.</summary>
    public Collider2D ball = null!;

    public Level114Well wellController = null!;

    private int step;

    /// <summary>One bucket of water poured in.</summary>
    public void AddWater()
    {
        var (parts, ballTarget) = Buckets[step];
        for (var i = 0; i < parts.Length; i++)
        {
            waterParts[parts[i]].FadeTo(1f, PartSeconds).SetDelay(i * PartDelay);
        }

        if (step < Buckets.Length - 1)
        {
            ball.Node.MoveLocalTo(ballTarget, PartSeconds * parts.Length);
            step++;
            return;
        }

        wellController.IsComplete = true;
        ball.Node.MoveLocalTo(ballTarget, PartSeconds * parts.Length).OnComplete(DropBall);
        Enabled = false;
    }

    private void DropBall() =>
        ball.Node.MoveTo(DroppedBall, 1f).SetDelay(0.5f).OnStart(() =>
            ball.Node.ScaleTo(0.8f, 0.7f).SetDelay(0.3f).OnComplete(() => ball.Enabled = true));
}
