using System.Numerics;

namespace Lockwork.Game.Tests.Toolkit;

/// <summary>Positions reached through the screen-to-world conversion carry float noise of about 1e-7.</summary>
internal static class VectorAssert
{
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");
}
