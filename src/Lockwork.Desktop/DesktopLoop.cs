using System.Numerics;
using Lockwork.Desktop.Audio;
using Lockwork.Desktop.Input;
using Lockwork.Desktop.Rendering;
using Lockwork.Desktop.Window;
using Lockwork.Engine.Input;
using Lockwork.Engine.Rendering;
using Raylib_cs;

namespace Lockwork.Desktop;

/// <summary>
/// The window's frame: window input into the engine (focus, keys, mouse through the letterbox),
/// one logical frame, audio upkeep, then the frame's draw list built at its pixel size and drawn on
/// the GPU between dark bars, displaced by any vibration jolt, and the advert strip drawn below it.
/// </summary>
internal sealed class DesktopLoop : IDisposable
{
    private readonly DesktopSession session;
    private readonly GameWindow window;
    private readonly RaylibAudioBackend audio;
    private readonly GpuCompositor compositor;
    private readonly GpuCompositor strip = new();
    private readonly DrawListBuilder builder = new();
    private readonly MouseRouter mouse;

    public DesktopLoop(DesktopSession session, GameWindow window, RaylibAudioBackend audio, GpuCompositor compositor)
    {
        this.session = session;
        this.window = window;
        this.audio = audio;
        this.compositor = compositor;
        var pointer = session.World.System<PointerSystem>();
        mouse = new MouseRouter(pointer.Feed);
    }

    public IMouseSource Mouse { get; set; } = new WindowMouse();

    /// <summary>The letterbox of the last frame drawn.</summary>
    public Letterbox Letterbox { get; private set; }

    public bool ShouldStop => window.ShouldClose || session.Application.QuitRequested;

    public void Run()
    {
        while (!ShouldStop)
        {
            RunFrame();
        }
    }

    public void RunFrame()
    {
        var world = session.World;
        Letterbox = window.Letterbox;
        if (window.PollFocusChange() is { } focused)
        {
            world.NotifyFocus(focused);
        }

        var keyboard = world.System<KeyboardSystem>();
        KeyMap.Poll((key, down) =>
        {
            if (key == Key.F11 && down)
            {
                window.ToggleFullscreen();
            }

            keyboard.Feed(key, down);
        });
        var (position, isDown) = Mouse.Read(Letterbox);
        mouse.Update(position, isDown, Letterbox);

        world.Step();
        audio.Update();

        var list = builder.Build(world, Letterbox.Width, Letterbox.Height);
        Raylib.BeginDrawing();
        compositor.Render(list);
        strip.Render(builder.BuildStrip(world, Letterbox.Width, Letterbox.StripHeight));
        Raylib.ClearBackground(GameWindow.BarColor);
        compositor.Present(new Vector2(Letterbox.X, Letterbox.Y) + (session.Jolt.Offset * Letterbox.Scale));
        strip.Present(new Vector2(Letterbox.X, Letterbox.Y + Letterbox.Height));
        Raylib.EndDrawing();
    }

    public void Dispose() => strip.Dispose();

    /// <summary>What the window showed last: the frame's pixels with the strip's under them (premultiplied RGBA, top row first).</summary>
    public (int Width, int Height, byte[] Pixels) ReadWindowPixels() =>
        (compositor.Width, compositor.Height + strip.Height, [.. compositor.ReadPixels(), .. strip.ReadPixels()]);
}
