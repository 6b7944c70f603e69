using System.Numerics;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Lockwork.Engine.Physics;

/// <summary>How a rigid body moves.</summary>
public enum RigidbodyType2D
{
    /// <summary>Moved by gravity, forces and contacts; writes its pose to the node after each step.</summary>
    Dynamic,

    /// <summary>Moved by its velocity or its node; pushes dynamic bodies but is never pushed.</summary>
    Kinematic,

    /// <summary>Does not move by itself; follows its node if the node is moved.</summary>
    Static,
}

/// <summary>
/// Puts the colliders of its node under the physics simulation. Values set while the component is
/// off are kept and applied when it goes live.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private RigidbodyType2D bodyType = RigidbodyType2D.Dynamic;
    private Vector2 velocity;
    private float angularVelocity;
    private float gravityScale = 1f;
    private bool freezeRotation;
    private float mass = 1f;
    private float linearDrag;
    private float angularDrag = 0.05f;
    private Vector2? pendingMove;
    private Vector2 velocityBeforeMove;

    public RigidbodyType2D BodyType
    {
        get => bodyType;
        set
        {
            if (bodyType == value)
            {
                return;
            }

            bodyType = value;
            if (value != RigidbodyType2D.Dynamic)
            {
                Velocity = Vector2.Zero;
                AngularVelocity = 0f;
            }

            Body?.ApplyBodyType();
        }
    }

    /// <summary>World units per second.</summary>
    public Vector2 Velocity
    {
        get => Simulated is { } body ? body.LinearVelocity.ToNumerics() : velocity;
        set
        {
            velocity = bodyType == RigidbodyType2D.Static ? Vector2.Zero : value;
            if (Simulated is { } body)
            {
                body.LinearVelocity = velocity.ToAether();
                body.Awake = true;
            }
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Simulated is { } body ? AetherConversions.ToDegrees(body.AngularVelocity) : angularVelocity;
        set
        {
            angularVelocity = bodyType == RigidbodyType2D.Static ? 0f : value;
            if (Simulated is { } body)
            {
                body.AngularVelocity = AetherConversions.ToRadians(angularVelocity);
                body.Awake = true;
            }
        }
    }

    /// <summary>Multiplies the world's gravity for this body (0 floats).</summary>
    public float GravityScale
    {
        get => gravityScale;
        set
        {
            gravityScale = value;
            Body?.ApplyRigidbodySettings();
        }
    }

    public bool FreezeRotation
    {
        get => freezeRotation;
        set
        {
            freezeRotation = value;
            Body?.ApplyRigidbodySettings();
        }
    }

    /// <summary>The body's mass, spread over its colliders.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            mass = MathF.Max(value, 1e-4f);
            Body?.ApplyMass();
        }
    }

    /// <summary>Linear damping: how quickly the body slows down by itself.</summary>
    public float LinearDrag
    {
        get => linearDrag;
        set
        {
            linearDrag = value;
            Body?.ApplyRigidbodySettings();
        }
    }

    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = value;
            Body?.ApplyRigidbodySettings();
        }
    }

    /// <summary>The body's world position (the node's while the body is off).</summary>
    public Vector2 Position => Simulated is { } body ? body.Position.ToNumerics() : new Vector2(Node.Position.X, Node.Position.Y);

    internal PhysicsBody? Body { get; set; }

    private AetherBody? Simulated => Body?.Body;

    /// <summary>Pushes the body during the next physics step (world units, mass times acceleration).</summary>
    public void AddForce(Vector2 force)
    {
        if (bodyType == RigidbodyType2D.Dynamic)
        {
            Simulated?.ApplyForce(force.ToAether());
        }
    }

    /// <summary>Changes the body's momentum at once.</summary>
    public void AddImpulse(Vector2 impulse)
    {
        if (bodyType == RigidbodyType2D.Dynamic)
        {
            Simulated?.ApplyLinearImpulse(impulse.ToAether());
        }
    }

    /// <summary>Moves the body to a world position during the next step, sweeping through (and pushing) what is in its way.</summary>
    public void MovePosition(Vector2 position) => pendingMove = position;

    internal AetherBodyType AetherType => bodyType switch
    {
        RigidbodyType2D.Kinematic => AetherBodyType.Kinematic,
        RigidbodyType2D.Static => AetherBodyType.Static,
        _ => AetherBodyType.Dynamic,
    };

    internal bool IgnoresWorldGravity => gravityScale != 1f;

    /// <summary>Restores the values kept while the body was off.</summary>
    internal void ApplyStoredMotion()
    {
        Velocity = velocity;
        AngularVelocity = angularVelocity;
    }

    /// <summary>Keeps the motion so that a body switched off and on again carries on.</summary>
    internal void StoreMotion()
    {
        velocity = Velocity;
        angularVelocity = AngularVelocity;
    }

    internal void BeforeStep(Vector2 gravity, float step)
    {
        if (Simulated is not { } body)
        {
            return;
        }

        if (bodyType == RigidbodyType2D.Dynamic && IgnoresWorldGravity && gravityScale != 0f)
        {
            body.ApplyForce((gravity * gravityScale * body.Mass).ToAether());
        }

        if (pendingMove is { } target && bodyType != RigidbodyType2D.Static)
        {
            velocityBeforeMove = body.LinearVelocity.ToNumerics();
            body.LinearVelocity = ((target - body.Position.ToNumerics()) / step).ToAether();
            body.Awake = true;
        }
    }

    internal void AfterStep()
    {
        if (pendingMove is null || Simulated is not { } body)
        {
            return;
        }

        pendingMove = null;
        body.LinearVelocity = velocityBeforeMove.ToAether();
    }

    protected override void OnEnable() => World.System<PhysicsSystem>().Attach(this);

    protected override void OnDisable()
    {
        StoreMotion();
        Body?.System.Detach(this);
    }
}
