/*
 * Loads the SVG once, then redraws its vector picture at each requested size, so small icons are
 * not resampled from large ones.
 */
using SkiaSharp;

namespace Lockwork.Tools.ArtPreview;

/// <summary>The desktop icon as square PNGs, one per size, drawn from its SVG (not scaled from a bitmap).</summary>
internal static class IconRender
{
    public static int Write(string svgPath, string outFolder, IEnumerable<int> sizes)
    {
        using var sprite = SpriteFile.Load(svgPath, Path.GetFileNameWithoutExtension(svgPath));
        Directory.CreateDirectory(outFolder);
        foreach (var size in sizes)
        {
            using var bitmap = new SKBitmap(size, size, SKColorType.Rgba8888, SKAlphaType.Premul);
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColors.Transparent);
                // The longer side fills the square: a 512 by 256 sprite at size 128 scales by 0.25
                // and covers 128 by 64, from the top left.
                canvas.Scale(size / Math.Max(sprite.Bounds.Width, sprite.Bounds.Height));
                // Applied after Scale, so this offset is in the sprite's own units.
                canvas.Translate(-sprite.Bounds.Left, -sprite.Bounds.Top);
                sprite.DrawClipped(canvas);
            }

            using var file = File.Create(Path.Combine(outFolder, $"{size}.png"));
            bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
        }

        return 0;
    }
}
