/*
 * Replays a frame's commands in list order onto one kept surface, so each sees what the earlier
 * ones left there. Image quads pass through a tint step that picks a paint setup and perhaps a
 * baked copy; light masks are built in a layer of their own; blurs read back the picture so far.
 * The bitmap and PNG outputs read the finished surface, so a compose must come first. The two
 * paints are shared scratch state, set again for each draw.
 */
using SkiaSharp;

namespace Lockwork.Engine.Rendering;

/// <summary>
/// Draws a <see cref="DrawList"/> on the CPU into a premultiplied surface of the list's size
/// (headless runs, tests, screenshots). The surface is kept and reused while the size stays.
/// </summary>
public sealed class SkiaCompositor : IDisposable
{
    private const int MaxCachedFilters = 256;
    /// <summary>
    /// Keyed by the packed opaque straight colour, so tints that differ only in alpha share a
    /// filter.
    /// </summary>
    private readonly Dictionary<uint, SKColorFilter> tintFilters = [];
    private readonly TintedImages tintedImages = new();
    // Bilinear sampling; quad edges are not antialiased (as on the GPU): rasters carry their own soft edges.
    private readonly SKPaint imagePaint = new() { FilterQuality = SKFilterQuality.Low, IsAntialias = false };
    /// <summary>
    /// DstOut keeps the destination times (1 - source alpha), so a disc's opaque centre erases
    /// darkness whatever its colour.
    /// </summary>
    private readonly SKPaint lightPaint = new() { BlendMode = SKBlendMode.DstOut, IsAntialias = true };
    private SKSurface? surface;

    /// <summary>The surface of the last composed frame.</summary>
    public SKSurface Surface => surface ?? throw new InvalidOperationException("Nothing has been composed yet.");

    public void Compose(DrawList list)
    {
        EnsureSurface(list.Width, list.Height);
        var canvas = surface!.Canvas;
        canvas.ResetMatrix();
        // Alpha is forced to 1, so the frame starts opaque even under a translucent background
        // colour.
        canvas.Clear(ToSk(list.Background with { A = 1f }));
        foreach (ref readonly var command in list.AsSpan())
        {
            // Save and Restore confine a command's clip and matrix to that command. The clip is
            // set while the matrix is still identity, which keeps it in output pixels.
            canvas.Save();
            if (command.Clip is { } clip)
            {
                canvas.ClipRect(new SKRect(clip.X, clip.Y, clip.Right, clip.Bottom));
            }

            switch (command.Kind)
            {
                case DrawKind.Image:
                    DrawImage(canvas, command);
                    break;
                case DrawKind.LightMask:
                    DrawLightMask(canvas, command);
                    break;
                case DrawKind.Blur:
                    DrawBlur(canvas, command);
                    break;
            }

            canvas.Restore();
        }

        canvas.Flush();
        // Bakes are aged once per compose: a tint first met in one call can be baked in the next,
        // and copies this call did not draw are dropped.
        tintedImages.EndFrame();
    }

    /// <summary>A copy of the composed frame as premultiplied RGBA8888.</summary>
    public SKBitmap ToBitmap()
    {
        // Between composes no clip is active, so the device clip bounds equal the surface's full
        // size.
        var info = new SKImageInfo(Surface.Canvas.DeviceClipBounds.Width, Surface.Canvas.DeviceClipBounds.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var bitmap = new SKBitmap(info);
        Surface.ReadPixels(info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        return bitmap;
    }

    /// <summary>Writes the composed frame as a PNG file.</summary>
    public void SavePng(string path)
    {
        using var image = Surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
        {
            Directory.CreateDirectory(folder);
        }

        using var file = File.Create(path);
        data.SaveTo(file);
    }

    public void Dispose()
    {
        surface?.Dispose();
        surface = null;
        foreach (var filter in tintFilters.Values)
        {
            filter.Dispose();
        }

        tintFilters.Clear();
        tintedImages.Dispose();
        imagePaint.Dispose();
        lightPaint.Dispose();
    }

    private void EnsureSurface(int width, int height)
    {
        if (surface is not null && surface.Canvas.DeviceClipBounds.Width == width && surface.Canvas.DeviceClipBounds.Height == height)
        {
            return;
        }

        surface?.Dispose();
        surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul))
            ?? throw new InvalidOperationException($"Cannot make a {width} × {height} surface.");
    }

    private void DrawImage(SKCanvas canvas, in DrawCommand command)
    {
        // The alpha test also protects ApplyTint, which divides by the tint's alpha.
        if (command.Image is not { IsDisposed: false } image || command.Tint.A <= 0f)
        {
            return;
        }

        var m = command.Transform;
        // SKMatrix takes its values row by row for column vectors, so M21 and M12 swap places: x'
        // = M11·x + M21·y + M31.
        canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
        var skiaImage = ApplyTint(image, command.Tint);
        if (command.Source is { } s)
        {
            // The same rectangle serves as source and destination, so a part stays where it lies
            // in the whole image and the transform needs no change.
            var source = new SKRect(s.X, s.Y, s.X + s.Width, s.Y + s.Height);
            canvas.DrawImage(skiaImage, source, source, imagePaint);
        }
        else
        {
            canvas.DrawImage(skiaImage, 0, 0, imagePaint);
        }
    }

    /// <summary>
    /// Modulates by the premultiplied tint: alpha through the paint; colour baked into a copy of the
    /// image when it holds still, through a cached filter while it changes.
    /// </summary>
    private SKImage ApplyTint(RasterImage image, Color tint)
    {
        // Premultiplied (0.25, 0.5, 0.5, 0.5) gives paint alpha 128 and straight colour (128, 255,
        // 255). A plain fade comes out white and needs no filter.
        imagePaint.Color = new SKColor(255, 255, 255, ToByte(tint.A));
        imagePaint.ColorFilter = null;
        var straight = new SKColor(ToByte(tint.R / tint.A), ToByte(tint.G / tint.A), ToByte(tint.B / tint.A), 255);
        if (straight == SKColors.White)
        {
            return image.SkiaImage;
        }

        var filter = TintFilter(straight);
        if (tintedImages.Get(image, straight, filter) is { } baked)
        {
            return baked;
        }

        imagePaint.ColorFilter = filter;
        return image.SkiaImage;
    }

    private SKColorFilter TintFilter(SKColor straight)
    {
        var key = (uint)straight;
        if (!tintFilters.TryGetValue(key, out var filter))
        {
            // When full, the whole cache goes at once. ApplyTint has already taken the previous
            // filter off the image paint by then.
            if (tintFilters.Count >= MaxCachedFilters)
            {
                foreach (var old in tintFilters.Values)
                {
                    old.Dispose();
                }

                tintFilters.Clear();
            }

            filter = SKColorFilter.CreateBlendMode(straight, SKBlendMode.Modulate);
            tintFilters[key] = filter;
        }

        return filter;
    }

    private void DrawLightMask(SKCanvas canvas, in DrawCommand command)
    {
        canvas.ResetMatrix();
        // The layer lets the discs erase only the darkness; drawn directly, they would cut holes
        // in the picture. Where discs overlap, two that each leave half the darkness leave a
        // quarter.
        canvas.SaveLayer();
        canvas.DrawColor(ToSk(command.Darkness), SKBlendMode.SrcOver);
        foreach (var disc in command.Lights.Span)
        {
            if (disc.Radius <= 0f)
            {
                continue;
            }

            // Softness 0.25 clears fully out to 0.75 of the radius, then fades. The cap keeps the
            // middle stop below the last one at softness 0.
            var inner = Math.Clamp(1f - disc.Softness, 0f, 0.999f);
            using var shader = SKShader.CreateRadialGradient(
                new SKPoint(disc.Center.X, disc.Center.Y), disc.Radius, [SKColors.Black, SKColors.Black, SKColors.Transparent], [0f, inner, 1f], SKShaderTileMode.Clamp);
            lightPaint.Shader = shader;
            canvas.DrawCircle(disc.Center.X, disc.Center.Y, disc.Radius, lightPaint);
        }

        lightPaint.Shader = null;
        canvas.Restore();
    }

    private void DrawBlur(SKCanvas canvas, in DrawCommand command)
    {
        canvas.ResetMatrix();
        using var drawn = surface!.Snapshot();
        using var blur = SKImageFilter.CreateBlur(command.BlurSigma, command.BlurSigma, SKShaderTileMode.Clamp);
        // Src overwrites the sharp pixels; blending over them would let them show through wherever
        // the blurred result is translucent.
        using var paint = new SKPaint { ImageFilter = blur, BlendMode = SKBlendMode.Src };
        canvas.DrawImage(drawn, 0, 0, paint);
    }

    private static SKColor ToSk(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
