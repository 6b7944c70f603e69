using System.Numerics;
using Lockwork.Desktop.CommandLine;
using Lockwork.Desktop.Window;
using Lockwork.Engine;
using Lockwork.Engine.Audio;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.UI;

namespace Lockwork.Desktop.Startup;

/// <summary>
/// What the first frame needs besides the window: the window icon, and the session on its start-up
/// scene, stepped once, with the first frame's sprites and text already rasterised at the size the
/// window is expected to open at. Made on workers while the window opens (the GL context takes a
/// while); a window that opens at another size only rasterises the first frame again.
/// </summary>
internal sealed record PreparedStart(DesktopSession Session, byte[] Icon)
{
    public static Task<PreparedStart> Begin(DesktopOptions options, IAudioBackend? audio, Letterbox expected)
    {
        // The icon is the first SVG drawn, so it also warms the SVG code up while the session is made;
        // the scene waits for it, so SVGs are never read on two threads at once. Then the same worker
        // warms text and shapes up on a world of its own while the scene starts.
        var icon = Task.Run(WindowIcon.Render);
        icon.ContinueWith(_ => WarmUpText(expected), TaskContinuationOptions.OnlyOnRanToCompletion);
        return Task.Run(() => Make(options, audio, expected, icon));
    }

    /// <summary>Waits for a start the window could not go on with, and closes its session.</summary>
    public static void Abandon(Task<PreparedStart> starting)
    {
        try
        {
            starting.GetAwaiter().GetResult().Session.Dispose();
        }
        catch (Exception ex)
        {
            Log.Warning($"The game's start was abandoned with the window: {ex.Message}");
        }
    }

    private static PreparedStart Make(DesktopOptions options, IAudioBackend? audio, Letterbox expected, Task<byte[]> icon)
    {
        var session = new DesktopSession(options, audio);
        try
        {
            var pixels = icon.GetAwaiter().GetResult();
            session.Start();
            session.World.Step();
            new DrawListBuilder().Build(session.World, expected.Width, expected.Height);
            new DrawListBuilder().BuildStrip(session.World, expected.Width, expected.StripHeight);
            return new PreparedStart(session, pixels);
        }
        catch
        {
            session.Dispose();
            throw;
        }
    }

    // Text layout, font loading and shape drawing, run once on a throwaway world; only the time is kept.
    private static void WarmUpText(Letterbox expected)
    {
        try
        {
            using var world = new World();
            world.Add(new Node("Camera", new Camera()));
            var canvas = world.Add(new Node("Canvas", new Canvas()));
            canvas.AddChild(new Node("Caption", new RectTransform(300, 60), new UIText("Lockwork Tower", 30f)));
            canvas.AddChild(new Node("Panel", new RectTransform(100, 60), new UIImage { CornerRadius = 10, OutlineWidth = 2 }) { LocalPosition = new Vector3(0, -80, 0) });
            new DrawListBuilder().Build(world, expected.Width, expected.Height);
        }
        catch (Exception ex)
        {
            Log.Warning($"Warming the text up failed; the first frame does it instead: {ex.Message}");
        }
    }
}
