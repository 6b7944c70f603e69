using System.Numerics;

namespace Lockwork.Engine.Rendering;

/// <summary>What a drawable inherits from its place in the tree: its space, clip and opacity.</summary>
/// <param name="SpaceToOutput">World (or canvas) coordinates to output pixels.</param>
/// <param name="UnitsPerSvgPixel">Local units per SVG or design pixel: 0.01 in the world, 1 on a canvas.</param>
/// <param name="Clip">Scissor from enclosing rect masks.</param>
/// <param name="Alpha">Product of enclosing canvas groups' alpha.</param>
/// <param name="InCanvas">Whether this is a canvas tree (UI graphics draw only there).</param>
internal readonly record struct DrawState(Matrix3x2 SpaceToOutput, float UnitsPerSvgPixel, RectI? Clip, float Alpha, bool InCanvas)
{
    /// <summary>The node's local coordinates to output pixels.</summary>
    public Matrix3x2 NodeToOutput(Node node) => Affine(node.WorldMatrix) * SpaceToOutput;

    /// <summary>The 2D part of a world matrix (orthographic: z and tilt drop out).</summary>
    public static Matrix3x2 Affine(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
}

/// <summary>A component that adds commands to the draw list.</summary>
internal interface IDrawable
{
    /// <summary>Sort value among world drawables (ascending; see <see cref="RenderOrder"/>).</summary>
    int DrawOrder { get; }

    void Draw(DrawContext context, in DrawState state);
}
