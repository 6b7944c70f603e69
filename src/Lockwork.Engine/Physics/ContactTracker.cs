/*
 * Compares the collider pairs of this step with those of the last one and tells both nodes of each
 * pair what changed. Update swaps the two dictionaries, refills the current one from the solver's
 * contacts and from its own trigger tests, then dispatches. The pair is the key and the value
 * tells the kinds apart: contact details for a solid touch, null for a trigger overlap. Update has
 * to run once per step, after the solver, or enter and exit no longer match the steps.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Lockwork.Engine.Physics;

/// <summary>
/// Finds which collider pairs touch (solid contacts) or overlap (triggers) after a step and turns
/// the difference from the previous step into enter, stay and exit callbacks. Trigger overlaps are
/// tested here rather than by the solver, because the solver skips pairs without a dynamic body
/// while a node-following collider must still trip a trigger.
/// </summary>
internal sealed class ContactTracker
{
    /// <summary>
    /// Pairs of the step before; a null value marks a trigger overlap, so a lookup must test for
    /// the key and not for the value.
    /// </summary>
    private Dictionary<ColliderPair, ContactInfo?> previous = [];
    private Dictionary<ColliderPair, ContactInfo?> current = [];

    /// <summary>Collects this step's pairs and dispatches the changes to the nodes' components.</summary>
    public void Update(AetherWorld world, IReadOnlyList<PhysicsBody> bodies)
    {
        (previous, current) = (current, previous);
        // After the swap this holds the pairs from two steps ago, which must go before collecting;
        // clearing reuses the dictionary instead of allocating one each step.
        current.Clear();
        CollectSolidContacts(world);
        CollectTriggerOverlaps(world, bodies);
        Dispatch();
    }

    private void CollectSolidContacts(AetherWorld world)
    {
        // The world's contact list is a ring whose head is only a marker, so the walk starts after
        // it and stops on coming back to it.
        var head = world.ContactList;
        for (var contact = head.Next; contact != head; contact = contact.Next)
        {
            // Sensor fixtures are left out because triggers are collected separately, and a
            // fixture without a collider in its Tag has nobody to notify.
            if (!contact.IsTouching || !contact.Enabled || contact.FixtureA.IsSensor || contact.FixtureB.IsSensor ||
                contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b || a == b)
            {
                continue;
            }

            var pair = ColliderPair.Of(a, b);
            // Colliders made of several fixtures can have several contacts; the first touching one
            // stands for the pair.
            if (current.ContainsKey(pair))
            {
                continue;
            }

            contact.GetWorldManifold(out var normal, out var points);
            // At least one point is read, which also keeps the division below from dividing by
            // zero. Two points (0, 0) and (2, 0) average to (1, 0).
            var count = Math.Max(1, contact.Manifold.PointCount);
            var point = Vector2.Zero;
            for (var i = 0; i < count; i++)
            {
                point += points[i].ToNumerics();
            }

            point /= count;
            // Velocity is taken at the contact point, so a spinning body's surface speed counts as
            // well as its linear motion.
            var velocityA = a.Body!.Body.GetLinearVelocityFromWorldPoint(point.ToAether()).ToNumerics();
            var velocityB = b.Body!.Body.GetLinearVelocityFromWorldPoint(point.ToAether()).ToNumerics();

            // The manifold normal points from A to B; store it as seen by the pair's first collider.
            var fromFirst = pair.A == a ? normal.ToNumerics() : -normal.ToNumerics();
            // The contact's fixture order need not match the pair's order. When a is the pair's
            // second collider, both the normal and this difference are turned round, so the result
            // is the first collider's velocity minus the second's.
            var firstVelocity = pair.A == a ? velocityA - velocityB : velocityB - velocityA;
            current[pair] = new ContactInfo(point, fromFirst, firstVelocity);
        }
    }

    private void CollectTriggerOverlaps(AetherWorld world, IReadOnlyList<PhysicsBody> bodies)
    {
        foreach (var body in bodies)
        {
            foreach (var trigger in body.Colliders)
            {
                if (!trigger.IsTrigger)
                {
                    continue;
                }

                foreach (var fixture in trigger.Fixtures)
                {
                    CollectOverlapsOf(world, trigger, fixture);
                }
            }
        }
    }

    /// <summary>
    /// Narrows the candidates with a bounding box query, then confirms each with an exact shape
    /// test, since overlapping boxes do not prove that the shapes overlap.
    /// </summary>
    private void CollectOverlapsOf(AetherWorld world, Collider2D trigger, Fixture fixture)
    {
        var transformA = fixture.Body.GetTransform();
        for (var childA = 0; childA < fixture.Shape.ChildCount; childA++)
        {
            fixture.Shape.ComputeAABB(out AABB box, ref transformA, childA);
            var indexA = childA;
            world.QueryAABB(
                candidate =>
                {
                    // Colliders on the same body never trip each other. The key check records two
                    // overlapping triggers once, although each of them finds the other.
                    if (candidate.Tag is Collider2D other && other != trigger && candidate.Body != fixture.Body &&
                        !current.ContainsKey(ColliderPair.Of(trigger, other)) && Overlaps(fixture, indexA, candidate))
                    {
                        current[ColliderPair.Of(trigger, other)] = null;
                    }

                    // Returning true keeps the query going; false would end it at the first
                    // candidate.
                    return true;
                },
                ref box);
        }
    }

    private static bool Overlaps(Fixture a, int indexA, Fixture b)
    {
        var transformA = a.Body.GetTransform();
        var transformB = b.Body.GetTransform();
        for (var indexB = 0; indexB < b.Shape.ChildCount; indexB++)
        {
            if (Collision.TestOverlap(a.Shape, indexA, b.Shape, indexB, ref transformA, ref transformB))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Exits go out before enters and stays. An ended pair is only in the previous dictionary, so
    /// its exit carries the contact details of the last step in which it touched.
    /// </summary>
    private void Dispatch()
    {
        foreach (var (pair, info) in previous)
        {
            if (!current.ContainsKey(pair))
            {
                Send(pair, info, Phase.Exit);
            }
        }

        foreach (var (pair, info) in current)
        {
            Send(pair, info, previous.ContainsKey(pair) ? Phase.Stay : Phase.Enter);
        }
    }

    private static void Send(ColliderPair pair, ContactInfo? info, Phase phase)
    {
        if (info is { } contact)
        {
            // Solid contacts report only enter and exit; stay exists for triggers alone.
            if (phase == Phase.Stay)
            {
                return;
            }

            // The stored normal points from A to B, while a receiver expects it to point from the
            // other collider towards itself. With a stored normal of (1, 0), A gets (-1, 0) and B
            // gets (1, 0). The stored velocity is already A's view, so B gets it negated.
            SendCollision(pair.A, pair.B, contact.Point, -contact.Normal, contact.RelativeVelocity, phase);
            SendCollision(pair.B, pair.A, contact.Point, contact.Normal, -contact.RelativeVelocity, phase);
            return;
        }

        SendTrigger(pair.A, pair.B, phase);
        SendTrigger(pair.B, pair.A, phase);
    }

    private static void SendCollision(Collider2D self, Collider2D other, Vector2 point, Vector2 normal, Vector2 relative, Phase phase)
    {
        // The node may have been destroyed since the last step or by a callback earlier in this
        // dispatch.
        if (!self.Node.IsAlive())
        {
            return;
        }

        var collision = new Collision2D(other, self, point, normal, relative);
        foreach (var component in LiveComponents(self.Node))
        {
            if (phase == Phase.Enter && component is ICollisionEnter2D enter)
            {
                component.Guard(() => enter.OnCollisionEnter2D(collision));
            }
            else if (phase == Phase.Exit && component is ICollisionExit2D exit)
            {
                component.Guard(() => exit.OnCollisionExit2D(collision));
            }
        }
    }

    private static void SendTrigger(Collider2D self, Collider2D other, Phase phase)
    {
        if (!self.Node.IsAlive())
        {
            return;
        }

        foreach (var component in LiveComponents(self.Node))
        {
            switch (phase)
            {
                case Phase.Enter when component is ITriggerEnter2D enter:
                    component.Guard(() => enter.OnTriggerEnter2D(other));
                    break;
                case Phase.Stay when component is ITriggerStay2D stay:
                    component.Guard(() => stay.OnTriggerStay2D(other));
                    break;
                case Phase.Exit when component is ITriggerExit2D exit:
                    component.Guard(() => exit.OnTriggerExit2D(other));
                    break;
            }
        }
    }

    /// <summary>
    /// The array is a snapshot, so a callback can add or remove components without breaking the
    /// loop that is calling it.
    /// </summary>
    private static Component[] LiveComponents(Node node) => node.Components.Where(c => c.IsActiveAndEnabled).ToArray();

    private enum Phase
    {
        Enter,
        Stay,
        Exit,
    }

    /// <summary>Where two solid colliders touch, as seen from the pair's first collider.</summary>
    private readonly record struct ContactInfo(Vector2 Point, Vector2 Normal, Vector2 RelativeVelocity);

    /// <summary>An unordered pair of colliders.</summary>
    private readonly record struct ColliderPair(Collider2D A, Collider2D B)
    {
        /// <summary>
        /// Ordering by Id gives one key whichever way round the colliders arrive: Ids 7 and 3
        /// become (3, 7) both times. Without it a pair could look ended and begun again between
        /// steps.
        /// </summary>
        public static ColliderPair Of(Collider2D x, Collider2D y) => x.Id < y.Id ? new(x, y) : new(y, x);
    }
}
