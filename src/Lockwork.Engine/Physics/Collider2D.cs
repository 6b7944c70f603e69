using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Lockwork.Engine.Physics;

/// <summary>
/// A 2D collision shape on a node, in the node's local space (scaled by its world scale, turned by
/// its z rotation). Without a <see cref="Rigidbody2D"/> on the node it follows the node as a
/// kinematic body. Enabled colliders, triggers included, are also the pointer's hit areas.
/// </summary>
public abstract class Collider2D : Component
{
    private static int nextId;
    private bool isTrigger;
    private Vector2 offset;

    /// <summary>A trigger reports overlaps and never pushes anything.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger != value)
            {
                isTrigger = value;
                Rebuild();
            }
        }
    }

    /// <summary>The shape's centre relative to the node, in local units.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            if (offset != value)
            {
                offset = value;
                Rebuild();
            }
        }
    }

    /// <summary>The rigid body that moves this collider; none for a collider that follows its node.</summary>
    public Rigidbody2D? AttachedRigidbody => Body?.Rigidbody;

    /// <summary>The world rectangle around the shape (the node's position while the collider is off).</summary>
    public Bounds2D Bounds
    {
        get
        {
            if (Body is not { } body || Fixtures.Count == 0)
            {
                var position = new Vector2(Node.Position.X, Node.Position.Y);
                return new Bounds2D(position, position);
            }

            body.PullFromNode();
            var transform = body.Body.GetTransform();
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var fixture in Fixtures)
            {
                for (var child = 0; child < fixture.Shape.ChildCount; child++)
                {
                    fixture.Shape.ComputeAABB(out AABB box, ref transform, child);
                    min = Vector2.Min(min, box.LowerBound.ToNumerics());
                    max = Vector2.Max(max, box.UpperBound.ToNumerics());
                }
            }

            return new Bounds2D(min, max);
        }
    }

    internal int Id { get; } = Interlocked.Increment(ref nextId);

    internal PhysicsBody? Body { get; set; }

    internal List<Fixture> Fixtures { get; } = [];

    /// <summary>Whether a world point lies inside the shape (false while the collider is off).</summary>
    public bool OverlapPoint(Vector2 point)
    {
        if (Body is not { } body)
        {
            return false;
        }

        body.PullFromNode();
        var p = point.ToAether();
        return Fixtures.Any(f => f.TestPoint(ref p));
    }

    /// <summary>The shapes in body space for the node's world scale, offset applied.</summary>
    internal abstract IEnumerable<Shape> CreateShapes(Vector2 scale);

    /// <summary>Rebuilds the shapes after a size change.</summary>
    protected void Rebuild() => Body?.RebuildFixtures(this);

    protected override void OnEnable() => World.System<PhysicsSystem>().Attach(this);

    protected override void OnDisable() => Body?.System.Detach(this);
}
