/*
 * Ties one node to one simulated body and carries changes both ways. Colliders and the optional
 * rigid body are attached here, and each change rebuilds the affected fixtures and redistributes
 * the mass. PullFromNode belongs before a step or a query and PushToNode after a step. Both
 * compare against the pose last agreed on, which is how a node moved by game code is told apart
 * from one moved by the simulation.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Lockwork.Engine.Physics;

/// <summary>
/// The simulated body of one node: its optional <see cref="Rigidbody2D"/> and its colliders'
/// fixtures. Keeps node and body in step: a moved node teleports the body before a step, a
/// simulated body writes its pose back to the node after it.
/// </summary>
internal sealed class PhysicsBody
{
    /// <summary>
    /// Differences up to these limits, in world units and degrees, count as no movement, so
    /// rounding does not cause teleports.
    /// </summary>
    private const float PositionTolerance = 1e-5f;
    private const float AngleTolerance = 1e-4f;
    /// <summary>
    /// The world scale the present fixtures were made with; a node scale that differs from it
    /// triggers a rebuild.
    /// </summary>
    private Vector2 builtScale;
    /// <summary>
    /// The pose on which node and body last agreed, with the angle in degrees.
    /// </summary>
    private Vector2 syncedPosition;
    private float syncedAngle;

    public PhysicsBody(PhysicsSystem system, Node node, AetherBody body)
    {
        System = system;
        Node = node;
        Body = body;
        Body.Tag = this;
        Body.SleepingAllowed = true;
        builtScale = WorldScale;
        syncedPosition = body.Position.ToNumerics();
        syncedAngle = AetherConversions.ToDegrees(body.Rotation);
    }

    public PhysicsSystem System { get; }

    public Node Node { get; }

    public AetherBody Body { get; }

    public Rigidbody2D? Rigidbody { get; private set; }

    public List<Collider2D> Colliders { get; } = [];

    public bool IsUnused => Rigidbody is null && Colliders.Count == 0;

    private Vector2 WorldScale => new(Node.LossyScale.X, Node.LossyScale.Y);

    public void AddCollider(Collider2D collider)
    {
        Colliders.Add(collider);
        collider.Body = this;
        // Fixtures come before the mass, because ApplyMass spreads the mass over the fixtures that
        // exist at that moment.
        BuildFixtures(collider);
        ApplyMass();
    }

    public void RemoveCollider(Collider2D collider)
    {
        DestroyFixtures(collider);
        Colliders.Remove(collider);
        collider.Body = null;
        ApplyMass();
    }

    public void RebuildFixtures(Collider2D collider)
    {
        DestroyFixtures(collider);
        BuildFixtures(collider);
        ApplyMass();
    }

    /// <summary>
    /// Replaces the rigid body, or detaches it when given null. The old one loses its link first,
    /// so it no longer refers to a body that it does not drive.
    /// </summary>
    public void SetRigidbody(Rigidbody2D? rigidbody)
    {
        if (Rigidbody is { } old)
        {
            old.Body = null;
        }

        Rigidbody = rigidbody;
        if (rigidbody is not null)
        {
            rigidbody.Body = this;
        }

        ApplyBodyType();
        ApplyRigidbodySettings();
        rigidbody?.ApplyStoredMotion();
        // Without a rigid body the collider only follows its node, so leftover velocity would make
        // the kinematic body drift away from it.
        if (rigidbody is null)
        {
            Body.LinearVelocity = default;
            Body.AngularVelocity = 0f;
        }
    }

    /// <summary>A collider without a rigid body follows its node as a kinematic body.</summary>
    public void ApplyBodyType()
    {
        var type = Rigidbody?.AetherType ?? BodyType.Kinematic;
        if (Body.BodyType != type)
        {
            Body.BodyType = type;
            Body.Awake = true;
        }

        ApplyMass();
    }

    public void ApplyRigidbodySettings()
    {
        // The fallbacks describe a body that only follows its node: no gravity, no damping and no
        // rotation lock.
        Body.IgnoreGravity = Rigidbody?.IgnoresWorldGravity ?? true;
        Body.FixedRotation = Rigidbody?.FreezeRotation ?? false;
        Body.LinearDamping = Rigidbody?.LinearDrag ?? 0f;
        Body.AngularDamping = Rigidbody?.AngularDrag ?? 0f;
        Body.Awake = true;
    }

    /// <summary>Spreads the rigid body's mass over the fixtures by area so inertia stays consistent.</summary>
    public void ApplyMass()
    {
        if (Rigidbody is not { } rigidbody || Body.BodyType != BodyType.Dynamic)
        {
            return;
        }

        var fixtures = Colliders.SelectMany(c => c.Fixtures).ToArray();
        foreach (var fixture in fixtures)
        {
            // With a density of 1 the computed mass equals the total area. Areas 1 and 3 with a
            // rigid body mass of 2 then give a density of 2 / 4 = 0.5, hence masses of 0.5 and
            // 1.5.
            fixture.Shape.Density = 1f;
        }

        Body.ResetMassData();
        var area = fixtures.Length == 0 ? 0f : Body.Mass;
        // There is no area to spread the mass over, so it is set on the body directly.
        if (area <= 0f)
        {
            Body.Mass = rigidbody.Mass;
            return;
        }

        foreach (var fixture in fixtures)
        {
            fixture.Shape.Density = rigidbody.Mass / area;
        }

        Body.ResetMassData();
    }

    /// <summary>Teleports the body to its node if the node moved, turned or was rescaled since the last sync.</summary>
    public void PullFromNode()
    {
        var scale = WorldScale;
        if (Vector2.DistanceSquared(scale, builtScale) > PositionTolerance * PositionTolerance)
        {
            // Must be updated before the loop, because BuildFixtures passes this value to
            // CreateShapes.
            builtScale = scale;
            foreach (var collider in Colliders)
            {
                DestroyFixtures(collider);
                BuildFixtures(collider);
            }

            ApplyMass();
        }

        var position = new Vector2(Node.Position.X, Node.Position.Y);
        var angle = Node.EulerAngles.Z;
        if (Vector2.DistanceSquared(position, syncedPosition) <= PositionTolerance * PositionTolerance &&
            MathF.Abs(angle - syncedAngle) <= AngleTolerance)
        {
            return;
        }

        // Recorded so that the next call sees no change and leaves the simulated motion alone.
        syncedPosition = position;
        syncedAngle = angle;
        Body.SetTransform(position.ToAether(), AetherConversions.ToRadians(angle));
        WakeWithNeighbours();
    }

    /// <summary>Writes a moving body's pose to its node.</summary>
    public void PushToNode()
    {
        // A static or sleeping body has no new pose to hand over.
        if (Body.BodyType == BodyType.Static || !Body.Awake)
        {
            return;
        }

        var position = Body.Position.ToNumerics();
        var angle = AetherConversions.ToDegrees(Body.Rotation);
        if (Vector2.DistanceSquared(position, syncedPosition) <= PositionTolerance * PositionTolerance &&
            MathF.Abs(angle - syncedAngle) <= AngleTolerance)
        {
            return;
        }

        var nodePosition = Node.Position;
        // The simulation is flat, so the node keeps its own z; below, only the z angle is
        // replaced.
        Node.Position = new Vector3(position, nodePosition.Z);
        Node.EulerAngles = Node.EulerAngles with { Z = angle };
        // Read back from the node, not copied from the body, so the next pull compares with
        // exactly what the node reports and does not mistake conversion differences for a move.
        syncedPosition = new Vector2(Node.Position.X, Node.Position.Y);
        syncedAngle = Node.EulerAngles.Z;
    }


    private void BuildFixtures(Collider2D collider)
    {
        foreach (var shape in collider.CreateShapes(builtScale))
        {
            var fixture = Body.CreateFixture(shape);
            // The tag leads from a fixture back to its collider; contact tracking ignores fixtures
            // without it.
            fixture.Tag = collider;
            fixture.IsSensor = collider.IsTrigger;
            collider.Fixtures.Add(fixture);
        }

        Body.Awake = true;
    }

    private void DestroyFixtures(Collider2D collider)
    {
        foreach (var fixture in collider.Fixtures)
        {
            Body.Remove(fixture);
        }

        // The list must be emptied along with the body's fixtures, or a rebuild would add new ones
        // beside removed ones.
        collider.Fixtures.Clear();
        WakeWithNeighbours();
    }

    /// <summary>A teleported or reshaped body must wake what rests on it, or sleepers would hang in the air.</summary>
    private void WakeWithNeighbours()
    {
        Body.Awake = true;
        for (var edge = Body.ContactList; edge is not null; edge = edge.Next)
        {
            edge.Other.Awake = true;
        }
    }
}
