using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Lockwork.Engine.Rendering;

/// <summary>
/// The system sans-serif (DejaVu Sans where installed) with a fallback face per character from the
/// font manager, so Latin, Cyrillic and Chinese mix in one caption. Shared by every world.
/// </summary>
internal static class FontSet
{
    private static readonly string[] PreferredFamilies = ["DejaVu Sans", "Noto Sans", "Liberation Sans", "sans-serif"];
    private static readonly SKTypeface Regular = Match(SKFontStyle.Normal);
    private static readonly SKTypeface BoldFace = Match(SKFontStyle.Bold);
    private static readonly ConcurrentDictionary<(int CodePoint, bool Bold), SKTypeface> Fallbacks = new();

    /// <summary>The face that draws a character: the primary one when it has the glyph, else a fallback.</summary>
    public static SKTypeface FaceFor(Rune rune, bool bold)
    {
        var primary = bold ? BoldFace : Regular;
        if (rune.Value < 0x80 || primary.ContainsGlyph(rune.Value) || Rune.IsWhiteSpace(rune) || Rune.IsControl(rune))
        {
            return primary;
        }

        return Fallbacks.GetOrAdd((rune.Value, bold), static key =>
        {
            var style = key.Bold ? SKFontStyle.Bold : SKFontStyle.Normal;
            return SKFontManager.Default.MatchCharacter(Regular.FamilyName, style, null, key.CodePoint)
                ?? (key.Bold ? BoldFace : Regular);
        });
    }

    /// <summary>A font for drawing or measuring; faces without a bold weight are emboldened.</summary>
    public static SKFont CreateFont(SKTypeface face, float size, bool bold) =>
        new(face, size) { Subpixel = true, Edging = SKFontEdging.Antialias, Embolden = bold && !face.IsBold };

    /// <summary>Line spacing and ascent of the primary face at a size.</summary>
    public static (float LineHeight, float Ascent) Metrics(float size)
    {
        using var font = CreateFont(Regular, size, bold: false);
        var spacing = font.GetFontMetrics(out var metrics);
        return (spacing, -metrics.Ascent);
    }

    private static SKTypeface Match(SKFontStyle style)
    {
        foreach (var family in PreferredFamilies)
        {
            if (SKFontManager.Default.MatchFamily(family, style) is { } face)
            {
                return face;
            }
        }

        return SKTypeface.Default;
    }
}
