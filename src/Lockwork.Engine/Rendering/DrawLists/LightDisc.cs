using System.Numerics;

namespace Lockwork.Engine.Rendering;

/// <summary>
/// A lit hole in a light mask, in output pixels. Fully lit inside
/// <c>Radius * (1 - Softness)</c>, fading to full darkness at <see cref="Radius"/>.
/// </summary>
/// <param name="Center">Centre in output pixels (origin top-left, y down).</param>
/// <param name="Radius">Outer radius in output pixels.</param>
/// <param name="Softness">0..1: the fraction of the radius over which light fades out.</param>
public readonly record struct LightDisc(Vector2 Center, float Radius, float Softness);
