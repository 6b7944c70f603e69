using System.Numerics;
using Lockwork.Engine.Rendering;

namespace Lockwork.Desktop.Window;

/// <summary>
/// Where the 480 × 800 game frame and the advert strip below it (480 × 64) sit in a window of any
/// size: together as large as fits at their 480 × 864 aspect, centred, with bars on the other axis.
/// <see cref="X"/>, <see cref="Y"/>, <see cref="Width"/> and <see cref="Height"/> are the frame's;
/// the strip is the band of <see cref="StripHeight"/> pixels right under it. Maps window points
/// (origin top-left, y down) to design pixels of the frame (origin bottom-left, y up).
/// </summary>
internal readonly record struct Letterbox(int X, int Y, int Width, int Height, int StripHeight)
{
    /// <summary>Output pixels per design pixel.</summary>
    public float Scale => Width / Camera.DesignWidth;

    /// <summary>Frame and strip together.</summary>
    public int WindowHeight => Height + StripHeight;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        var scale = MathF.Min(windowWidth / Camera.DesignWidth, windowHeight / Camera.WindowHeight);
        var width = Math.Max(1, (int)MathF.Round(Camera.DesignWidth * scale));
        var pixelsPerDesign = width / Camera.DesignWidth;
        var total = Math.Min(Math.Max(2, (int)MathF.Round(Camera.WindowHeight * pixelsPerDesign)), Math.Max(2, windowHeight));
        var height = Math.Clamp((int)MathF.Round(Camera.DesignHeight * pixelsPerDesign), 1, total - 1);
        return new Letterbox((windowWidth - width) / 2, (windowHeight - total) / 2, width, height, total - height);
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

    /// <summary>Whether a window point falls on the game frame (not on the strip or a bar).</summary>
    public bool Contains(Vector2 window) =>
        window.X >= X && window.X < X + Width && window.Y >= Y && window.Y < Y + Height;
}
