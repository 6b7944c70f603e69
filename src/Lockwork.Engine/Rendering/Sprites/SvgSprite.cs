using System.Numerics;
using SkiaSharp;

namespace Lockwork.Engine.Rendering;

/// <summary>A loaded SVG: its picture, size in SVG pixels, pivot and rasters per scale step.</summary>
internal sealed class SvgSprite(string name, SKPicture picture, Vector2 size, Vector2 pivot) : IDisposable
{
    private readonly Dictionary<int, RasterImage> rasters = [];

    public string Name { get; } = name;

    /// <summary>Size in SVG pixels (100 = one world unit).</summary>
    public Vector2 Size { get; } = size;

    /// <summary>0..1 of width and height, y measured from the bottom.</summary>
    public Vector2 Pivot { get; } = pivot;

    /// <summary>The pivot in SVG coordinates (y down).</summary>
    public Vector2 PivotPixels => new(Pivot.X * Size.X, (1f - Pivot.Y) * Size.Y);

    /// <summary>The raster for a scale step and the exact scale it was drawn at.</summary>
    public (RasterImage Image, float Scale) Raster(int step)
    {
        var scale = RasterScale.ScaleOf(step);
        if (!rasters.TryGetValue(step, out var image))
        {
            image = Rasterize(scale);
            rasters[step] = image;
        }

        return (image, scale);
    }

    // Kept apart from Raster so the drawing closure is only allocated when a raster is made.
    private RasterImage Rasterize(float scale)
    {
        var image = new RasterImage((int)MathF.Ceiling(Size.X * scale), (int)MathF.Ceiling(Size.Y * scale));
        image.Redraw(canvas =>
        {
            canvas.Scale(scale);
            canvas.DrawPicture(picture);
        });
        return image;
    }

    public void Dispose()
    {
        foreach (var image in rasters.Values)
        {
            image.Dispose();
        }

        rasters.Clear();
        picture.Dispose();
    }
}
