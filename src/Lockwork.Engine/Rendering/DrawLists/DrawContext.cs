using System.Diagnostics;
using System.Numerics;

namespace Lockwork.Engine.Rendering;

/// <summary>The frame being built: its list, the caches, and the spaces' mappings to output pixels.</summary>
internal sealed class DrawContext
{
    public DrawList List { get; private set; } = null!;

    public RenderCache Cache { get; private set; } = null!;

    /// <summary>World coordinates to output pixels through the camera.</summary>
    public Matrix3x2 WorldToOutput { get; private set; }

    /// <summary>Canvas units (origin centre, y up) to output pixels.</summary>
    public Matrix3x2 CanvasToOutput { get; private set; }

    /// <summary>Output pixels per world unit (horizontally).</summary>
    public float PixelsPerWorldUnit { get; private set; }

    public RectI Bounds => new(0, 0, List.Width, List.Height);

    /// <summary>The node of the component drawing now; its images carry it.</summary>
    public Node? Owner { get; set; }

    /// <summary>
    /// Set while a tree not yet in the world is drawn ahead: sprites and text then only tell the
    /// warm-up which rasters they need, and nothing is added to the list.
    /// </summary>
    public RasterWarmup? Warmup { get; set; }

    /// <summary>
    /// When set (a <see cref="Stopwatch"/> timestamp), art not yet read or rasterised after this moment
    /// is left out of the frame rather than made now, and <see cref="LeftOut"/> says so. A frame still
    /// makes one piece past it, so every frame gets on.
    /// </summary>
    public long? RasterDeadline { get; set; }

    /// <summary>Whether this frame left art out for <see cref="RasterDeadline"/>.</summary>
    public bool LeftOut { get; private set; }

    private bool madeAny;

    /// <summary>
    /// Starts a frame that shows the world area of <paramref name="halfExtents"/> around the camera's
    /// centre, its canvases <paramref name="canvasHeight"/> design pixels high (the frame's or the strip's).
    /// </summary>
    public void Begin(DrawList list, RenderCache cache, Vector2 cameraCentre, Vector2 halfExtents, float canvasHeight = Camera.DesignHeight)
    {
        List = list;
        Cache = cache;
        LeftOut = false;
        madeAny = false;
        var sx = list.Width / Camera.DesignWidth;
        var sy = list.Height / canvasHeight;
        var pixelsPerUnitX = list.Width / (2f * halfExtents.X);
        var pixelsPerUnitY = list.Height / (2f * halfExtents.Y);
        PixelsPerWorldUnit = pixelsPerUnitX;
        WorldToOutput = new Matrix3x2(
            pixelsPerUnitX,
            0,
            0,
            -pixelsPerUnitY,
            (list.Width / 2f) - (cameraCentre.X * pixelsPerUnitX),
            (list.Height / 2f) + (cameraCentre.Y * pixelsPerUnitY));
        CanvasToOutput = new Matrix3x2(sx, 0, 0, -sy, Camera.DesignWidth / 2f * sx, canvasHeight / 2f * sy);
    }

    /// <summary>The sprite of that name, or none when it does not exist or reading it now would pass the deadline.</summary>
    public SvgSprite? Sprite(string? name)
    {
        if (name is not null && !Cache.Sprites.IsLoaded(name) && PastDeadline())
        {
            return null;
        }

        return Cache.Sprites.Find(name);
    }

    /// <summary>The larger of a mapping's two axis scales (what a raster must resolve).</summary>
    public static float AxisScale(in Matrix3x2 m) =>
        MathF.Max(MathF.Sqrt((m.M11 * m.M11) + (m.M12 * m.M12)), MathF.Sqrt((m.M21 * m.M21) + (m.M22 * m.M22)));

    /// <summary>The output-pixel bounds of a local rectangle, as a scissor within the frame.</summary>
    public RectI ClipOf(Vector2 min, Vector2 max, in Matrix3x2 localToOutput, RectI? parent)
    {
        var a = Vector2.Transform(min, localToOutput);
        var b = Vector2.Transform(new Vector2(max.X, min.Y), localToOutput);
        var c = Vector2.Transform(max, localToOutput);
        var d = Vector2.Transform(new Vector2(min.X, max.Y), localToOutput);
        var rect = RectI.Covering(
            MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)),
            MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
            MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)),
            MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
        return rect.Intersect(parent ?? Bounds);
    }

    /// <summary>Adds an image quad with a straight tint; nothing when fully transparent.</summary>
    public void AddImage(RasterImage image, in Matrix3x2 transform, Color tint, in DrawState state, RectF? source = null)
    {
        var alpha = tint.A * state.Alpha;
        if (alpha <= 1f / 512f || Warmup is not null)
        {
            return;
        }

        List.Add(DrawCommand.ImageQuad(image, transform, DrawCommand.Premultiply(tint with { A = Math.Min(alpha, 1f) }), state.Clip, source, Owner));
    }

    /// <summary>
    /// Draws a sprite given its SVG-pixel-to-output mapping, rasterised at the scale that mapping
    /// needs (see <see cref="SvgSprite.RasterFor"/>); <paramref name="fill"/> keeps only the left part (0..1).
    /// </summary>
    public void AddSprite(SvgSprite sprite, in Matrix3x2 svgToOutput, Color tint, in DrawState state, float fill = 1f)
    {
        var wanted = AxisScale(svgToOutput);
        if (Warmup is { } warmup)
        {
            // Drawn ahead, it is still: the raster it will be drawn from at rest. What fades in is wanted too.
            warmup.Want(sprite, sprite.KeyFor(wanted), wanted);
            return;
        }

        if (tint.A * state.Alpha <= 1f / 512f || fill <= 0f)
        {
            return;
        }

        // While a frame is made within a time (a view warming up), sprites are rasterised on worker threads.
        if (RasterDeadline is not null && !sprite.PrepareRaster(RasterScale.StepFor(wanted, MathF.Max(sprite.Size.X, sprite.Size.Y))))
        {
            LeftOut = true;
            return;
        }

        var (image, scale) = sprite.RasterFor(wanted, Cache);
        var transform = Matrix3x2.CreateScale(1f / scale) * svgToOutput;
        RectF? source = fill < 1f ? new RectF(0, 0, sprite.Size.X * scale * fill, image.Height) : null;
        AddImage(image, transform, tint, state, source);
    }

    /// <summary>
    /// Draws a text block given its block-to-output mapping (block space: design pixels from the
    /// block's top-left, y down).
    /// </summary>
    public void AddText(TextEntry text, in Matrix3x2 blockToOutput, Color tint, in DrawState state)
    {
        if (text.Block.Lines.Length == 0)
        {
            return;
        }

        var pad = text.Padding;
        var step = RasterScale.StepFor(AxisScale(blockToOutput), MathF.Max(text.Block.Width, text.Block.Height) + (2 * pad));
        if (Warmup is { } warmup)
        {
            warmup.Want(text, step);
            return;
        }

        if (tint.A * state.Alpha <= 1f / 512f || (!text.Rasters.Has(step) && PastDeadline()))
        {
            return;
        }

        var (image, scale) = text.Raster(step);
        var transform = Matrix3x2.CreateScale(1f / scale) * Matrix3x2.CreateTranslation(-pad, -pad) * blockToOutput;
        AddImage(image, transform, tint, state);
    }

    /// <summary>Whether the art about to be made must wait for a later frame; false counts it as made.</summary>
    private bool PastDeadline()
    {
        if (RasterDeadline is { } deadline && madeAny && Stopwatch.GetTimestamp() > deadline)
        {
            LeftOut = true;
            return true;
        }

        madeAny = true;
        return false;
    }
}
