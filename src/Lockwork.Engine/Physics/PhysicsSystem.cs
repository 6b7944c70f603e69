using nkast.Aether.Physics2D.Collision;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Lockwork.Engine.Physics;

/// <summary>
/// The 2D physics of a world: steps the simulation once a frame (1/60 s) in the physics phase,
/// keeps bodies and nodes in step, delivers trigger and collision callbacks after the step, and
/// answers ray and point queries.
/// </summary>
public sealed class PhysicsSystem : IFrameSystem
{
    public const float FixedStep = World.DeltaTime;

    /// <summary>Rays have to end somewhere; this is far beyond any room.</summary>
    private const float MaxRayDistance = 1000f;

    private readonly AetherWorld simulation = new(new AVector2(0f, -9.81f));
    private readonly Dictionary<Node, PhysicsBody> bodiesByNode = [];
    private readonly List<PhysicsBody> bodies = [];
    private readonly ContactTracker contacts = new();

    public FramePhase Phase => FramePhase.Physics;

    /// <summary>World units per second squared; (0, −9.81) unless a room changes it.</summary>
    public Vector2 Gravity
    {
        get => simulation.Gravity.ToNumerics();
        set => simulation.Gravity = value.ToAether();
    }

    public void Step(World world)
    {
        // The simulation is one for the whole world: it stands still while every body's part is paused.
        if (bodies.Count > 0 && bodies.TrueForAll(body => SceneClock.IsPaused(body.Node)))
        {
            return;
        }

        SyncFromNodes();
        foreach (var body in bodies)
        {
            body.Rigidbody?.BeforeStep(Gravity, FixedStep);
        }

        simulation.Step(FixedStep);
        foreach (var body in bodies)
        {
            body.Rigidbody?.AfterStep();
            body.PushToNode();
        }

        contacts.Update(simulation, bodies.ToArray());
    }

    /// <summary>The nearest collider along a ray (triggers included), or none.</summary>
    public RaycastHit2D? Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity)
    {
        var hits = RaycastAll(origin, direction, distance);
        return hits.Count > 0 ? hits[0] : null;
    }

    /// <summary>Every collider along a ray, one hit each (its nearest), nearest first.</summary>
    public IReadOnlyList<RaycastHit2D> RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity)
    {
        if (direction.LengthSquared() == 0f || distance <= 0f)
        {
            return [];
        }

        SyncFromNodes();
        var length = MathF.Min(distance, MaxRayDistance);
        var end = origin + (Vector2.Normalize(direction) * length);
        var nearest = new Dictionary<Collider2D, RaycastHit2D>();
        simulation.RayCast(
            (fixture, point, normal, fraction) =>
            {
                if (fixture.Tag is Collider2D collider &&
                    (!nearest.TryGetValue(collider, out var known) || known.Distance > fraction * length))
                {
                    nearest[collider] = new RaycastHit2D(collider, point.ToNumerics(), normal.ToNumerics(), fraction * length);
                }

                return 1f;
            },
            origin.ToAether(),
            end.ToAether());
        return nearest.Values.OrderBy(hit => hit.Distance).ToArray();
    }

    /// <summary>The first enabled collider containing a world point, or none.</summary>
    public Collider2D? OverlapPoint(Vector2 point) => OverlapPointAll(point).FirstOrDefault();

    /// <summary>Every enabled collider (triggers included) that contains a world point.</summary>
    public IReadOnlyList<Collider2D> OverlapPointAll(Vector2 point)
    {
        SyncFromNodes();
        var found = new List<Collider2D>();
        var p = point.ToAether();
        var box = new AABB(p, p);
        simulation.QueryAABB(
            fixture =>
            {
                if (fixture.Tag is Collider2D collider && !found.Contains(collider) && fixture.TestPoint(ref p))
                {
                    found.Add(collider);
                }

                return true;
            },
            ref box);
        return found;
    }

    internal void Attach(Collider2D collider) => BodyOf(collider.Node).AddCollider(collider);

    internal void Detach(Collider2D collider)
    {
        if (collider.Body is { } body)
        {
            body.RemoveCollider(collider);
            ReleaseIfUnused(body);
        }
    }

    internal void Attach(Rigidbody2D rigidbody) => BodyOf(rigidbody.Node).SetRigidbody(rigidbody);

    internal void Detach(Rigidbody2D rigidbody)
    {
        if (rigidbody.Body is { } body)
        {
            body.SetRigidbody(null);
            ReleaseIfUnused(body);
        }
    }

    /// <summary>Brings every body to its node's current pose (before a step or a query).</summary>
    private void SyncFromNodes()
    {
        foreach (var body in bodies)
        {
            body.PullFromNode();
        }
    }

    private PhysicsBody BodyOf(Node node)
    {
        if (bodiesByNode.TryGetValue(node, out var existing))
        {
            return existing;
        }

        var position = new Vector2(node.Position.X, node.Position.Y);
        var angle = AetherConversions.ToRadians(node.EulerAngles.Z);
        var created = new PhysicsBody(this, node, simulation.CreateBody(position.ToAether(), angle, nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic));
        created.ApplyRigidbodySettings();
        bodiesByNode[node] = created;
        bodies.Add(created);
        return created;
    }

    private void ReleaseIfUnused(PhysicsBody body)
    {
        if (!body.IsUnused)
        {
            return;
        }

        bodiesByNode.Remove(body.Node);
        bodies.Remove(body);
        simulation.Remove(body.Body);
    }
}
