using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Lockwork.Engine.Physics;

/// <summary>
/// The first room with colliders would otherwise compile the physics engine in the frame it wakes
/// in: a scratch simulation of its own, on a worker thread, runs the same paths once beforehand.
/// </summary>
internal static class PhysicsWarmup
{
    private static int started;

    public static void Start()
    {
        if (Interlocked.Exchange(ref started, 1) == 0)
        {
            Task.Run(Exercise);
        }
    }

    private static void Exercise()
    {
        var simulation = new AetherWorld(new Vector2(0f, -9.81f));
        var floor = simulation.CreateBody(Vector2.Zero, 0f, BodyType.Static);
        floor.CreateFixture(new PolygonShape(PolygonTools.CreateRectangle(2f, 0.2f), 1f));
        var follower = simulation.CreateBody(new Vector2(0f, 0.5f), 0f, BodyType.Kinematic);
        var sensor = follower.CreateFixture(new PolygonShape(PolygonTools.CreateRectangle(0.5f, 0.5f), 1f));
        sensor.IsSensor = true;
        var ball = simulation.CreateBody(new Vector2(0f, 0.4f), 0f, BodyType.Dynamic);
        ball.CreateFixture(new CircleShape(0.2f, 1f));

        // The settings every collider's body gets when it wakes.
        ball.SleepingAllowed = true;
        ball.IgnoreGravity = false;
        ball.FixedRotation = false;
        ball.LinearDamping = 0f;
        ball.AngularDamping = 0f;
        _ = ball.Position;
        for (var i = 0; i < 3; i++)
        {
            follower.SetTransform(new Vector2(0f, 0.5f - (i * 0.05f)), 0f);
            simulation.Step(PhysicsSystem.FixedStep);
            var head = simulation.ContactList;
            for (var contact = head.Next; contact != head; contact = contact.Next)
            {
                contact.GetWorldManifold(out _, out _);
                _ = ball.GetLinearVelocityFromWorldPoint(contact.Manifold.LocalPoint);
            }
        }

        var point = new Vector2(0f, 0.4f);
        simulation.RayCast((fixture, _, _, fraction) => fraction, new Vector2(-1f, 0.4f), new Vector2(1f, 0.4f));
        _ = ball.FixtureList[0].TestPoint(ref point);
        simulation.Remove(ball);
    }
}
