using System.Numerics;
using Lockwork.Desktop.Window;
using Lockwork.Engine.Input;

namespace Lockwork.Desktop.Input;

/// <summary>One thing the mouse did, in window pixels (origin top-left, y down), with its time in seconds.</summary>
internal readonly record struct MouseEvent(PointerInputKind Kind, Vector2 WindowPosition, double Time);

/// <summary>The mouse since the last frame: its events in order, and the wheel clicks (up positive).</summary>
internal interface IMouseSource
{
    void Gather(List<MouseEvent> events, ref float wheel, Letterbox letterbox);
}

/// <summary>
/// Turns a button state read once a frame into events. Used where nothing better is available: an
/// instant click between two reads is lost here, so the window prefers <see cref="X11RawButtons"/>.
/// </summary>
internal sealed class SampledButton
{
    private Vector2 lastPosition = new(float.NaN);
    private bool wasDown;

    public void Gather(List<MouseEvent> events, Vector2 position, bool isDown, double time, bool withButton = true)
    {
        if (position != lastPosition)
        {
            events.Add(new MouseEvent(PointerInputKind.Move, position, time));
            lastPosition = position;
        }

        if (withButton && isDown != wasDown)
        {
            events.Add(new MouseEvent(isDown ? PointerInputKind.Press : PointerInputKind.Release, position, time));
            wasDown = isDown;
        }
    }
}
