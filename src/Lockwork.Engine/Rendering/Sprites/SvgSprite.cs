using System.Numerics;
using SkiaSharp;

namespace Lockwork.Engine.Rendering;

/// <summary>A loaded SVG: its picture (shared between worlds), size in SVG pixels, pivot and rasters per scale step.</summary>
internal sealed class SvgSprite(string name, SharedPicture picture, Vector2 size, Vector2 pivot) : IDisposable
{
    private readonly RasterSteps rasters = new();

    public string Name { get; } = name;

    /// <summary>Size in SVG pixels (100 = one world unit).</summary>
    public Vector2 Size { get; } = size;

    /// <summary>0..1 of width and height, y measured from the bottom.</summary>
    public Vector2 Pivot { get; } = pivot;

    /// <summary>The pivot in SVG coordinates (y down).</summary>
    public Vector2 PivotPixels => new(Pivot.X * Size.X, (1f - Pivot.Y) * Size.Y);

    public RasterSteps Rasters => rasters;

    public SKPicture Picture => picture.Picture;

    /// <summary>Whether a raster was asked for since the library last forgot (drawing asks for one).</summary>
    public bool Drawn { get; set; }

    /// <summary>Whether a step's raster is ready; if not, it is made on a worker thread (the picture is immutable).</summary>
    public bool PrepareRaster(int step) => rasters.Prepare(step, this, static (sprite, scale) => sprite.Rasterize(scale));

    /// <summary>The raster for a scale step and the exact scale it was drawn at.</summary>
    public (RasterImage Image, float Scale) Raster(int step)
    {
        Drawn = true;
        return rasters.Get(step, this, static (sprite, scale) => sprite.Rasterize(scale));
    }

    private RasterImage Rasterize(float scale)
    {
        var image = new RasterImage((int)MathF.Ceiling(Size.X * scale), (int)MathF.Ceiling(Size.Y * scale));
        image.Redraw(canvas =>
        {
            canvas.Scale(scale);
            canvas.DrawPicture(Picture);
        });
        return image;
    }

    public void Dispose()
    {
        rasters.Dispose();
        picture.Dispose();
    }
}
