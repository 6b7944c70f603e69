namespace Lockwork.Engine.Rendering;

/// <summary>
/// A world's rasterised art: sprites, text runs and shapes. One per world (kept in its services).
/// Text and shapes also age out by themselves. When the world releases unused assets, what the
/// next built frame does not draw is dropped, so the UI, the wall and the new room's art survive a
/// room switch while the old room's go. All of it stays within a byte budget (<see cref="RasterBudget"/>).
/// </summary>
internal sealed class RenderCache : IDisposable
{
    private readonly List<RasterSteps> rasterSets = [];
    private bool releaseRequested;

    private RenderCache(World world)
    {
        world.Assets.UnusedReleased += RequestRelease;
    }

    public SpriteLibrary Sprites { get; } = new();

    public TextCache Text { get; } = new();

    public ShapeCache Shapes { get; } = new();

    /// <summary>Rasters made ahead of need, a little each frame.</summary>
    public RasterWarmup Warmup { get; } = new();

    /// <summary>Built frames so far.</summary>
    public long Frame { get; private set; }

    /// <summary>The byte budget of sprite and text rasters.</summary>
    public RasterBudget Budget { get; } = new(RasterBudget.DefaultBytes);

    public static RenderCache Of(World world)
    {
        if (world.Services.TryGet<RenderCache>() is { } cache)
        {
            return cache;
        }

        cache = new RenderCache(world);
        world.Services.Set(cache);
        return cache;
    }

    /// <summary>Called once a frame's draw list is built.</summary>
    public void EndFrame()
    {
        Frame++;
        if (releaseRequested)
        {
            releaseRequested = false;
            Sprites.DropUndrawn();
            Text.DropUnusedThisFrame();
            Shapes.DropUnusedThisFrame();
        }

        Text.EndFrame();
        Shapes.EndFrame();
        rasterSets.Clear();
        Sprites.CollectRasters(rasterSets);
        Text.CollectRasters(rasterSets);
        Budget.EndFrame(rasterSets);
    }

    /// <summary>Disposes every raster (the world is gone; compositors drop their copies of disposed images).</summary>
    public void Dispose()
    {
        Sprites.Dispose();
        Text.Clear();
        Shapes.Clear();
        rasterSets.Clear();
    }

    private void RequestRelease()
    {
        releaseRequested = true;
        Sprites.ForgetDrawn();
    }
}
