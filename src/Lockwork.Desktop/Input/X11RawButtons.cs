using System.Numerics;
using System.Runtime.InteropServices;
using Lockwork.Desktop.Platform;
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Raylib_cs;
using static Lockwork.Desktop.Platform.X11;

namespace Lockwork.Desktop.Input;

/// <summary>
/// Mouse buttons as the X server reports them, edge by edge. The window library keeps only whether a
/// button is down when it is asked once a frame, so a tap whose press and release reach it together
/// vanishes; the XInput2 raw events, read on a connection of our own, keep both. Raw events are not
/// tied to a window, so only presses with the pointer over the game window count (and the release
/// of a press that counted).
/// </summary>
internal sealed unsafe class X11RawButtons : IDisposable
{
    private const int GenericEvent = 35;
    private const int XIRawButtonPress = 15;
    private const int XIRawButtonRelease = 16;
    private const int XIAllMasterDevices = 1;
    private const int LeftButton = 1;
    private const int WheelUp = 4;
    private const int WheelDown = 5;
    private const int EventSize = 192;

    private readonly IntPtr display;
    private readonly int opcode;
    private readonly nuint window;
    private readonly IntPtr buffer = Marshal.AllocHGlobal(EventSize);
    private readonly List<(int Type, int Button, ulong Time)> pending = [];
    private bool pressed;

    private X11RawButtons(IntPtr display, int opcode, nuint window)
    {
        this.display = display;
        this.opcode = opcode;
        this.window = window;
    }

    /// <summary>Listens on the open game window's X display; none off X11 or without XInput 2.1.</summary>
    public static X11RawButtons? Open()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is null or "")
        {
            return null;
        }

        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                return null;
            }

            // The window library hands out its own handle, not the X window: find ours by process id.
            var window = FindOwnWindow(display, XDefaultRootWindow(display), XInternAtom(display, "_NET_WM_PID", 1), (ulong)Environment.ProcessId);
            if (window == 0)
            {
                XCloseDisplay(display);
                Log.Debug("The game window is not found on the X display: mouse buttons are read once a frame.");
                return null;
            }

            int major = 2, minor = 1;
            if (XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0 || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                XCloseDisplay(display);
                Log.Debug("No XInput 2.1 on this display: mouse buttons are read once a frame.");
                return null;
            }

            var mask = stackalloc byte[3];
            mask[XIRawButtonPress >> 3] |= 1 << (XIRawButtonPress & 7);
            mask[XIRawButtonRelease >> 3] |= 1 << (XIRawButtonRelease & 7);
            var selection = new XIEventMask { DeviceId = XIAllMasterDevices, MaskLength = 3, Mask = mask };
            XISelectEvents(display, XDefaultRootWindow(display), ref selection, 1);
            XFlush(display);
            return new X11RawButtons(display, opcode, window);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Debug($"No X11 input library ({ex.Message}): mouse buttons are read once a frame.");
            return null;
        }
    }

    /// <summary>The game window's X id.</summary>
    public nuint WindowId => window;

    /// <summary>Adds the button edges and wheel clicks since the last call, timed back from <paramref name="now"/>.</summary>
    public void Gather(List<MouseEvent> events, ref float wheel, Vector2 fallbackPosition, double now)
    {
        pending.Clear();
        while (XPending(display) > 0)
        {
            XNextEvent(display, buffer);
            if (*(int*)buffer != GenericEvent || *(int*)(buffer + 32) != opcode || XGetEventData(display, buffer) == 0)
            {
                continue;
            }

            var type = *(int*)(buffer + 36);
            var raw = *(IntPtr*)(buffer + 48);
            pending.Add((type, *(int*)(raw + 56), *(ulong*)(raw + 40)));
            XFreeEventData(display, buffer);
        }

        if (pending.Count == 0)
        {
            return;
        }

        var (position, inside) = Pointer(fallbackPosition);
        var latest = pending[^1].Time;
        foreach (var (type, button, time) in pending)
        {
            var at = now - ((latest - time) / 1000.0);
            var down = type == XIRawButtonPress;
            if (button == LeftButton && down && inside && !pressed)
            {
                pressed = true;
                events.Add(new MouseEvent(PointerInputKind.Press, position, at));
            }
            else if (button == LeftButton && !down && pressed)
            {
                pressed = false;
                events.Add(new MouseEvent(PointerInputKind.Release, position, at));
            }
            else if (down && inside && button is WheelUp or WheelDown)
            {
                wheel += button == WheelUp ? 1f : -1f;
            }
        }
    }

    public void Dispose()
    {
        XCloseDisplay(display);
        Marshal.FreeHGlobal(buffer);
    }

    /// <summary>The pointer in window pixels now, and whether it is over the window.</summary>
    private (Vector2 Position, bool Inside) Pointer(Vector2 fallback)
    {
        if (XQueryPointer(display, window, out _, out _, out _, out _, out var x, out var y, out _) == 0)
        {
            return (fallback, false);
        }

        var inside = x >= 0 && y >= 0 && x < Raylib.GetScreenWidth() && y < Raylib.GetScreenHeight();
        return (new Vector2(x, y), inside);
    }

    private static nuint FindOwnWindow(IntPtr display, nuint parent, nuint pidAtom, ulong pid)
    {
        if (pidAtom == 0 || XQueryTree(display, parent, out _, out _, out var children, out var count) == 0)
        {
            return 0;
        }

        try
        {
            for (var i = 0; i < count; i++)
            {
                var child = ((nuint*)children)[i];
                if (XGetWindowProperty(display, child, pidAtom, 0, 1, 0, 0, out _, out var format, out var items, out _, out var data) == 0 && data != IntPtr.Zero)
                {
                    var owner = format == 32 && items == 1 ? *(ulong*)data : 0;
                    XFree(data);
                    if (owner == pid)
                    {
                        return child;
                    }
                }

                if (FindOwnWindow(display, child, pidAtom, pid) is var found and not 0)
                {
                    return found;
                }
            }

            return 0;
        }
        finally
        {
            if (children != IntPtr.Zero)
            {
                XFree(children);
            }
        }
    }
}
