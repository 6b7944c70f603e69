using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Lockwork.Tools.ArtPreview;

/// <summary>One SVG sprite: its recorded picture, size in design pixels and pivot.</summary>
internal sealed class SpriteFile : IDisposable
{
    private readonly SKSvg _svg;

    private SpriteFile(string name, SKSvg svg, SKPicture picture, SKPoint pivot)
    {
        Name = name;
        _svg = svg;
        Picture = picture;
        Pivot = pivot;
    }

    public string Name { get; }

    public SKPicture Picture { get; }

    public SKRect Bounds => Picture.CullRect;

    /// <summary>Pivot as fractions of width and height, y measured from the bottom.</summary>
    public SKPoint Pivot { get; }

    public static SpriteFile Load(string path, string name)
    {
        var svg = new SKSvg();
        var picture = svg.Load(path) ?? throw new InvalidDataException($"{path}: not a renderable SVG");
        return new SpriteFile(name, svg, picture, ReadPivot(path));
    }

    /// <summary>Draws the sprite with its pivot at the canvas origin.</summary>
    public void DrawAtPivot(SKCanvas canvas)
    {
        var b = Bounds;
        canvas.Save();
        canvas.Translate(-b.Left - Pivot.X * b.Width, -b.Top - (1 - Pivot.Y) * b.Height);
        DrawClipped(canvas);
        canvas.Restore();
    }

    /// <summary>Draws the picture cut to its viewBox, as the engine's bitmap of it would be.</summary>
    public void DrawClipped(SKCanvas canvas)
    {
        canvas.Save();
        canvas.ClipRect(Bounds);
        canvas.DrawPicture(Picture);
        canvas.Restore();
    }

    public void Dispose() => _svg.Dispose();

    private static SKPoint ReadPivot(string path)
    {
        var attribute = XDocument.Load(path).Root?.Attribute("data-pivot")?.Value;
        if (attribute is null)
        {
            return new SKPoint(0.5f, 0.5f);
        }

        var parts = attribute.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 2
            && float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
            && float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var y))
        {
            return new SKPoint(x, y);
        }

        throw new InvalidDataException($"{path}: data-pivot must be two numbers, got \"{attribute}\"");
    }
}
