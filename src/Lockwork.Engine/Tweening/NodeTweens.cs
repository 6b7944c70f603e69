using System.Numerics;

namespace Lockwork.Engine.Tweening;

/// <summary>
/// Tweens of a node's transform; each returns the tween, whose target is the node. Positions and
/// rotations are world values unless the name says Local; scales are local.
/// </summary>
public static partial class NodeTweens
{
    public static Tween MoveTo(this Node node, Vector3 position, float duration) =>
        new Vector3Tween(TweenSystem.For(node), () => node.Position, v => node.Position = v, position, duration).SetTarget(node);

    public static Tween MoveXTo(this Node node, float x, float duration) =>
        Axis(node, () => node.Position.X, v => node.Position = node.Position with { X = v }, x, duration);

    public static Tween MoveYTo(this Node node, float y, float duration) =>
        Axis(node, () => node.Position.Y, v => node.Position = node.Position with { Y = v }, y, duration);

    public static Tween MoveZTo(this Node node, float z, float duration) =>
        Axis(node, () => node.Position.Z, v => node.Position = node.Position with { Z = v }, z, duration);

    public static Tween MoveLocalTo(this Node node, Vector3 position, float duration) =>
        new Vector3Tween(TweenSystem.For(node), () => node.LocalPosition, v => node.LocalPosition = v, position, duration).SetTarget(node);

    public static Tween MoveLocalXTo(this Node node, float x, float duration) =>
        Axis(node, () => node.LocalPosition.X, v => node.LocalPosition = node.LocalPosition with { X = v }, x, duration);

    public static Tween MoveLocalYTo(this Node node, float y, float duration) =>
        Axis(node, () => node.LocalPosition.Y, v => node.LocalPosition = node.LocalPosition with { Y = v }, y, duration);

    /// <summary>Moves by an offset in world space.</summary>
    public static Tween MoveBy(this Node node, Vector3 offset, float duration) => node.MoveTo(offset, duration).SetRelative();

    /// <summary>Turns to world Euler angles (degrees).</summary>
    public static Tween RotateTo(this Node node, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast) =>
        new RotationTween(TweenSystem.For(node), () => node.EulerAngles, v => node.EulerAngles = v, euler, duration, mode).SetTarget(node);

    public static Tween RotateLocalTo(this Node node, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast) =>
        new RotationTween(TweenSystem.For(node), () => node.LocalRotation, v => node.LocalRotation = v, euler, duration, mode).SetTarget(node);

    /// <summary>Turns by an amount of degrees per axis, the full amount (720 is two turns).</summary>
    public static Tween RotateBy(this Node node, Vector3 euler, float duration) =>
        node.RotateTo(euler, duration, RotateMode.FastBeyond360).SetRelative();

    public static Tween ScaleTo(this Node node, float uniform, float duration) => node.ScaleTo(new Vector3(uniform), duration);

    public static Tween ScaleTo(this Node node, Vector3 scale, float duration) =>
        new Vector3Tween(TweenSystem.For(node), () => node.LocalScale, v => node.LocalScale = v, scale, duration).SetTarget(node);

    public static Tween ScaleXTo(this Node node, float x, float duration) =>
        Axis(node, () => node.LocalScale.X, v => node.LocalScale = node.LocalScale with { X = v }, x, duration);

    public static Tween ScaleYTo(this Node node, float y, float duration) =>
        Axis(node, () => node.LocalScale.Y, v => node.LocalScale = node.LocalScale with { Y = v }, y, duration);

    /// <summary>Adds to the local scale.</summary>
    public static Tween ScaleBy(this Node node, Vector3 amount, float duration) => node.ScaleTo(amount, duration).SetRelative();

    /// <summary>
    /// Moves through world waypoints, starting from the node's position when the tween starts,
    /// at a constant speed.
    /// </summary>
    public static Tween PathTo(
        this Node node, IReadOnlyList<Vector3> waypoints, float duration, PathType type = PathType.Linear, bool closed = false) =>
        new PathTween(TweenSystem.For(node), () => node.Position, v => node.Position = v, waypoints, type, closed, duration).SetTarget(node);

    /// <summary>Like <see cref="PathTo"/>, with waypoints in the parent's space.</summary>
    public static Tween LocalPathTo(
        this Node node, IReadOnlyList<Vector3> waypoints, float duration, PathType type = PathType.Linear, bool closed = false) =>
        new PathTween(TweenSystem.For(node), () => node.LocalPosition, v => node.LocalPosition = v, waypoints, type, closed, duration)
            .SetTarget(node);

    /// <summary>Moves to a world position in <paramref name="numJumps"/> hops of height <paramref name="jumpPower"/>.</summary>
    public static Tween JumpTo(this Node node, Vector3 end, float jumpPower, int numJumps, float duration) =>
        new JumpTween(TweenSystem.For(node), () => node.Position, v => node.Position = v, end, jumpPower, numJumps, duration).SetTarget(node);

    private static Tween Axis(Node node, Func<float> getter, Action<float> setter, float end, float duration) =>
        new FloatTween(TweenSystem.For(node), getter, setter, end, duration).SetTarget(node);
}
