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
}
