using SkiaSharp;

namespace Lockwork.Engine.Rendering;

/// <summary>A run of characters on one line drawn with one face.</summary>
internal readonly record struct TextRun(string Text, SKTypeface Face, bool Bold, float X);

/// <summary>One laid-out line: its runs (x from the line start) and its width.</summary>
internal readonly record struct TextLine(TextRun[] Runs, float Width);

/// <summary>
/// Text laid out in design pixels: lines top to bottom, each <see cref="LineHeight"/> tall with
/// its baseline <see cref="Ascent"/> below the line top.
/// </summary>
internal sealed class TextBlock(TextLine[] lines, float fontSize, float lineHeight, float ascent, bool brokeWord = false)
{
    /// <summary>A word wider than the wrap width had to be broken inside.</summary>
    public bool BrokeWord { get; } = brokeWord;

    public TextLine[] Lines { get; } = lines;

    public float FontSize { get; } = fontSize;

    public float LineHeight { get; } = lineHeight;

    public float Ascent { get; } = ascent;

    /// <summary>The widest line.</summary>
    public float Width { get; } = lines.Length == 0 ? 0f : lines.Max(l => l.Width);

    public float Height => Lines.Length * LineHeight;
}
