using System.Numerics;

namespace Lockwork.Engine.Rendering;

/// <summary>
/// One step of a frame's <see cref="DrawList"/>. Every coordinate is in output pixels, origin at the
/// top-left, y down. Each command may carry a <see cref="Clip"/> scissor.
/// <list type="bullet">
/// <item><see cref="DrawKind.Image"/>: draws <see cref="Image"/> (or its <see cref="Source"/> part)
/// as a quad whose corners are the image-pixel corners mapped by <see cref="Transform"/>; the
/// pixels (premultiplied) are multiplied by <see cref="Tint"/> (premultiplied) and blended with
/// premultiplied source-over. Sample bilinearly.</item>
/// <item><see cref="DrawKind.LightMask"/>: covers the output (or clip) with <see cref="Darkness"/>,
/// except for the <see cref="Lights"/> discs, which fade from clear at the centre to full darkness at
/// their radius.</item>
/// <item><see cref="DrawKind.Blur"/>: replaces what has been drawn so far by its Gaussian blur with
/// standard deviation <see cref="BlurSigma"/> output pixels (edges clamp).</item>
/// </list>
/// </summary>
public readonly struct DrawCommand
{
    private DrawCommand(
        DrawKind kind,
        RasterImage? image,
        Matrix3x2 transform,
        Color tint,
        RectI? clip,
        RectF? source,
        Color darkness,
        ReadOnlyMemory<LightDisc> lights,
        float blurSigma,
        Node? owner)
    {
        Owner = owner;
        Kind = kind;
        Image = image;
        Transform = transform;
        Tint = tint;
        Clip = clip;
        Source = source;
        Darkness = darkness;
        Lights = lights;
        BlurSigma = blurSigma;
    }

    public DrawKind Kind { get; }

    /// <summary>The node whose component drew this, for picking what is on top at a pixel.</summary>
    public Node? Owner { get; }

    /// <summary>The bitmap of an <see cref="DrawKind.Image"/> command.</summary>
    public RasterImage? Image { get; }

    /// <summary>
    /// Maps image pixel coordinates (origin top-left of the whole image, y down) to output pixels,
    /// row-vector convention (<c>Vector2.Transform(p, Transform)</c>). It may rotate, scale
    /// non-uniformly and mirror (negative scale).
    /// </summary>
    public Matrix3x2 Transform { get; }

    /// <summary>Premultiplied multiplier of the image's premultiplied pixels (white = unchanged).</summary>
    public Color Tint { get; }

    /// <summary>When set, nothing is drawn outside this output-pixel rectangle.</summary>
    public RectI? Clip { get; }

    /// <summary>The part of the image to draw, in its pixels; none draws it whole.</summary>
    public RectF? Source { get; }

    /// <summary>Straight (not premultiplied) colour of a light mask's darkness; alpha is how dark.</summary>
    public Color Darkness { get; }

    /// <summary>The lit discs of a light mask (valid until the draw list is rebuilt).</summary>
    public ReadOnlyMemory<LightDisc> Lights { get; }

    /// <summary>Standard deviation of a blur, in output pixels.</summary>
    public float BlurSigma { get; }

    /// <summary>An image quad.</summary>
    public static DrawCommand ImageQuad(RasterImage image, Matrix3x2 transform, Color premultipliedTint, RectI? clip = null, RectF? source = null, Node? owner = null) =>
        new(DrawKind.Image, image, transform, premultipliedTint, clip, source, default, default, 0f, owner);

    /// <summary>A darkness layer with lit discs.</summary>
    public static DrawCommand LightMask(Color darkness, ReadOnlyMemory<LightDisc> lights, RectI? clip = null) =>
        new(DrawKind.LightMask, null, Matrix3x2.Identity, Color.White, clip, null, darkness, lights, 0f, null);

    /// <summary>A blur of what is already drawn.</summary>
    public static DrawCommand Blur(float sigma, RectI? clip = null) =>
        new(DrawKind.Blur, null, Matrix3x2.Identity, Color.White, clip, null, default, default, sigma, null);

    /// <summary>A straight colour turned into the premultiplied form <see cref="Tint"/> wants.</summary>
    public static Color Premultiply(Color straight) =>
        new(straight.R * straight.A, straight.G * straight.A, straight.B * straight.A, straight.A);
}
