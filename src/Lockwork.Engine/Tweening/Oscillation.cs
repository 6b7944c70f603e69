using System.Numerics;

namespace Lockwork.Engine.Tweening;

/// <summary>The offset patterns of shakes and punches; each starts and ends at zero.</summary>
internal static class Oscillation
{
    /// <summary>
    /// A shake: <paramref name="vibrato"/> direction changes per second, each new direction roughly
    /// opposite the last, off by up to <paramref name="randomness"/> degrees. Axes with no strength
    /// never move.
    /// </summary>
    public static Vector3[] Shake(
        Random random, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
    {
        var count = Turns(duration, vibrato);
        var offsets = new Vector3[count + 2];
        var axes = new Vector3(strength.X != 0 ? 1 : 0, strength.Y != 0 ? 1 : 0, strength.Z != 0 ? 1 : 0);
        if (axes == Vector3.Zero)
        {
            return offsets;
        }

        var direction = RandomDirection(random, axes);
        for (var i = 0; i < count; i++)
        {
            if (i > 0)
            {
                direction = Deviate(-direction, random, randomness, axes);
            }

            var amplitude = fadeOut ? 1f - ((float)i / count) : 1f;
            offsets[i + 1] = direction * strength * amplitude;
        }

        return offsets;
    }

    /// <summary>
    /// A punch: out to <paramref name="punch"/>, then back and forth with a shrinking amplitude;
    /// <paramref name="elasticity"/> (0..1) is how far each swing back goes past the start.
    /// </summary>
    public static Vector3[] Punch(Vector3 punch, float duration, int vibrato, float elasticity)
    {
        var count = Turns(duration, vibrato);
        var offsets = new Vector3[count + 2];
        var back = -Math.Clamp(elasticity, 0f, 1f);
        for (var i = 0; i < count; i++)
        {
            var amplitude = 1f - ((float)i / count);
            offsets[i + 1] = punch * amplitude * (i % 2 == 0 ? 1f : back);
        }

        return offsets;
    }

    private static int Turns(float duration, int vibrato) => Math.Max(1, (int)MathF.Round(Math.Max(0, vibrato) * duration));

    private static Vector3 RandomDirection(Random random, Vector3 axes)
    {
        while (true)
        {
            var v = new Vector3(Signed(random), Signed(random), Signed(random)) * axes;
            var lengthSquared = v.LengthSquared();
            if (lengthSquared is > 1e-4f and <= 1f)
            {
                return v / MathF.Sqrt(lengthSquared);
            }
        }
    }

    /// <summary>Turns a direction by a random angle within the strength's axes.</summary>
    private static Vector3 Deviate(Vector3 direction, Random random, float degrees, Vector3 axes)
    {
        var angle = Signed(random) * degrees * Rotations.Deg2Rad;
        var side = RandomDirection(random, axes);
        side -= Vector3.Dot(side, direction) * direction;
        if (side.LengthSquared() < 1e-6f)
        {
            // A single axis has no sideways: keep swinging straight back.
            return direction;
        }

        return Vector3.Normalize((direction * MathF.Cos(angle)) + (Vector3.Normalize(side) * MathF.Sin(angle)));
    }

    private static float Signed(Random random) => (float)((random.NextDouble() * 2) - 1);
}
