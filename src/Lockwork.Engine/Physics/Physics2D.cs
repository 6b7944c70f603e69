/*
 * Gives game code static access to the physics queries by passing each call on to the
 * PhysicsSystem of the current world, holding no state of its own.
 */
using System.Numerics;

namespace Lockwork.Engine.Physics;

/// <summary>Physics queries against the current world.</summary>
public static class Physics2D
{
    /// <summary>
    /// Looked up on every call rather than cached, so queries follow World.Current when it is
    /// replaced by another world.
    /// </summary>
    private static PhysicsSystem System => World.Current.System<PhysicsSystem>();

    /// <inheritdoc cref="PhysicsSystem.Raycast"/>
    public static RaycastHit2D? Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity) =>
        System.Raycast(origin, direction, distance);

    /// <inheritdoc cref="PhysicsSystem.RaycastAll"/>
    public static IReadOnlyList<RaycastHit2D> RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity) =>
        System.RaycastAll(origin, direction, distance);

    /// <inheritdoc cref="PhysicsSystem.OverlapPoint"/>
    public static Collider2D? OverlapPoint(Vector2 point) => System.OverlapPoint(point);

    /// <inheritdoc cref="PhysicsSystem.OverlapPointAll"/>
    public static IReadOnlyList<Collider2D> OverlapPointAll(Vector2 point) => System.OverlapPointAll(point);
}
