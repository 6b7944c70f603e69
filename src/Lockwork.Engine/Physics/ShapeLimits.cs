namespace Lockwork.Engine.Physics;

/// <summary>Keeps shrunk shapes above the size the solver can still handle.</summary>
internal static class ShapeLimits
{
    /// <summary>Smallest half-extent or radius a shape is built with, in world units.</summary>
    public const float MinExtent = 0.005f;
}
