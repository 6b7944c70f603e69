using System.Numerics;
using SkiaSharp;

namespace Lockwork.Engine.Rendering;

/// <summary>
/// A loaded SVG: its picture (shared between worlds), size in SVG pixels, pivot and rasters: per
/// scale step, and at the exact scales it holds still at.
/// </summary>
internal sealed class SvgSprite(string name, SharedPicture picture, Vector2 size, Vector2 pivot) : IDisposable
{
    /// <summary>Built frames a scale must be drawn in a row before its exact raster is made.</summary>
    public const int StillFrames = 2;

    private const int TrackedScales = 16;
    private readonly RasterSteps rasters = new();
    private readonly Dictionary<int, (long Frame, int Run)> stillScales = [];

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

    private float LargestSide => MathF.Max(Size.X, Size.Y);

    /// <summary>
    /// The raster to draw at an output scale and the scale it was made at: the exact one once it is
    /// made, else the step's. A scale drawn <see cref="StillFrames"/> built frames in a row has its
    /// exact raster made by <paramref name="cache"/>'s warm-up, within its time per frame.
    /// </summary>
    public (RasterImage Image, float Scale) RasterFor(float scale, RenderCache cache)
    {
        Drawn = true;
        if (RasterScale.ExactKey(scale, LargestSide) is { } exact)
        {
            if (rasters.TryGet(exact, out var raster))
            {
                return raster;
            }

            if (HeldStill(exact, cache.Frame))
            {
                cache.Warmup.Want(this, exact, scale);
            }
        }

        return Raster(RasterScale.StepFor(scale, LargestSide));
    }

    /// <summary>The raster key a scale is drawn from once it holds still (the exact one where allowed).</summary>
    public int KeyFor(float scale) => RasterScale.ExactKey(scale, LargestSide) ?? RasterScale.StepFor(scale, LargestSide);

    /// <summary>A blank raster of the size a scale needs, to be drawn with <see cref="DrawRows"/>.</summary>
    public RasterImage NewRaster(float scale) => new((int)MathF.Ceiling(Size.X * scale), (int)MathF.Ceiling(Size.Y * scale));

    /// <summary>Draws the rows [<paramref name="top"/>, <paramref name="bottom"/>) of a raster at a scale; a raster drawn band by band equals one drawn whole.</summary>
    public void DrawRows(RasterImage image, float scale, int top, int bottom) => image.Draw(canvas =>
    {
        canvas.ClipRect(new SKRect(0, top, image.Width, bottom));
        canvas.Scale(scale);
        canvas.DrawPicture(Picture);
    });

    /// <summary>Takes a raster drawn with <see cref="DrawRows"/> as the one of a key from <see cref="KeyFor"/>.</summary>
    public void Adopt(int key, float scale, RasterImage image)
    {
        Drawn = true;
        rasters.Adopt(key, scale, image);
    }

    /// <summary>Whether a step's raster is ready; if not, it is made on a worker thread (the picture is immutable).</summary>
    public bool PrepareRaster(int step) => rasters.Prepare(step, this, static (sprite, scale) => sprite.Rasterize(scale));

    /// <summary>The raster for a scale step and the exact scale it was drawn at.</summary>
    public (RasterImage Image, float Scale) Raster(int step)
    {
        Drawn = true;
        return rasters.Get(step, this, static (sprite, scale) => sprite.Rasterize(scale));
    }

    private bool HeldStill(int key, long frame)
    {
        var run = 1;
        if (stillScales.TryGetValue(key, out var seen))
        {
            // Another drawing of the sprite in the same frame neither breaks nor extends the run.
            run = seen.Frame == frame ? seen.Run : seen.Frame == frame - 1 ? seen.Run + 1 : 1;
        }

        stillScales[key] = (frame, run);
        if (stillScales.Count > TrackedScales)
        {
            foreach (var (old, entry) in stillScales)
            {
                if (entry.Frame < frame - 1)
                {
                    stillScales.Remove(old);
                }
            }
        }

        return run >= StillFrames;
    }

    private RasterImage Rasterize(float scale)
    {
        var image = NewRaster(scale);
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
