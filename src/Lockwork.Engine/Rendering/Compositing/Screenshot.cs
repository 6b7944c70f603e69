using SkiaSharp;

namespace Lockwork.Engine.Rendering;

/// <summary>Saves a world's current frame as a PNG through the CPU compositor.</summary>
public static class Screenshot
{
    /// <summary>
    /// Writes the frame at any pixel size of the 480 × 800 aspect; sprites and text are rasterised
    /// afresh for that size, so a large shot stays sharp.
    /// </summary>
    public static void Save(World world, string path, int width = 480, int height = 800)
    {
        var list = new DrawListBuilder().Build(world, width, height);
        using var compositor = new SkiaCompositor();
        compositor.Compose(list);
        compositor.SavePng(path);
    }

    /// <summary>
    /// Writes what the window shows at <paramref name="scale"/>: the frame with the advert strip
    /// below it (480 × 864 at scale 1).
    /// </summary>
    public static void SaveWindow(World world, string path, float scale = 1f)
    {
        using var bitmap = RenderWindow(world, scale);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    /// <summary>The frame and the strip under it, composed into one premultiplied RGBA8888 bitmap.</summary>
    public static SKBitmap RenderWindow(World world, float scale = 1f)
    {
        var width = (int)MathF.Round(Camera.DesignWidth * scale);
        var frameHeight = (int)MathF.Round(Camera.DesignHeight * scale);
        var stripHeight = (int)MathF.Round(Camera.WindowHeight * scale) - frameHeight;
        var builder = new DrawListBuilder();
        using var compositor = new SkiaCompositor();
        var window = new SKBitmap(new SKImageInfo(width, frameHeight + stripHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(window);
        compositor.Compose(builder.Build(world, width, frameHeight));
        using (var frame = compositor.Surface.Snapshot())
        {
            canvas.DrawImage(frame, 0, 0);
        }

        compositor.Compose(builder.BuildStrip(world, width, stripHeight));
        using (var strip = compositor.Surface.Snapshot())
        {
            canvas.DrawImage(strip, 0, frameHeight);
        }

        return window;
    }
}
