/*
 * Turns marked-up text into positioned runs for drawing and searches for a font size that fits a
 * box. Layout is the core: it strips the tags, measures each character once, then wraps by adding
 * up the stored advances, so breaking a line needs no new measuring. Measure and Fit only read the
 * resulting block's size and BrokeWord. Nothing is kept between calls here; faces and line metrics
 * come from the shared FontSet.
 */
using System.Numerics;
using System.Text;
using SkiaSharp;

namespace Lockwork.Engine.Rendering;

/// <summary>
/// Measures and wraps text in design pixels with the engine's fonts. Breaks at spaces, between
/// Chinese characters and at new lines; a word longer than the width breaks where it must.
/// <c>&lt;b&gt;…&lt;/b&gt;</c> marks bold spans.
/// </summary>
public static class TextLayout
{
    // Half a design pixel: rounding in the glyph advances is not an overflow.
    private const float FitTolerance = 0.5f;

    /// <summary>
    /// Characters that may not open a wrapped line, so closing punctuation stays with the text
    /// before it. CanBreakBefore checks this ahead of its ideograph rule, which would otherwise
    /// allow a break before "。".
    /// </summary>
    private const string NoBreakBefore = ",.!?;:)]}»%，。、！？；：）」』】》〉";

    /// <summary>Width of the widest line and total height, in design pixels (0 max width: no wrapping).</summary>
    public static Vector2 Measure(string text, float fontSize, bool bold = false, float maxWidth = 0f)
    {
        var block = Layout(text, fontSize, bold, maxWidth);
        return new Vector2(block.Width, block.Height);
    }

    /// <summary>
    /// The largest size from <paramref name="fontSize"/> down to <paramref name="minFontSize"/> at which
    /// the text fits <paramref name="box"/> (wrapped when <paramref name="wrap"/>, without breaking a
    /// word); failing that, wrapped at the largest size that fits, else the floor, wrapped, overflowing.
    /// </summary>
    public static TextFit Fit(string text, float fontSize, bool bold, Vector2 box, bool wrap, float minFontSize)
    {
        // A minimum above the requested size is lowered to it, so the search never enlarges the
        // text.
        var floor = MathF.Min(fontSize, minFontSize);
        // With no text or no area there is nothing to search for, so the requested size comes back
        // and is not reported as overflowing.
        if (text.Length == 0 || box.X <= 0f || box.Y <= 0f)
        {
            return new TextFit(fontSize, wrap, Overflows: false);
        }

        // Without wrap, every size is tried on unwrapped lines before wrapping is considered, so a
        // smaller single line wins over a larger wrapped one.
        foreach (var tryWrap in wrap ? [true] : new[] { false, true })
        {
            // Steps down by one and clamps the last step to the floor: from 24 with a minimum of
            // 22.5 it tries 24, 23 and 22.5. Each try is a full layout.
            for (var size = fontSize; ; size = MathF.Max(floor, size - 1f))
            {
                var block = Layout(text, size, bold, tryWrap ? box.X : 0f);
                if (!block.BrokeWord && block.Width <= box.X + FitTolerance && block.Height <= box.Y + FitTolerance)
                {
                    return new TextFit(size, tryWrap, Overflows: false);
                }

                if (size <= floor)
                {
                    break;
                }
            }
        }

        return new TextFit(floor, Wrap: true, Overflows: true);
    }

    /// <summary>
    /// Greedy wrapping in one pass. With a width of 50 and advances of 10, "abc def" overflows at
    /// "e" (50 + 10); the line is cut at the break noted before "d", its trailing space is trimmed
    /// to leave a width of 30, and "d" is carried over so x restarts at 10.
    /// </summary>
    internal static TextBlock Layout(string text, float fontSize, bool bold, float maxWidth)
    {
        var (plain, boldFlags) = StripMarkup(text, bold);
        var clusters = Measure(plain, boldFlags, fontSize);
        var (lineHeight, ascent) = FontSet.Metrics(fontSize);
        var lines = new List<TextLine>();
        var lineStart = 0;
        var lastBreak = -1;
        var brokeWord = false;
        var x = 0f;
        for (var i = 0; i < clusters.Count; i++)
        {
            var cluster = clusters[i];
            if (cluster.Kind == ClusterKind.NewLine)
            {
                lines.Add(MakeLine(plain, clusters, lineStart, i));
                lineStart = i + 1;
                lastBreak = -1;
                x = 0f;
                continue;
            }

            if (i > lineStart && CanBreakBefore(clusters, plain, i))
            {
                lastBreak = i;
            }

            // Spaces never cause a wrap; they hang past the edge and MakeLine trims them.
            // Requiring i > lineStart gives each wrapped line at least one character, even when
            // that character alone is wider than maxWidth.
            if (maxWidth > 0 && cluster.Kind != ClusterKind.Space && i > lineStart && x + cluster.Advance > maxWidth)
            {
                var breakAt = lastBreak > lineStart ? lastBreak : i;
                // No break was noted since the line began, so the cut falls inside a word. Fit
                // rejects such a layout and tries a smaller size.
                brokeWord |= lastBreak <= lineStart;
                lines.Add(MakeLine(plain, clusters, lineStart, breakAt));
                lineStart = breakAt;
                while (lineStart < i && clusters[lineStart].Kind == ClusterKind.Space)
                {
                    lineStart++;
                }

                lastBreak = -1;
                x = 0f;
                // The characters between the break and i have already been passed by the loop, so
                // their advances are added again for the new line.
                for (var j = lineStart; j < i; j++)
                {
                    x += clusters[j].Advance;
                }
            }

            x += cluster.Advance;
        }

        // Text ending in a new line gets a final empty line, so "a\n" is two lines tall, while
        // empty text yields no lines and zero height.
        if (lineStart < clusters.Count || lines.Count > 0)
        {
            lines.Add(MakeLine(plain, clusters, lineStart, clusters.Count));
        }

        return new TextBlock([.. lines], fontSize, lineHeight, ascent, brokeWord);
    }

    /// <summary>
    /// Flags hold one entry per UTF-16 unit of the plain text, so both must grow together. Tags are
    /// removed even when bold already applies to everything, and an unclosed tag runs to the end.
    /// </summary>
    private static (string Plain, List<bool> Bold) StripMarkup(string text, bool bold)
    {
        var plain = new StringBuilder(text.Length);
        var flags = new List<bool>(text.Length);
        var depth = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (text.AsSpan(i).StartsWith("<b>", StringComparison.OrdinalIgnoreCase))
            {
                depth++;
                // Skips two of the tag's three characters; the loop's own increment skips the
                // third.
                i += 2;
                continue;
            }

            if (text.AsSpan(i).StartsWith("</b>", StringComparison.OrdinalIgnoreCase))
            {
                // Clamped at zero so that a stray closing tag does not cancel a later opening one.
                depth = Math.Max(0, depth - 1);
                i += 3;
                continue;
            }

            // Dropping carriage returns makes "\r\n" count as a single line break.
            if (text[i] == '\r')
            {
                continue;
            }

            plain.Append(text[i]);
            flags.Add(bold || depth > 0);
        }

        return (plain.ToString(), flags);
    }

    /// <summary>Splits into characters, each with its face and advance; neighbours sharing a face are measured together.</summary>
    private static List<Cluster> Measure(string plain, List<bool> bold, float fontSize)
    {
        var clusters = new List<Cluster>(plain.Length);
        var index = 0;
        foreach (var rune in plain.EnumerateRunes())
        {
            var isBold = bold[index];
            clusters.Add(new Cluster(index, rune.Utf16SequenceLength, FontSet.FaceFor(rune, isBold), isBold, 0f, KindOf(rune)));
            // Advances by UTF-16 units, since a character outside the basic plane takes two and
            // the bold flags are indexed the same way.
            index += rune.Utf16SequenceLength;
        }

        var start = 0;
        while (start < clusters.Count)
        {
            var end = start + 1;
            while (end < clusters.Count && SameStyle(clusters[end], clusters[start]))
            {
                end++;
            }

            MeasureRange(plain, clusters, start, end, fontSize);
            start = end;
        }

        return clusters;
    }

    /// <summary>
    /// Fills in the advances for clusters in [start, end), which must share face and weight because
    /// one font measures them all. It relies on one glyph per code point, so widths[i - start]
    /// belongs to cluster i.
    /// </summary>
    private static void MeasureRange(string plain, List<Cluster> clusters, int start, int end, float fontSize)
    {
        var first = clusters[start];
        var last = clusters[end - 1];
        var text = plain.AsSpan(first.Start, last.Start + last.Length - first.Start);
        using var font = FontSet.CreateFont(first.Face, fontSize, first.Bold);
        var glyphs = new ushort[end - start];
        font.GetGlyphs(text, glyphs);
        var widths = new float[glyphs.Length];
        font.GetGlyphWidths(glyphs, widths, Span<SKRect>.Empty, null);
        for (var i = start; i < end; i++)
        {
            var cluster = clusters[i];
            clusters[i] = cluster with { Advance = cluster.Kind == ClusterKind.NewLine ? 0f : widths[i - start] };
        }
    }

    private static bool SameStyle(Cluster a, Cluster b) => a.Face == b.Face && a.Bold == b.Bold;

    /// <summary>
    /// Needs i of at least 1, as it reads the cluster before. Refusing a break before a space puts
    /// the break after the last space of a gap, leaving the spaces at the end of the upper line.
    /// </summary>
    private static bool CanBreakBefore(List<Cluster> clusters, string plain, int i)
    {
        var current = clusters[i];
        var previous = clusters[i - 1];
        if (current.Kind == ClusterKind.Space || NoBreakBefore.Contains(plain[current.Start]))
        {
            return false;
        }

        return previous.Kind is ClusterKind.Space or ClusterKind.Ideograph || current.Kind == ClusterKind.Ideograph;
    }

    /// <summary>
    /// Builds the line from clusters [start, end) and trims trailing spaces, so they do not shift
    /// centred or right-aligned text. The width sums the same advances that wrapping used.
    /// </summary>
    private static TextLine MakeLine(string plain, List<Cluster> clusters, int start, int end)
    {
        while (end > start && clusters[end - 1].Kind is ClusterKind.Space or ClusterKind.NewLine)
        {
            end--;
        }

        var runs = new List<TextRun>();
        var x = 0f;
        var runStart = start;
        while (runStart < end)
        {
            var runEnd = runStart + 1;
            while (runEnd < end && SameStyle(clusters[runEnd], clusters[runStart]))
            {
                runEnd++;
            }

            var first = clusters[runStart];
            var last = clusters[runEnd - 1];
            runs.Add(new TextRun(plain.Substring(first.Start, last.Start + last.Length - first.Start), first.Face, first.Bold, x));
            for (var i = runStart; i < runEnd; i++)
            {
                x += clusters[i].Advance;
            }

            runStart = runEnd;
        }

        return new TextLine([.. runs], x);
    }

    private static ClusterKind KindOf(Rune rune)
    {
        // Tested before white space, which also includes "\n" and would turn a forced line break
        // into an ordinary space.
        if (rune.Value == '\n')
        {
            return ClusterKind.NewLine;
        }

        if (Rune.IsWhiteSpace(rune))
        {
            return ClusterKind.Space;
        }

        var v = rune.Value;
        // Wider than the name suggests: kana, Hangul syllables and full-width forms fall in these
        // ranges too, so lines can break around them without spaces.
        var ideograph = v is (>= 0x2E80 and <= 0x9FFF) or (>= 0xAC00 and <= 0xD7AF) or (>= 0xF900 and <= 0xFAFF)
            or (>= 0xFF00 and <= 0xFFEF) or >= 0x20000;
        return ideograph ? ClusterKind.Ideograph : ClusterKind.Other;
    }

    private enum ClusterKind
    {
        Other,
        Space,
        NewLine,
        Ideograph,
    }

    /// <summary>
    /// Start and Length count UTF-16 units in the plain text, not clusters. Advance stays 0 until
    /// MeasureRange replaces the entry.
    /// </summary>
    private readonly record struct Cluster(int Start, int Length, SKTypeface Face, bool Bold, float Advance, ClusterKind Kind);
}

/// <summary>The size and wrapping at which a text fits its box, and whether even that overflows it.</summary>
public readonly record struct TextFit(float FontSize, bool Wrap, bool Overflows);
