/*
 * Checks 2D physics: falling bodies, trigger and collision events, ray casts, and colliders that
 * follow their node. Place puts a node with the given components into the world, and stepping the
 * host runs the simulation. Where events matter, a Recorder on the node appends them to a list as
 * short sentences, which the tests compare or split into words. Ray casts and point checks are
 * made directly after placing, without a step.
 */
using System.Numerics;
using Lockwork.Engine.Hosting;
using Lockwork.Engine.Physics;

namespace Lockwork.Engine.Tests.Physics;

public sealed class PhysicsTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Writes the node's own name first and the other node's name last, so a contact recorded on
    /// both sides gives two different lines.
    /// </summary>
    private sealed class Recorder(List<string> log) : Component, ITriggerEnter2D, ITriggerStay2D, ITriggerExit2D, ICollisionEnter2D, ICollisionExit2D
    {
        public void OnTriggerEnter2D(Collider2D other) => log.Add($"{Node.Name} enter {other.Node.Name}");

        public void OnTriggerStay2D(Collider2D other) => log.Add($"{Node.Name} stay {other.Node.Name}");

        public void OnTriggerExit2D(Collider2D other) => log.Add($"{Node.Name} exit {other.Node.Name}");

        public void OnCollisionEnter2D(Collision2D collision) =>
            log.Add($"{Node.Name} hit {collision.Node.Name} normal {MathF.Round(collision.Normal.Y)}");

        public void OnCollisionExit2D(Collision2D collision) => log.Add($"{Node.Name} left {collision.Node.Name}");
    }

    /// <summary>
    /// The position is set after the node joins the world but before the next step, so the
    /// simulation does not run with the node at the origin.
    /// </summary>
    private Node Place(string name, Vector2 position, params Component[] components)
    {
        var node = host.World.Add(new Node(name, components));
        node.LocalPosition = new Vector3(position, 0f);
        return node;
    }

    [Fact]
    public void Dynamic_body_falls_onto_a_static_box_comes_to_rest_and_reports_the_hit()
    {
        var log = new List<string>();
        Place("floor", new Vector2(0f, -2f), new BoxCollider2D(4f, 0.5f), new Rigidbody2D { BodyType = RigidbodyType2D.Static }, new Recorder(log));
        var ball = Place("ball", new Vector2(0f, 1f), new CircleCollider2D(0.25f), new Rigidbody2D(), new Recorder(log));

        host.StepSeconds(3);

        // The floor's top is at -1.75; the ball rests on it, its centre a radius above.
        Assert.Equal(-1.5f, ball.Position.Y, 0.03f);
        Assert.Equal(0f, ball.GetComponent<Rigidbody2D>()!.Velocity.Length(), 0.05f);
        // The normal points towards the node that receives the event: up for the ball, down for
        // the floor.
        Assert.Contains("ball hit floor normal 1", log);
        Assert.Contains("floor hit ball normal -1", log);
        // A single hit line shows that the ball settles without losing contact and landing again.
        Assert.Single(log, l => l.StartsWith("ball hit", StringComparison.Ordinal));
    }

    /// <summary>
    /// Neither node has a Rigidbody2D; the mover is shifted by hand before each step. The shapes
    /// overlap while x is within 0.5 + 0.2 = 0.7 of the centre, which at a spacing of 0.25 means
    /// the positions from -0.5 to 0.5.
    /// </summary>
    [Fact]
    public void Kinematic_node_moved_through_a_trigger_enters_stays_and_exits_once_each()
    {
        var log = new List<string>();
        Place("gate", Vector2.Zero, new BoxCollider2D(1f, 1f) { IsTrigger = true }, new Recorder(log));
        var mover = Place("mover", new Vector2(-3f, 0f), new CircleCollider2D(0.2f), new Recorder(log));

        for (var x = -3f; x <= 3f; x += 0.25f)
        {
            mover.LocalPosition = new Vector3(x, 0f, 0f);
            host.Step();
        }

        // The second word of a line is the event kind, so this list is the sequence of events seen
        // by the gate.
        var gate = log.Where(l => l.StartsWith("gate", StringComparison.Ordinal)).Select(l => l.Split(' ')[1]).ToList();
        Assert.Equal("enter", gate[0]);
        Assert.Equal("exit", gate[^1]);
        Assert.All(gate[1..^1], kind => Assert.Equal("stay", kind));
        Assert.True(gate.Count > 3);
        // Both sides are told of each event, although only the gate is a trigger.
        Assert.Equal(gate.Count, log.Count(l => l.StartsWith("mover", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    public void Removing_an_overlapping_collider_sends_exit_to_the_other_side(string how)
    {
        var log = new List<string>();
        Place("zone", Vector2.Zero, new CircleCollider2D(1f) { IsTrigger = true }, new Recorder(log));
        var visitor = Place("visitor", Vector2.Zero, new BoxCollider2D());
        // The first step gives the enter and the second the stay, so the removal below hits an
        // overlap that is already established.
        host.Step(2);

        switch (how)
        {
            case "disable":
                visitor.GetComponent<BoxCollider2D>()!.Enabled = false;
                break;
            case "destroy":
                visitor.Destroy();
                break;
            default:
                visitor.SetActive(false);
                break;
        }

        host.Step(3);

        // A destroyed node lives until the end of its frame, so it may stay one step longer.
        Assert.Equal(["zone enter visitor", "zone stay visitor"], log[..2]);
        Assert.Equal("zone exit visitor", log[^1]);
        // The exit must come once, even though more steps follow the removal.
        Assert.Single(log, l => l.Contains("exit", StringComparison.Ordinal));
    }

    [Fact]
    public void Raycast_all_reports_each_collider_once_nearest_first()
    {
        Place("far", new Vector2(3f, 0f), new BoxCollider2D(0.5f, 0.5f));
        Place("near", new Vector2(1f, 0f), new CircleCollider2D(0.25f) { IsTrigger = true });
        // A box with a notch cut into its right side down to the centre. The ray enters at 2 - 0.3
        // = 1.7 and leaves at the tip of the notch, and this concave shape must still count as one
        // hit.
        Place("middle", new Vector2(2f, 0f), new PolygonCollider2D([new(-0.3f, -0.3f), new(0.3f, -0.3f), new(0f, 0f), new(0.3f, 0.3f), new(-0.3f, 0.3f)]));
        Place("aside", new Vector2(2f, 2f), new BoxCollider2D());

        var hits = Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX, 10f);

        Assert.Equal(["near", "middle", "far"], hits.Select(h => h.Node.Name));
        // Distances run to the near surface, not the centre: 1 - 0.25 = 0.75 for the circle and 3
        // - 0.25 = 2.75 for the far box.
        Assert.Equal([0.75f, 1.7f, 2.75f], hits.Select(h => MathF.Round(h.Distance, 2)));
        Assert.Equal(-1f, hits[0].Normal.X, 0.001f);
        Assert.Equal("near", Physics2D.Raycast(Vector2.Zero, Vector2.UnitX)!.Value.Node.Name);
        // The nearest surface is 0.75 away, beyond the maximum distance of 0.5. The trigger does
        // count as a hit in the longer casts above.
        Assert.Null(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 0.5f));
    }

    [Theory]
    [InlineData(RigidbodyType2D.Kinematic)]
    [InlineData(RigidbodyType2D.Static)]
    public void Switching_a_moving_body_to_kinematic_or_static_stops_it(RigidbodyType2D type)
    {
        var body = new Rigidbody2D { Velocity = new Vector2(2f, 0f) };
        var node = Place("box", Vector2.Zero, new BoxCollider2D(), body);
        host.Step(10);
        // Confirms that the body is really moving first; otherwise the checks after the switch
        // would prove nothing.
        Assert.True(body.Velocity.Length() > 1f);

        body.BodyType = type;
        // Read after the switch, so the ten steps that follow must not move the node at all.
        var stoppedAt = node.Position;
        host.Step(10);

        Assert.Equal(Vector2.Zero, body.Velocity);
        Assert.Equal(stoppedAt, node.Position);
    }

    [Fact]
    public void Colliders_follow_node_scale_rotation_and_run_time_resizing()
    {
        var circle = new CircleCollider2D(0.5f);
        var node = Place("wheel", Vector2.Zero, circle);
        node.LocalScale = new Vector3(2f, 1f, 1f);
        // A circle stays round under uneven scale and takes the larger factor: 0.5 × 2 = 1, so 0.9
        // is inside.
        Assert.True(circle.OverlapPoint(new Vector2(0.9f, 0f)));

        circle.Radius = 0.2f;
        // The new radius is scaled as well, 0.2 × 2 = 0.4, which leaves 0.5 outside. No step is
        // needed for the change to count.
        Assert.False(circle.OverlapPoint(new Vector2(0.5f, 0f)));

        var box = new BoxCollider2D(2f, 0.2f) { Offset = new Vector2(1f, 0f) };
        var arm = Place("arm", Vector2.Zero, box);
        arm.LocalRotation = new Vector3(0f, 0f, 90f);
        // With its offset the box covers x from 0 to 2. Turned by 90 degrees about the node, it
        // covers y from 0 to 2, so 1.8 is inside and the centre is at (0, 1).
        Assert.True(box.OverlapPoint(new Vector2(0f, 1.8f)));
        Assert.Equal(new Vector2(0f, 1f), box.Bounds.Center, new Vector2Comparer(0.01f));
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and must therefore share a hash code, which
        /// a constant guarantees.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
