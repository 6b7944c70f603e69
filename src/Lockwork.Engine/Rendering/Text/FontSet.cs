using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Lockwork.Engine.Rendering;

/// <summary>
/// The game's own faces first: every font file in <see cref="BundledFolder"/> (Assets/Fonts beside
/// the executable), the first regular and bold ones as the primary faces and all of them as
/// per-character fallbacks, so Latin, Cyrillic and Chinese draw the same on every machine. The
/// system's sans-serif and its per-character matches stand in only for what the bundle lacks.
/// Shared by every world.
/// </summary>
internal static class FontSet
{
    private static readonly string[] PreferredFamilies = ["DejaVu Sans", "Noto Sans", "Liberation Sans", "sans-serif"];
    private static readonly SKTypeface[] Bundled = LoadBundled(BundledFolder);
    private static readonly SKTypeface Regular = Primary(bold: false);
    private static readonly SKTypeface BoldFace = Primary(bold: true);
    private static readonly ConcurrentDictionary<(int CodePoint, bool Bold), SKTypeface> Fallbacks = new();

    /// <summary>Where the game's font files are read from.</summary>
    public static string BundledFolder => Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts");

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
            var fromBundle = Bundled.Where(face => face.ContainsGlyph(key.CodePoint)).ToArray();
            if (fromBundle.Length > 0)
            {
                return fromBundle.FirstOrDefault(face => face.IsBold == key.Bold) ?? fromBundle[0];
            }

            var style = key.Bold ? SKFontStyle.Bold : SKFontStyle.Normal;
            return SKFontManager.Default.MatchCharacter(Regular.FamilyName, style, null, key.CodePoint)
                ?? (key.Bold ? BoldFace : Regular);
        });
    }

    /// <summary>Whether a character draws with one of the game's own faces (not a system font).</summary>
    public static bool IsBundled(Rune rune) => Bundled.Any(face => face.ContainsGlyph(rune.Value));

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

    private static SKTypeface[] LoadBundled(string folder)
    {
        if (!Directory.Exists(folder))
        {
            return [];
        }

        var faces = new List<SKTypeface>();
        foreach (var path in Directory.EnumerateFiles(folder).Where(IsFontFile).Order(StringComparer.Ordinal))
        {
            if (SKTypeface.FromFile(path) is { } face)
            {
                faces.Add(face);
            }
            else
            {
                Log.Warning($"The font '{path}' could not be read; text falls back to the system's fonts.");
            }
        }

        return [.. faces];
    }

    private static bool IsFontFile(string path) =>
        Path.GetExtension(path).ToLowerInvariant() is ".ttf" or ".otf";

    private static SKTypeface Primary(bool bold) =>
        Bundled.FirstOrDefault(face => face.IsBold == bold && face.ContainsGlyph('A'))
        ?? Match(bold ? SKFontStyle.Bold : SKFontStyle.Normal);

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
