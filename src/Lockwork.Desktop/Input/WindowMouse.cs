using Lockwork.Desktop.Window;
using Raylib_cs;

namespace Lockwork.Desktop.Input;

/// <summary>
/// The real mouse (left button and wheel). Its position comes from the window; its button edges and
/// wheel clicks from the X server's raw events where there is one, so a press and release between
/// two frames both arrive, else from the window's once-a-frame state.
/// </summary>
internal sealed class WindowMouse : IMouseSource, IDisposable
{
    private readonly SampledButton sampled = new();
    private readonly X11RawButtons? raw = X11RawButtons.Open();

    /// <summary>Whether button edges come from raw events (else they are sampled once a frame).</summary>
    public bool SeesEveryClick => raw is not null;

    /// <summary>The game window's X id, where there is one.</summary>
    public nuint? X11Window => raw?.WindowId;

    public void Gather(List<MouseEvent> events, ref float wheel, Letterbox letterbox)
    {
        var now = Raylib.GetTime();
        var position = Raylib.GetMousePosition();
        sampled.Gather(events, position, Raylib.IsMouseButtonDown(MouseButton.Left), now, withButton: raw is null);
        if (raw is null)
        {
            wheel += Raylib.GetMouseWheelMove();
            return;
        }

        // The window keeps only a frame's last wheel step, but it also sees scrolling the server
        // emulates (touchpads), which raw events do not carry: the larger of the two counts.
        var rawWheel = 0f;
        raw.Gather(events, ref rawWheel, position, now);
        var windowWheel = Raylib.GetMouseWheelMove();
        wheel += MathF.Abs(rawWheel) >= MathF.Abs(windowWheel) ? rawWheel : windowWheel;
    }

    public void Dispose() => raw?.Dispose();
}
