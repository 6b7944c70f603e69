/*
 * Describes a rectangle to the physics body from its size, its offset and the node's world scale.
 * Changing Size rebuilds the fixtures at once if the collider has a body; otherwise the new value
 * is picked up when a body later calls CreateShapes.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Lockwork.Engine.Physics;

/// <summary>A rectangle collider; <see cref="Size"/> can change at run time.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 size = Vector2.One;

    public BoxCollider2D()
    {
    }

    public BoxCollider2D(float width, float height) => size = new Vector2(width, height);

    /// <summary>Width and height in local units.</summary>
    public Vector2 Size
    {
        get => size;
        set
        {
            if (size != value)
            {
                size = value;
                Rebuild();
            }
        }
    }

    internal override IEnumerable<Shape> CreateShapes(Vector2 scale)
    {
        // Abs keeps the extents positive on a mirrored node: size (2, 1) at scale (-3, 1) gives
        // half extents (3, 0.5). The lower limit stops a zero size from collapsing the polygon.
        var half = Vector2.Max(Vector2.Abs(size * scale) * 0.5f, new Vector2(ShapeLimits.MinExtent));
        var centre = Offset * scale;
        var corners = new Vertices(4)
        {
            new AVector2(centre.X - half.X, centre.Y - half.Y),
            new AVector2(centre.X + half.X, centre.Y - half.Y),
            new AVector2(centre.X + half.X, centre.Y + half.Y),
            new AVector2(centre.X - half.X, centre.Y + half.Y),
        };
        yield return new PolygonShape(corners, 1f);
    }
}
