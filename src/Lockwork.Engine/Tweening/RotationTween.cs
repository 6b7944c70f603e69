/*
 * Interpolates Euler angles either number by number or by composing part of a turn with the start
 * rotation. The base class fixes both ends once at startup, passing them through AdjustEnds, then
 * calls Interpolate on each step.
 */
using System.Numerics;

namespace Lockwork.Engine.Tweening;

/// <summary>A tween of Euler angles (degrees) following a <see cref="RotateMode"/>.</summary>
internal sealed class RotationTween : Vector3Tween
{
    private readonly RotateMode mode;

    public RotationTween(TweenSystem system, Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration, RotateMode mode)
        : base(system, getter, setter, end, duration)
    {
        this.mode = mode;
        // Startup then adds the given angles to the current ones, so end minus start is the added
        // turn (negated under From).
        IsRelative = mode is RotateMode.LocalAxisAdd or RotateMode.WorldAxisAdd;
    }

    private protected override void AdjustEnds(ref Vector3 start, ref Vector3 end)
    {
        if (mode == RotateMode.Fast)
        {
            // The end may leave the usual range: 350 to 10 becomes 350 to 370, so a plain Lerp
            // takes the short way.
            end = start + new Vector3(
                Rotations.DeltaAngle(start.X, end.X),
                Rotations.DeltaAngle(start.Y, end.Y),
                Rotations.DeltaAngle(start.Z, end.Z));
        }
    }

    private protected override Vector3 Interpolate(Vector3 start, Vector3 end, float progress)
    {
        // Turns about z alone commute, so plain numbers suffice and keep whole turns, which a
        // quaternion would lose.
        var turnsOnlyAboutZ = start.X == 0 && start.Y == 0 && end.X == 0 && end.Y == 0;
        if (mode is RotateMode.Fast or RotateMode.FastBeyond360 || turnsOnlyAboutZ)
        {
            return Lerp(start, end, progress);
        }

        // An added turn about x or y composes as a rotation, about the node's axes or the world's.
        var from = Rotations.FromEuler(start);
        var turn = Rotations.FromEuler((end - start) * progress);
        // Concatenate applies its first argument first; turning before the start rotation makes
        // the axes the node's own.
        return Rotations.ToEuler(mode == RotateMode.LocalAxisAdd ? Quaternion.Concatenate(turn, from) : Quaternion.Concatenate(from, turn));
    }
}
