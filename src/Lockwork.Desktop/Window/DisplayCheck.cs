using Lockwork.Desktop.Platform;

namespace Lockwork.Desktop.Window;

/// <summary>
/// Whether a window can open here at all. The window library crashes the process when it finds no
/// X display or no OpenGL on it, so on Linux both are asked first, on a connection of our own.
/// </summary>
internal static class DisplayCheck
{
    /// <summary>Why no window can open, or none when one can (or on systems not asked).</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            return "no display to open the window on (DISPLAY is not set; run it in a desktop session or under xvfb-run).";
        }

        try
        {
            var display = X11.XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                return $"cannot open the display '{name}'.";
            }

            try
            {
                return X11.glXQueryExtension(display, out _, out _) != 0 ? null : $"the display '{name}' has no OpenGL (GLX); install the Mesa drivers (libgl1-mesa-dri).";
            }
            finally
            {
                X11.XCloseDisplay(display);
            }
        }
        catch (DllNotFoundException ex)
        {
            return $"the X11 or OpenGL library is missing ({ex.Message.Split(':')[0]}); install libx11-6 and libgl1.";
        }
    }
}
