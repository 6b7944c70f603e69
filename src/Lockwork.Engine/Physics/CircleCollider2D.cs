using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Lockwork.Engine.Physics;

/// <summary>A circle collider; <see cref="Radius"/> can change at run time.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float radius = 0.5f;

    public CircleCollider2D()
    {
    }

    public CircleCollider2D(float radius) => this.radius = radius;

    /// <summary>Radius in local units, scaled by the larger of the node's x and y world scale.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            if (radius != value)
            {
                radius = value;
                Rebuild();
            }
        }
    }

    internal override IEnumerable<Shape> CreateShapes(Vector2 scale)
    {
        var scaled = MathF.Max(radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)), ShapeLimits.MinExtent);
        yield return new CircleShape(scaled, 1f) { Position = (Offset * scale).ToAether() };
    }
}
