namespace Lockwork.Engine.Rendering;

/// <summary>
/// A world's rasterised art: sprites, text runs and shapes. One per world (kept in its services);
/// everything is dropped when the world releases unused assets.
/// </summary>
internal sealed class RenderCache
{
    private RenderCache(World world)
    {
        world.Assets.UnusedReleased += Clear;
    }

    public SpriteLibrary Sprites { get; } = new();

    public TextCache Text { get; } = new();

    public ShapeCache Shapes { get; } = new();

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

    public void EndFrame()
    {
        Text.EndFrame();
        Shapes.EndFrame();
    }

    private void Clear()
    {
        Sprites.Clear();
        Text.Clear();
        Shapes.Clear();
    }
}
