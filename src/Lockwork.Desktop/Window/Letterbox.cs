using System.Numerics;
using Lockwork.Engine.Rendering;

namespace Lockwork.Desktop.Window;

/// <summary>
/// Where the 480 × 800 design frame sits in a window of any size: as large as fits at the design
/// aspect, centred, with bars on the other axis. Maps window points (origin top-left, y down) to
/// design pixels (origin bottom-left, y up).
/// </summary>
internal readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    /// <summary>Output pixels per design pixel.</summary>
    public float Scale => Width / Camera.DesignWidth;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        var scale = MathF.Min(windowWidth / Camera.DesignWidth, windowHeight / Camera.DesignHeight);
        var width = Math.Max(1, (int)MathF.Round(Camera.DesignWidth * scale));
        var height = Math.Max(1, (int)MathF.Round(Camera.DesignHeight * (width / Camera.DesignWidth)));
        height = Math.Min(height, Math.Max(1, windowHeight));
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    public Vector2 WindowToDesign(Vector2 window)
    {
        var scale = Scale;
        return new Vector2((window.X - X) / scale, Camera.DesignHeight - ((window.Y - Y) / scale));
    }

    public Vector2 DesignToWindow(Vector2 design)
    {
        var scale = Scale;
        return new Vector2(X + (design.X * scale), Y + ((Camera.DesignHeight - design.Y) * scale));
    }

    /// <summary>Whether a window point falls on the frame (not on a bar).</summary>
    public bool Contains(Vector2 window) =>
        window.X >= X && window.X < X + Width && window.Y >= Y && window.Y < Y + Height;
}
