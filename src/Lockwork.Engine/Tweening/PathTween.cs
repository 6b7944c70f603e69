/*
 * Builds its path at startup, when the getter gives the first point, and afterwards only evaluates
 * it. Startup must therefore run before ApplyLoop, which maps eased progress to a position and
 * passes it to the setter.
 */
using System.Numerics;

namespace Lockwork.Engine.Tweening;

/// <summary>
/// Moves along waypoints, starting from the position it has when it starts. Relative waypoints are
/// offsets from that position; From plays the path backwards, ending at that position.
/// </summary>
internal sealed class PathTween : Tween
{
    private readonly Func<Vector3> getter;
    private readonly Action<Vector3> setter;
    private readonly Vector3[] waypoints;
    private readonly PathType type;
    private readonly bool closed;
    private TweenPath? path;

    public PathTween(
        TweenSystem system, Func<Vector3> getter, Action<Vector3> setter, IReadOnlyList<Vector3> waypoints, PathType type, bool closed, float duration)
        : base(system, duration)
    {
        this.getter = getter;
        this.setter = setter;
        // Copied, so later changes to the caller's list don't reach the tween.
        this.waypoints = [.. waypoints];
        this.type = type;
        this.closed = closed;
    }

    private protected override void Startup()
    {
        var start = getter();
        var points = new Vector3[waypoints.Length + 1];
        points[0] = start;
        for (var i = 0; i < waypoints.Length; i++)
        {
            // From (5,0,0), a relative (1,0,0) becomes (6,0,0); each offset counts from the start,
            // not from the previous waypoint.
            points[i + 1] = IsRelative ? start + waypoints[i] : waypoints[i];
        }

        path = new TweenPath(points, type, closed);
    }

    private protected override void ApplyLoop(int loop, float fraction)
    {
        var eased = Eased(loop, fraction);
        var position = path!.Evaluate(IsFrom ? 1f - eased : eased);
        if (LoopType == LoopType.Incremental)
        {
            // If Last - First is 10 in x, loop 2 adds 20, or -20 when playing backwards, so each
            // pass continues from the last.
            position += loop * (path.Last - path.First) * (IsFrom ? -1f : 1f);
        }

        setter(position);
    }
}
