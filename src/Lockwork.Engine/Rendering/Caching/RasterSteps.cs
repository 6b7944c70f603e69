namespace Lockwork.Engine.Rendering;

/// <summary>
/// The rasters of one image, by key: one per scale step, and for a still sprite one at the exact
/// scale it is drawn at (<see cref="RasterScale"/>); made on first use and disposed together. Each
/// remembers when it was last drawn, so that <see cref="RasterBudget"/> can evict the stalest.
/// </summary>
internal sealed class RasterSteps : IDisposable
{
    // One clock for every cache: stamps only need to order uses and tell this frame's from older ones.
    private static long clock;
    private readonly Dictionary<int, Slot> rasters = [];
    private readonly List<int> superseded = [];

    // Rasters being made off the frame thread (a warming view's); taken in once done.
    private readonly Dictionary<int, Task<RasterImage>> making = [];

    /// <summary>The stamp of the latest use anywhere; uses after it are later.</summary>
    public static long Now => Interlocked.Read(ref clock);


    /// <summary>Bytes held by the rasters.</summary>
    public long Bytes { get; private set; }

    public bool IsDisposed { get; private set; }

    /// <summary>Rasters held.</summary>
    public int Count => rasters.Count;

    public bool Has(int key) => rasters.ContainsKey(key);

    /// <summary>
    /// The raster for a scale step and the exact scale it was drawn at. <paramref name="rasterize"/>
    /// draws a missing one; pass a static lambda so that nothing is allocated on a hit.
    /// </summary>
    public (RasterImage Image, float Scale) Get<TSource>(int step, TSource source, Func<TSource, float, RasterImage> rasterize) =>
        Get(step, RasterScale.ScaleOf(step), source, rasterize);

    /// <summary>The raster under <paramref name="key"/>, drawn at <paramref name="scale"/> when missing.</summary>
    public (RasterImage Image, float Scale) Get<TSource>(int key, float scale, TSource source, Func<TSource, float, RasterImage> rasterize)
    {
        if (!rasters.TryGetValue(key, out var slot))
        {
            slot = new Slot(rasterize(source, scale), scale);
            rasters[key] = slot;
        }

        Use(slot);
        return (slot.Image, slot.Scale);
    }

    /// <summary>Takes a raster made elsewhere (a band at a time) as the one under <paramref name="key"/>.</summary>
    public void Adopt(int key, float scale, RasterImage image)
    {
        Evict(key);
        var slot = new Slot(image, scale);
        rasters[key] = slot;
        Use(slot);
    }

    /// <summary>The raster under <paramref name="key"/> if it was made, counted as drawn.</summary>
    public bool TryGet(int key, out (RasterImage Image, float Scale) raster)
    {
        if (rasters.TryGetValue(key, out var slot))
        {
            Use(slot);
            raster = (slot.Image, slot.Scale);
            return true;
        }

        raster = default;
        return false;
    }

    /// <summary>Counts a raster as drawn now, so that neither the budget nor a superseding raster drops it.</summary>
    public void Touch(int key)
    {
        if (rasters.TryGetValue(key, out var slot))
        {
            Use(slot);
        }
    }

    /// <summary>
    /// Once an exact raster was drawn since <paramref name="stamp"/>, the rasters not drawn since
    /// are stand-ins it replaced (the steps of a tween that came to rest, an earlier resting scale): they are disposed.
    /// </summary>
    public void DropSuperseded(long stamp)
    {
        var exactInUse = false;
        foreach (var (key, slot) in rasters)
        {
            if (slot.LastUsed > stamp && RasterScale.IsExact(key))
            {
                exactInUse = true;
                break;
            }
        }

        if (!exactInUse)
        {
            return;
        }

        foreach (var (key, slot) in rasters)
        {
            if (slot.LastUsed <= stamp)
            {
                superseded.Add(key);
            }
        }

        foreach (var key in superseded)
        {
            Evict(key);
        }

        superseded.Clear();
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

        rasters[step] = new Slot(task.Result, RasterScale.ScaleOf(step));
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
        foreach (var (key, slot) in rasters)
        {
            if (slot.LastUsed <= stamp)
            {
                candidates.Add(new RasterBudget.Candidate(this, key, slot.LastUsed, slot.Bytes));
            }
        }
    }

    /// <summary>Disposes one raster; it is drawn again if asked for.</summary>
    public void Evict(int key)
    {
        if (rasters.Remove(key, out var slot))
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
        IsDisposed = true;
    }

    private void Use(Slot slot)
    {
        // The CPU compositor adds a native copy on first draw, so bytes are counted on each use.
        Bytes += slot.Image.ByteCount - slot.Bytes;
        slot.Bytes = slot.Image.ByteCount;
        slot.LastUsed = Interlocked.Increment(ref clock);
    }

    private sealed class Slot(RasterImage image, float scale)
    {
        public RasterImage Image { get; } = image;

        public float Scale { get; } = scale;

        public long Bytes { get; set; }

        public long LastUsed { get; set; }
    }
}
