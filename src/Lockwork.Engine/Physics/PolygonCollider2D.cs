using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using Vector2 = System.Numerics.Vector2;

namespace Lockwork.Engine.Physics;

/// <summary>
/// A polygon collider from an outline in local units (either winding). Concave outlines and
/// outlines with more corners than one physics polygon holds are split into convex pieces.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private IReadOnlyList<Vector2> points = [];

    public PolygonCollider2D()
    {
    }

    public PolygonCollider2D(IReadOnlyList<Vector2> points) => this.points = points;

    /// <summary>The outline's corners in local units; fewer than three make no shape.</summary>
    public IReadOnlyList<Vector2> Points
    {
        get => points;
        set
        {
            points = value;
            Rebuild();
        }
    }

    internal override IEnumerable<Shape> CreateShapes(Vector2 scale)
    {
        if (points.Count < 3)
        {
            return [];
        }

        var outline = new Vertices(points.Select(p => ((p + Offset) * scale).ToAether()));
        outline.ForceCounterClockWise();
        if (outline.IsConvex() && outline.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices)
        {
            return [new PolygonShape(outline, 1f)];
        }

        try
        {
            return Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Bayazit, true, 0.001f, false)
                .Where(piece => piece.Count >= 3)
                .Select(piece => new PolygonShape(piece, 1f))
                .ToArray();
        }
        catch (Exception ex)
        {
            Log.Warning($"Polygon collider on '{Node}' could not be split into convex pieces ({ex.Message}); using its convex hull.");
            return [new PolygonShape(outline, 1f)];
        }
    }
}
