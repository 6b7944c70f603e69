using System.Numerics;

namespace Lockwork.Engine.Physics;

/// <summary>
/// A contact as seen from one side: <see cref="Collider"/> is the other object's collider,
/// <see cref="Self"/> the receiving node's own. <see cref="Normal"/> points from the other collider
/// towards this one; <see cref="RelativeVelocity"/> is this body's velocity minus the other's.
/// </summary>
public sealed record Collision2D(Collider2D Collider, Collider2D Self, Vector2 Point, Vector2 Normal, Vector2 RelativeVelocity)
{
    public Node Node => Collider.Node;

    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;
}

/// <summary>One ray cast hit: the collider, where it was hit, its surface normal there and the distance along the ray.</summary>
public readonly record struct RaycastHit2D(Collider2D Collider, Vector2 Point, Vector2 Normal, float Distance)
{
    public Node Node => Collider.Node;
}

/// <summary>An axis-aligned world rectangle.</summary>
public readonly record struct Bounds2D(Vector2 Min, Vector2 Max)
{
    public Vector2 Center => (Min + Max) * 0.5f;

    public Vector2 Size => Max - Min;

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;
}
