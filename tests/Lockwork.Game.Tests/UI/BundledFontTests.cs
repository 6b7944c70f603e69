using System.Text;
using Lockwork.Game.UI;
using SkiaSharp;

namespace Lockwork.Game.Tests.UI;

public sealed class BundledFontTests
{
    private static readonly string FontFolder = Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts");

    /// <summary>
    /// Text must not depend on the machine's fonts: a character no bundled face draws would turn
    /// into a box wherever the system lacks it (run tools/fonts/subset-cjk after changing texts).
    /// </summary>
    [Fact]
    public void Every_character_of_every_text_is_drawn_by_a_font_the_game_ships()
    {
        var faces = Directory.GetFiles(FontFolder, "*.ttf").Select(path => SKTypeface.FromFile(path)).ToArray();
        try
        {
            var missing = File.ReadAllText(GameTexts.DefaultPath).EnumerateRunes()
                .Where(rune => !Rune.IsControl(rune) && !Rune.IsWhiteSpace(rune))
                .Distinct()
                .Where(rune => !faces.Any(face => face.ContainsGlyph(rune.Value)))
                .Select(rune => $"{rune} U+{rune.Value:X4}")
                .ToArray();

            Assert.True(faces.Length >= 3, "the regular, bold and CJK faces are missing");
            Assert.Empty(missing);
        }
        finally
        {
            foreach (var face in faces)
            {
                face.Dispose();
            }
        }
    }
}
