/*
 * Supplies the component-wise arithmetic ValueTween needs for each value type: Add forms the other
 * end of a relative tween, Lerp the value written at each step. Progress is not clamped here, so
 * overshooting eases and incremental loops carry values past the ends.
 */
using System.Numerics;

namespace Lockwork.Engine.Tweening;

internal sealed class FloatTween(TweenSystem system, Func<float> getter, Action<float> setter, float end, float duration)
    : ValueTween<float>(system, getter, setter, end, duration)
{
    private protected override float Add(float a, float b) => a + b;

    /// <summary>
    /// From 2 to 6, t = 1 gives exactly 6; t = 1.5, halfway through a second incremental loop with
    /// linear ease, gives 8.
    /// </summary>
    private protected override float Lerp(float a, float b, float t) => (a * (1f - t)) + (b * t);
}

internal sealed class Vector2Tween(TweenSystem system, Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration)
    : ValueTween<Vector2>(system, getter, setter, end, duration)
{
    private protected override Vector2 Add(Vector2 a, Vector2 b) => a + b;

    private protected override Vector2 Lerp(Vector2 a, Vector2 b, float t) => (a * (1f - t)) + (b * t);
}

/// <summary>
/// Left unsealed because RotationTween derives from it and reuses Add and Lerp.
/// </summary>
internal class Vector3Tween(TweenSystem system, Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration)
    : ValueTween<Vector3>(system, getter, setter, end, duration)
{
    private protected override Vector3 Add(Vector3 a, Vector3 b) => a + b;

    private protected override Vector3 Lerp(Vector3 a, Vector3 b, float t) => (a * (1f - t)) + (b * t);
}

internal sealed class ColorTween(TweenSystem system, Func<Color> getter, Action<Color> setter, Color end, float duration)
    : ValueTween<Color>(system, getter, setter, end, duration)
{
    /// <summary>
    /// Alpha is summed like the other channels, so a relative 0.5 on alpha 1 passes 1.5 to the
    /// constructor.
    /// </summary>
    private protected override Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    private protected override Color Lerp(Color a, Color b, float t) =>
        new((a.R * (1f - t)) + (b.R * t), (a.G * (1f - t)) + (b.G * t), (a.B * (1f - t)) + (b.B * t), (a.A * (1f - t)) + (b.A * t));
}
