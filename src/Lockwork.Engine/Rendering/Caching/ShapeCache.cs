using SkiaSharp;

namespace Lockwork.Engine.Rendering;

/// <summary>White masks for flat UI shapes and particles, tinted when drawn.</summary>
internal sealed class ShapeCache
{
    /// <summary>Side of the soft particle dot bitmap.</summary>
    public const int DotSize = 64;

    private const int KeepFrames = 300;
    private readonly FrameCache<RoundedRectKey, RasterImage> roundedRects = new(KeepFrames);
    private RasterImage? dot;
    private RasterImage? pixel;

    /// <summary>One opaque white pixel: a plain rectangle stretched by its transform.</summary>
    public RasterImage Pixel => pixel ??= Make(1, 1, canvas => canvas.Clear(SKColors.White));

    /// <summary>A white disc fading smoothly to clear at its edge.</summary>
    public RasterImage Dot => dot ??= Make(DotSize, DotSize, canvas =>
    {
        const float r = DotSize / 2f;
        using var shader = SKShader.CreateRadialGradient(
            new SKPoint(r, r), r, [SKColors.White, SKColors.White.WithAlpha(140), SKColors.White.WithAlpha(0)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        canvas.DrawCircle(r, r, r, paint);
    });

    /// <summary>
    /// A rounded rectangle of a design size rasterised at a scale step: its fill, or its outline
    /// ring of the given width drawn inside the edge.
    /// </summary>
    public (RasterImage Image, float Scale) RoundedRect(float width, float height, float radius, float outline, int step)
    {
        var key = new RoundedRectKey(width, height, radius, outline, step);
        var image = roundedRects.GetOrAdd(key, 0, static (k, _) => DrawRoundedRect(k));
        return (image, RasterScale.ScaleOf(step));
    }

    public void EndFrame() => roundedRects.EndFrame();

    public void DropUnusedThisFrame() => roundedRects.DropUnusedThisFrame();

    public void Clear()
    {
        roundedRects.Clear();
        dot?.Dispose();
        pixel?.Dispose();
        (dot, pixel) = (null, null);
    }


    private static RasterImage DrawRoundedRect(RoundedRectKey key)
    {
        var scale = RasterScale.ScaleOf(key.Step);
        var w = key.Width * scale;
        var h = key.Height * scale;
        var r = Math.Min(key.Radius * scale, Math.Min(w, h) / 2f);
        return Make((int)MathF.Ceiling(w), (int)MathF.Ceiling(h), canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            var rect = new SKRect(0, 0, w, h);
            if (key.Outline > 0)
            {
                var stroke = key.Outline * scale;
                paint.Style = SKPaintStyle.Stroke;
                paint.StrokeWidth = stroke;
                rect.Inflate(-stroke / 2f, -stroke / 2f);
                r = Math.Max(0, r - (stroke / 2f));
            }

            canvas.DrawRoundRect(rect, r, r, paint);
        });
    }

    private static RasterImage Make(int width, int height, Action<SKCanvas> draw)
    {
        var image = new RasterImage(width, height);
        image.Redraw(draw);
        return image;
    }

    private readonly record struct RoundedRectKey(float Width, float Height, float Radius, float Outline, int Step);
}
