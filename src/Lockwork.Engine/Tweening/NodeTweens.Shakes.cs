using System.Numerics;

namespace Lockwork.Engine.Tweening;

/// <summary>
/// Shakes and punches: offsets from the local position, rotation or scale that end where they
/// started. A scalar strength shakes the 2D axes: x and y for position and scale, z for rotation.
/// </summary>
public static partial class NodeTweens
{
    /// <param name="vibrato">Direction changes per second.</param>
    /// <param name="randomness">Degrees by which each new direction may stray from the opposite of the last.</param>
    /// <param name="snapping">Rounds every offset to whole units.</param>
    /// <param name="fadeOut">The amplitude falls to zero over the duration.</param>
    public static Tween ShakePosition(
        this Node node, float duration, float strength = 1, int vibrato = 10, float randomness = 90, bool snapping = false, bool fadeOut = true) =>
        node.ShakePosition(duration, new Vector3(strength, strength, 0), vibrato, randomness, snapping, fadeOut);

    /// <summary>A shake with a strength per axis; an axis of zero never moves.</summary>
    public static Tween ShakePosition(
        this Node node, float duration, Vector3 strength, int vibrato = 10, float randomness = 90, bool snapping = false, bool fadeOut = true) =>
        Shake(node, () => node.LocalPosition, v => node.LocalPosition = v, duration, strength, vibrato, randomness, snapping, fadeOut);

    public static Tween ShakeRotation(
        this Node node, float duration, float strength = 1, int vibrato = 10, float randomness = 90, bool snapping = false, bool fadeOut = true) =>
        node.ShakeRotation(duration, new Vector3(0, 0, strength), vibrato, randomness, snapping, fadeOut);

    public static Tween ShakeRotation(
        this Node node, float duration, Vector3 strength, int vibrato = 10, float randomness = 90, bool snapping = false, bool fadeOut = true) =>
        Shake(node, () => node.LocalRotation, v => node.LocalRotation = v, duration, strength, vibrato, randomness, snapping, fadeOut);

    public static Tween ShakeScale(
        this Node node, float duration, float strength = 1, int vibrato = 10, float randomness = 90, bool snapping = false, bool fadeOut = true) =>
        node.ShakeScale(duration, new Vector3(strength, strength, 0), vibrato, randomness, snapping, fadeOut);

    public static Tween ShakeScale(
        this Node node, float duration, Vector3 strength, int vibrato = 10, float randomness = 90, bool snapping = false, bool fadeOut = true) =>
        Shake(node, () => node.LocalScale, v => node.LocalScale = v, duration, strength, vibrato, randomness, snapping, fadeOut);

    /// <summary>Kicks the local position towards <paramref name="punch"/> and springs back.</summary>
    /// <param name="vibrato">Swings per second.</param>
    /// <param name="elasticity">0..1: how far each swing back goes past the start.</param>
    public static Tween PunchPosition(this Node node, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
        Punch(node, () => node.LocalPosition, v => node.LocalPosition = v, punch, duration, vibrato, elasticity);

    public static Tween PunchRotation(this Node node, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
        Punch(node, () => node.LocalRotation, v => node.LocalRotation = v, punch, duration, vibrato, elasticity);

    public static Tween PunchScale(this Node node, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
        Punch(node, () => node.LocalScale, v => node.LocalScale = v, punch, duration, vibrato, elasticity);

    private static Tween Shake(
        Node node, Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength, int vibrato, float randomness, bool snapping, bool fadeOut) =>
        new OffsetTween(
            TweenSystem.For(node),
            getter,
            setter,
            random => Oscillation.Shake(random, duration, strength, vibrato, randomness, fadeOut),
            snapping,
            duration).SetTarget(node);

    private static Tween Punch(
        Node node, Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato, float elasticity) =>
        new OffsetTween(TweenSystem.For(node), getter, setter, _ => Oscillation.Punch(punch, duration, vibrato, elasticity), snapping: false, duration).SetTarget(node);
}
