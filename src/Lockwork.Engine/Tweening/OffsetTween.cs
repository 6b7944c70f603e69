using System.Numerics;

namespace Lockwork.Engine.Tweening;

/// <summary>
/// Plays a pattern of offsets from the start value (shakes and punches): the pattern's points are
/// visited at even intervals, from zero back to zero, so the value ends where it started. Snapping
/// rounds every offset written to whole units.
/// </summary>
internal sealed class OffsetTween(TweenSystem system, Func<Vector3> getter, Action<Vector3> setter, Func<Random, Vector3[]> pattern, bool snapping, float duration)
    : Tween(system, duration)
{
    private Vector3 start;
    private Vector3[] offsets = [];

    private protected override void Startup()
    {
        start = getter();
        offsets = pattern(System.Random);
    }

    private protected override void ApplyLoop(int loop, float fraction)
    {
        var share = Math.Clamp(Eased(loop, fraction), 0f, 1f) * (offsets.Length - 1);
        var index = Math.Min((int)share, offsets.Length - 2);
        var t = share - index;
        var offset = (offsets[index] * (1f - t)) + (offsets[index + 1] * t);
        setter(start + (snapping ? Round(offset) : offset));
    }

    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z));
}
