using Lockwork.Desktop.Rendering;
using Raylib_cs;

namespace Lockwork.Desktop.Tests.Rendering;

/// <summary>A hidden Raylib window with a GPU compositor, or the reason none can be had here.</summary>
public sealed class GpuContext : IDisposable
{
    public GpuContext()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Unavailable = "no display to open a GL context on (run under xvfb-run, as .ci/smoke does)";
            return;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "Lockwork GPU test");
        if (!Raylib.IsWindowReady())
        {
            Unavailable = "the display refused a GL window";
            return;
        }

        Compositor = new GpuCompositor();
    }

    /// <summary>Why GPU tests skip; none when the compositor is ready.</summary>
    public string? Unavailable { get; }

    internal GpuCompositor? Compositor { get; }

    public void Dispose()
    {
        if (Compositor is not null)
        {
            Compositor.Dispose();
            Raylib.CloseWindow();
        }
    }
}
