using System.Diagnostics;
using System.Numerics;
using Lockwork.Desktop.Audio;
using Lockwork.Desktop.Input;
using Lockwork.Desktop.Platform;
using Lockwork.Desktop.Rendering;
using Lockwork.Desktop.Window;
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Rendering;
using Raylib_cs;

namespace Lockwork.Desktop;

/// <summary>
/// The window's frame: window input into the engine (focus, every key and mouse event since the
/// last frame in order, the mouse through the letterbox, a gamepad), one logical frame, audio upkeep,
/// then the frame's draw list built at its pixel size and drawn on the GPU between dark bars,
/// displaced by any vibration jolt, and the advert strip drawn below it.
/// </summary>
internal sealed class DesktopLoop : IDisposable
{
    private readonly DesktopSession session;
    private readonly GameWindow window;
    private readonly RaylibAudioBackend audio;
    private readonly GpuCompositor compositor;
    private readonly GpuCompositor strip = new();
    private readonly DrawListBuilder builder = new();
    private readonly DrawListBuilder stripBuilder = new();
    private readonly MouseRouter mouse;
    private readonly List<MouseEvent> mouseEvents = [];
    private readonly HashSet<KeyboardKey> heldKeys = [];
    private readonly HandCursor cursor = new();
    private readonly StillFrames still = new();
    private bool focused = true;
    private DrawList? shown;
    private DrawList? shownStrip;
    private bool presented;

    public DesktopLoop(DesktopSession session, GameWindow window, RaylibAudioBackend audio, GpuCompositor compositor)
    {
        this.session = session;
        this.window = window;
        this.audio = audio;
        this.compositor = compositor;
        mouse = new MouseRouter(session.World.System<PointerSystem>());
    }

    public required IMouseSource Mouse { get; init; }

    /// <summary>Ctrl+C and SIGTERM, which stop the loop as closing the window does.</summary>
    public StopSignals? Signals { get; init; }

    /// <summary>The letterbox of the last frame drawn.</summary>
    public Letterbox Letterbox { get; private set; }

    public bool ShouldStop => window.ShouldClose || session.Application.QuitRequested || Signals?.Requested == true;

    /// <summary>Runs frames until asked to stop; the game then goes to the background, as a phone's does when it is left, so it schedules its reminders.</summary>
    public void Run()
    {
        while (!ShouldStop)
        {
            RunFrame();
        }

        if (focused)
        {
            session.World.NotifyFocus(false);
        }
    }

    /// <summary>Frames presented and frames spared because nothing on screen changed.</summary>
    public (long Presented, long Spared) FrameCounts => still.Counts;

    public void RunFrame()
    {
        still.FrameStarted();
        var world = session.World;
        Letterbox = window.Letterbox;
        if (window.PollFocusChange() is { } nowFocused)
        {
            focused = nowFocused;
            world.NotifyFocus(nowFocused);
        }

        var keyboard = world.System<KeyboardSystem>();
        KeyMap.Poll(heldKeys, (key, down) =>
        {
            if (key == Key.F11 && down)
            {
                window.ToggleFullscreen();
            }

            keyboard.Feed(key, down);
        });
        mouseEvents.Clear();
        var wheel = 0f;
        Mouse.Gather(mouseEvents, ref wheel, Letterbox);
        mouse.Route(mouseEvents, Letterbox);
        world.System<PointerSystem>().FeedScroll(wheel);
        GamepadTilt.Poll(world.System<Accelerometer>());

        world.Step();
        audio.Update();
        cursor.Update(world.System<PointerSystem>());

        var list = shown = builder.Build(world, Letterbox.Width, Letterbox.Height);
        var stripList = shownStrip = stripBuilder.BuildStrip(world, Letterbox.Width, Letterbox.StripHeight);
        var at = new Vector2(Letterbox.X, Letterbox.Y) + (session.Jolt.Offset * Letterbox.Scale);
        var stripAt = new Vector2(Letterbox.X, Letterbox.Y + Letterbox.Height);
        if (!still.MustPresent(list, at, stripList, stripAt))
        {
            still.Spare();
            return;
        }

        Raylib.BeginDrawing();
        Raylib.ClearBackground(GameWindow.BarColor);
        compositor.Draw(list, at);
        strip.Draw(stripList, stripAt);
        Raylib.EndDrawing();
        if (!presented)
        {
            presented = true;
            Log.Info($"First frame presented {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds:0.000} s after launch.");
        }
    }

    public void Dispose() => strip.Dispose();

    /// <summary>What the window showed last: the frame's pixels with the strip's under them (premultiplied RGBA, top row first).</summary>
    public (int Width, int Height, byte[] Pixels) ReadWindowPixels()
    {
        // The window is drawn to directly, so the last lists are run again through the off-screen frames.
        if (shown is null || shownStrip is null)
        {
            throw new InvalidOperationException("No frame has been drawn yet.");
        }

        compositor.Render(shown);
        strip.Render(shownStrip);
        return (compositor.Width, compositor.Height + strip.Height, [.. compositor.ReadPixels(), .. strip.ReadPixels()]);
    }
}
