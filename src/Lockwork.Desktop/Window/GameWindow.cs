using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Game;
using Raylib_cs;

namespace Lockwork.Desktop.Window;

/// <summary>
/// The Raylib window: portrait, resizable, 60 fps, with our icon. It holds the game frame and the
/// advert strip below it, and opens at the asked scale of that, else where and as large as it was
/// last time, else at 480 × 864, always within the monitor; closing
/// it keeps its placement for the next run. The icon is set once rendered (<see cref="SetIcon"/>).
/// </summary>
internal sealed unsafe class GameWindow : IDisposable
{
    public const string WindowClass = "lockwork-tower";

    public static readonly Raylib_cs.Color BarColor = new(11, 10, 13, 255);

    private readonly string placementPath;
    private bool focused = true;

    public GameWindow(float? scale, bool fullscreen, string placementPath)
    {
        this.placementPath = placementPath;
        var saved = scale is null ? WindowPlacement.Load(placementPath) : null;
        var (width, height) = OpeningSize(scale, saved);

        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);

        // X11 takes the window's class (WM_CLASS, which desktop entries match) from the title it
        // is created with; the title the player sees is set right after.
        Raylib.InitWindow(width, height, WindowClass);
        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException("The window cannot be opened (is there a display?).");
        }

        Raylib.SetWindowTitle(GameInfo.ProductName);

        Raylib.SetTargetFPS(World.FramesPerSecond);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WindowPlacement.MinimumWidth, WindowPlacement.MinimumHeight);
        FitToMonitor(saved);
        if (fullscreen)
        {
            ToggleFullscreen();
        }
    }

    public Letterbox Letterbox => Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>The letterbox the window will most likely open with (before it is fitted to the monitor).</summary>
    public static Letterbox ExpectedLetterbox(float? scale, string placementPath)
    {
        var (width, height) = OpeningSize(scale, scale is null ? WindowPlacement.Load(placementPath) : null);
        return Letterbox.Fit(width, height);
    }

    public bool ShouldClose => Raylib.WindowShouldClose();

    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();

    /// <summary>The focus state when it changed since the last call, else none.</summary>
    public bool? PollFocusChange()
    {
        var now = Raylib.IsWindowFocused();
        if (now == focused)
        {
            return null;
        }

        focused = now;
        return now;
    }

    public void Dispose()
    {
        if (!IsFullscreen)
        {
            var position = Raylib.GetWindowPosition();
            new WindowPlacement((int)position.X, (int)position.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()).Save(placementPath);
        }

        Raylib.CloseWindow();
    }

    private static (int Width, int Height) OpeningSize(float? scale, WindowPlacement? saved) =>
        (saved?.Width ?? (int)MathF.Round(Camera.DesignWidth * (scale ?? 1f)), saved?.Height ?? (int)MathF.Round(Camera.WindowHeight * (scale ?? 1f)));

    /// <summary>Sets the window icon from <see cref="WindowIcon.Render"/>'s pixels.</summary>
    public void SetIcon(byte[] icon)
    {
        fixed (byte* pixels = icon)
        {
            Raylib.SetWindowIcon(new Image { Data = pixels, Width = WindowIcon.Size, Height = WindowIcon.Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }
    }

    // Keeps the window on its monitor: a saved spot that is now off-screen, or a size taller than
    // the monitor, would leave part of the frame unreachable.
    private static void FitToMonitor(WindowPlacement? saved)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var area = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var origin = Raylib.GetMonitorPosition(monitor);
        if (area.X <= 0 || area.Y <= 0)
        {
            return;
        }

        var size = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var fit = MathF.Min(1f, MathF.Min(area.X * 0.95f / size.X, area.Y * 0.9f / size.Y));
        if (fit < 1f)
        {
            size = Vector2.Round(size * fit);
            Raylib.SetWindowSize((int)size.X, (int)size.Y);
        }

        var position = saved is not null ? new Vector2(saved.X, saved.Y) : origin + ((area - size) / 2f);
        var min = origin;
        var max = origin + area - size;
        Raylib.SetWindowPosition((int)Math.Clamp(position.X, min.X, Math.Max(min.X, max.X)), (int)Math.Clamp(position.Y, min.Y, Math.Max(min.Y, max.Y)));
    }
}
