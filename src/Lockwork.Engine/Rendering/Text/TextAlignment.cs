namespace Lockwork.Engine.Rendering;

/// <summary>How lines of text line up horizontally.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}

/// <summary>Where a text block sits vertically in its rectangle.</summary>
public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,
}

internal static class AlignmentExtensions
{
    /// <summary>0 for left, 0.5 for centre, 1 for right.</summary>
    public static float Factor(this TextAlignment alignment) => alignment switch
    {
        TextAlignment.Left => 0f,
        TextAlignment.Right => 1f,
        _ => 0.5f,
    };

    /// <summary>0 for top, 0.5 for middle, 1 for bottom.</summary>
    public static float Factor(this VerticalAlignment alignment) => alignment switch
    {
        VerticalAlignment.Top => 0f,
        VerticalAlignment.Bottom => 1f,
        _ => 0.5f,
    };
}
