using System.Numerics;

namespace Lockwork.Game.Tests.Levels;

/// <summary>Accelerometer readings of a phone held up and rolled sideways.</summary>
internal static class Gravity
{
    /// <summary>The phone rolled by <paramref name="degrees"/> (positive to the right): gravity leans that way.</summary>
    public static Vector3 Leaned(float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        return new Vector3(MathF.Sin(radians), -MathF.Cos(radians), 0f);
    }
}
