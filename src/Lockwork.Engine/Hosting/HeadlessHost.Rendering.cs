using Lockwork.Engine.Rendering;
using SkiaSharp;

namespace Lockwork.Engine.Hosting;

public sealed partial class HeadlessHost
{
    private DrawListBuilder? drawListBuilder;

    /// <summary>Builds the current frame's draw list (reused by the next call).</summary>
    public DrawList BuildDrawList(int width = 480, int height = 800) =>
        (drawListBuilder ??= new DrawListBuilder()).Build(World, width, height);

    /// <summary>Saves the current frame as a PNG at a pixel size of the design aspect.</summary>
    public void Screenshot(string path, int width = 480, int height = 800) =>
        Rendering.Screenshot.Save(World, path, width, height);

    /// <summary>Saves what the window would show: the frame and the advert strip below it (480 × 864).</summary>
    public void WindowShot(string path) => Rendering.Screenshot.SaveWindow(World, path);

    /// <summary>The window's picture (frame and strip) as a bitmap, for tests that read pixels.</summary>
    public SKBitmap RenderWindow() => Rendering.Screenshot.RenderWindow(World);
}
