using SkiaSharp;
using Svg.Skia;

namespace Lockwork.Desktop.Window;

/// <summary>The window icon: our own SVG (a tower with a keyhole) rasterised as straight RGBA.</summary>
internal static class WindowIcon
{
    public const int Size = 64;

    /// <summary>The icon's pixels, row by row, straight (not premultiplied) RGBA8888.</summary>
    public static byte[] Render()
    {
        using var stream = typeof(WindowIcon).Assembly.GetManifestResourceStream("Lockwork.Desktop.icon.svg")
            ?? throw new InvalidOperationException("The window icon is not embedded.");
        using var svg = new SKSvg();
        var picture = svg.Load(stream) ?? throw new InvalidOperationException("The window icon cannot be read.");
        using var bitmap = new SKBitmap(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(Size / picture.CullRect.Width, Size / picture.CullRect.Height);
            canvas.DrawPicture(picture);
        }

        return bitmap.GetPixelSpan().ToArray();
    }
}
