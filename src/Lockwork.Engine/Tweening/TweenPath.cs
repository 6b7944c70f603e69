using System.Numerics;

namespace Lockwork.Engine.Tweening;

/// <summary>
/// A curve through points, evaluated by distance travelled so that a tween along it keeps a
/// constant speed. Closed paths return to the first point.
/// </summary>
internal sealed class TweenPath
{
    private const int CurveSamplesPerSegment = 16;

    private readonly Vector3[] points;
    private readonly PathType type;
    private readonly bool closed;
    private readonly int segments;
    private readonly int samplesPerSegment;

    // Distance along the path at each sample of the curve parameter.
    private readonly float[] distances;

    public TweenPath(Vector3[] points, PathType type, bool closed)
    {
        this.points = points;
        this.type = type;
        this.closed = closed && points.Length > 1;
        segments = points.Length < 2 ? 0 : this.closed ? points.Length : points.Length - 1;
        samplesPerSegment = type == PathType.Linear ? 1 : CurveSamplesPerSegment;
        distances = new float[(segments * samplesPerSegment) + 1];

        var previous = points[0];
        for (var i = 1; i < distances.Length; i++)
        {
            var next = At((float)i / samplesPerSegment);
            distances[i] = distances[i - 1] + Vector3.Distance(previous, next);
            previous = next;
        }
    }

    public Vector3 First => points[0];

    public Vector3 Last => Point(segments);

    /// <summary>The point at a share of the path's length (0 = first point, 1 = last).</summary>
    public Vector3 Evaluate(float share)
    {
        if (segments == 0 || share <= 0f)
        {
            return points[0];
        }

        if (share >= 1f)
        {
            return Last;
        }

        var length = distances[^1];
        if (length <= 0f)
        {
            return points[0];
        }

        var wanted = share * length;
        var sample = Array.BinarySearch(distances, wanted);
        if (sample >= 0)
        {
            return At((float)sample / samplesPerSegment);
        }

        var after = ~sample;
        var before = after - 1;
        var span = distances[after] - distances[before];
        var within = span > 0f ? (wanted - distances[before]) / span : 0f;
        return At((before + within) / samplesPerSegment);
    }

    /// <summary>The curve at parameter <paramref name="u"/>: segment index plus the fraction within it.</summary>
    private Vector3 At(float u)
    {
        var segment = Math.Min((int)u, segments - 1);
        var t = u - segment;
        var p1 = Point(segment);
        var p2 = Point(segment + 1);
        if (type == PathType.Linear)
        {
            return (p1 * (1f - t)) + (p2 * t);
        }

        var p0 = Point(segment - 1);
        var p3 = Point(segment + 2);
        var t2 = t * t;
        return 0.5f * ((2f * p1) + ((p2 - p0) * t) + (((2f * p0) - (5f * p1) + (4f * p2) - p3) * t2) +
            (((3f * p1) - p0 - (3f * p2) + p3) * t2 * t));
    }

    /// <summary>A control point; open paths repeat their end points, closed ones wrap around.</summary>
    private Vector3 Point(int index) =>
        closed
            ? points[((index % points.Length) + points.Length) % points.Length]
            : points[Math.Clamp(index, 0, points.Length - 1)];
}
