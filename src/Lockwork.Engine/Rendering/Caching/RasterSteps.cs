namespace Lockwork.Engine.Rendering;

/// <summary>
/// The rasters of one image, one per scale step, made on first use and disposed together. Each
/// remembers when it was last drawn, so that <see cref="RasterBudget"/> can evict the stalest.
/// </summary>
internal sealed class RasterSteps : IDisposable
{
    // One clock for every cache: stamps only need to order uses and tell this frame's from older ones.
    private static long clock;
    private readonly Dictionary<int, Slot> rasters = [];

    // Rasters being made off the frame thread (a warming view's); taken in once done.
    private readonly Dictionary<int, Task<RasterImage>> making = [];

    /// <summary>The stamp of the latest use anywhere; uses after it are later.</summary>
    public static long Now => Interlocked.Read(ref clock);

    /// <summary>Whether the raster of a scale step is already made.</summary>
    public bool Has(int step) => rasters.ContainsKey(step);

    /// <summary>Bytes held by the rasters.</summary>
    public long Bytes { get; private set; }

    /// <summary>
    /// The raster for a scale step and the exact scale it was drawn at. <paramref name="rasterize"/>
    /// draws a missing one; pass a static lambda so that nothing is allocated on a hit.
    /// </summary>
    public (RasterImage Image, float Scale) Get<TSource>(int step, TSource source, Func<TSource, float, RasterImage> rasterize)
    {
        var scale = RasterScale.ScaleOf(step);
        if (!rasters.TryGetValue(step, out var slot))
        {
            slot = new Slot(rasterize(source, scale));
            rasters[step] = slot;
        }

        // The CPU compositor adds a native copy on first draw, so bytes are counted on each use.
        Bytes += slot.Image.ByteCount - slot.Bytes;
        slot.Bytes = slot.Image.ByteCount;
        slot.LastUsed = Interlocked.Increment(ref clock);
        return (slot.Image, scale);
    }

    /// <summary>
    /// Whether the raster of a step is ready; if not, starts <paramref name="rasterize"/> on a worker
    /// thread (once) and takes its image in on a later call once it is done. The source must be safe
    /// to draw from another thread while it lives (an immutable picture).
    /// </summary>
    public bool Prepare<TSource>(int step, TSource source, Func<TSource, float, RasterImage> rasterize)
    {
        if (rasters.ContainsKey(step))
        {
            return true;
        }

        if (!making.TryGetValue(step, out var task))
        {
            var scale = RasterScale.ScaleOf(step);
            making[step] = Task.Run(() => rasterize(source, scale));
            return false;
        }

        if (!task.IsCompleted)
        {
            return false;
        }

        making.Remove(step);
        if (!task.IsCompletedSuccessfully)
        {
            // A failed one is made on the frame thread when drawn, which reports it as any raster's fault.
            return false;
        }

        rasters[step] = new Slot(task.Result);
        return true;
    }

    /// <summary>Waits for the rasters being made off the frame thread (before their source goes).</summary>
    public void FinishMaking()
    {
        foreach (var task in making.Values)
        {
            try
            {
                task.Wait();
                task.Result.Dispose();
            }
            catch (AggregateException)
            {
                // Nothing was made.
            }
        }

        making.Clear();
    }

    /// <summary>Adds the rasters last used at or before <paramref name="stamp"/> as eviction candidates.</summary>
    public void CollectUsedBefore(long stamp, List<RasterBudget.Candidate> candidates)
    {
        foreach (var (step, slot) in rasters)
        {
            if (slot.LastUsed <= stamp)
            {
                candidates.Add(new RasterBudget.Candidate(this, step, slot.LastUsed, slot.Bytes));
            }
        }
    }

    /// <summary>Disposes one step's raster; it is drawn again if asked for.</summary>
    public void Evict(int step)
    {
        if (rasters.Remove(step, out var slot))
        {
            Bytes -= slot.Bytes;
            slot.Image.Dispose();
        }
    }

    public void Dispose()
    {
        FinishMaking();
        foreach (var slot in rasters.Values)
        {
            slot.Image.Dispose();
        }

        rasters.Clear();
        Bytes = 0;
    }

    private sealed class Slot(RasterImage image)
    {
        public RasterImage Image { get; } = image;

        public long Bytes { get; set; }

        public long LastUsed { get; set; }
    }
}
