namespace Lockwork.Engine.Rendering;

/// <summary>An integer rectangle in output pixels (origin top-left, y down); a scissor for clipping.</summary>
public readonly record struct RectI(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Bottom => Y + Height;

    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>The overlap of two rectangles (empty when they do not meet).</summary>
    public RectI Intersect(RectI other)
    {
        var x = Math.Max(X, other.X);
        var y = Math.Max(Y, other.Y);
        var right = Math.Min(Right, other.Right);
        var bottom = Math.Min(Bottom, other.Bottom);
        return new RectI(x, y, Math.Max(0, right - x), Math.Max(0, bottom - y));
    }

    /// <summary>The smallest pixel rectangle that covers the given float bounds.</summary>
    public static RectI Covering(float minX, float minY, float maxX, float maxY)
    {
        var x = (int)MathF.Floor(minX);
        var y = (int)MathF.Floor(minY);
        return new RectI(x, y, (int)MathF.Ceiling(maxX) - x, (int)MathF.Ceiling(maxY) - y);
    }
}

/// <summary>A float rectangle in image pixels (origin top-left, y down).</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height);
