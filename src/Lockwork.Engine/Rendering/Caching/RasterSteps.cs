namespace Lockwork.Engine.Rendering;

/// <summary>The rasters of one image, one per scale step, made on first use and disposed together.</summary>
internal sealed class RasterSteps : IDisposable
{
    private readonly Dictionary<int, RasterImage> rasters = [];

    /// <summary>
    /// The raster for a scale step and the exact scale it was drawn at. <paramref name="rasterize"/>
    /// draws a missing one; pass a static lambda so that nothing is allocated on a hit.
    /// </summary>
    public (RasterImage Image, float Scale) Get<TSource>(int step, TSource source, Func<TSource, float, RasterImage> rasterize)
    {
        var scale = RasterScale.ScaleOf(step);
        if (!rasters.TryGetValue(step, out var image))
        {
            image = rasterize(source, scale);
            rasters[step] = image;
        }

        return (image, scale);
    }

    public void Dispose()
    {
        foreach (var image in rasters.Values)
        {
            image.Dispose();
        }

        rasters.Clear();
    }
}
