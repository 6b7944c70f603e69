using System.Numerics;

namespace Lockwork.Engine.Tweening;

/// <summary>Moves to an end point while hopping: <c>jumps</c> arcs in y of height <c>power</c>.</summary>
internal sealed class JumpTween(TweenSystem system, Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float power, int jumps, float duration)
    : Vector3Tween(system, getter, setter, end, duration)
{
    private readonly int jumps = Math.Max(1, jumps);

    private protected override void ApplyLoop(int loop, float fraction)
    {
        var position = Lerp(StartValue, EndValue, Progress(loop, fraction));

        // The hops follow plain time, so each one takes the same share and falls like a thrown body.
        var time = LoopType == LoopType.Yoyo && (loop & 1) == 1 ? 1f - fraction : fraction;
        var hop = (time * jumps) - MathF.Floor(time * jumps);
        position.Y += power * 4f * hop * (1f - hop);
        Set(position);
    }
}
