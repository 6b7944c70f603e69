/*
 * Renders the SVG files found under a folder into one PNG grid, six to a row, each cell a
 * checkerboard square with a caption strip below it. Write sizes the surface from the file count,
 * then for each file draws the checkerboard, the fitted sprite with its pivot ring, and the
 * caption. A sprite that cannot be read is captioned as failed and the sheet carries on, so the
 * image is still saved but the exit code becomes 1. Save is shared with SceneComposer.
 */
using SkiaSharp;

namespace Lockwork.Tools.ArtPreview;

/// <summary>Lays every SVG under a folder out in a labelled grid on a checkerboard.</summary>
internal static class ContactSheet
{
    private const int LabelHeight = 34;
    private const int Columns = 6;

    public static int Write(string folder, string output, float scale, int cellSize)
    {
        // Ordinal order keeps the grid layout the same whatever order the file system returns or
        // culture is set.
        var paths = Directory.GetFiles(folder, "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToList();
        if (paths.Count == 0)
        {
            Console.Error.WriteLine($"no SVG files under {folder}");
            return 1;
        }

        // Integer division rounded up, so a partly filled last row still gets space: 13 files give
        // (13 + 5) / 6 = 3 rows.
        var rows = (paths.Count + Columns - 1) / Columns;
        using var surface = SKSurface.Create(new SKImageInfo(Columns * cellSize, rows * (cellSize + LabelHeight)));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0x3a, 0x3a, 0x44));
        using var label = new SKPaint { Color = SKColors.White, IsAntialias = true, TextSize = 15, Typeface = SKTypeface.FromFamilyName("DejaVu Sans") };
        using var pivotPaint = new SKPaint { Color = new SKColor(0xff, 0x30, 0xa0), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2 };

        var failures = 0;
        for (var i = 0; i < paths.Count; i++)
        {
            // Only left and top matter here, as setting Size then moves right and bottom. With 200
            // px cells, index 8 is column 2, row 1, at (400, 234).
            var cell = new SKRect(i % Columns * cellSize, i / Columns * (cellSize + LabelHeight), 0, 0);
            cell.Size = new SKSize(cellSize, cellSize);
            DrawChecker(canvas, cell);
            // Drops the four characters of ".svg" but keeps subfolders, so files of the same name
            // stay distinguishable.
            var name = Path.GetRelativePath(folder, paths[i])[..^4];
            try
            {
                using var sprite = SpriteFile.Load(paths[i], name);
                DrawFitted(canvas, sprite, cell, scale, pivotPaint);
                canvas.DrawText($"{name} {sprite.Bounds.Width:0}×{sprite.Bounds.Height:0}", cell.Left + 4, cell.Bottom + 22, label);
            }
            catch (Exception e) when (e is InvalidDataException or System.Xml.XmlException)
            {
                failures++;
                Console.Error.WriteLine(e.Message);
                canvas.DrawText($"{name} FAILED", cell.Left + 4, cell.Bottom + 22, label);
            }
        }

        Save(surface, output);
        Console.WriteLine($"{paths.Count} sprites -> {output}");
        return failures == 0 ? 0 : 1;
    }

    internal static void Save(SKSurface surface, string output)
    {
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(output);
        data.SaveTo(file);
    }

    private static void DrawFitted(SKCanvas canvas, SpriteFile sprite, SKRect cell, float scale, SKPaint pivotPaint)
    {
        var b = sprite.Bounds;
        var room = cell.Width - 16;
        // Scale is an upper limit, and the sprite shrinks further if it would not leave 8 px on
        // each side. In a 200 px cell, a 400×100 sprite at scale 1 gets min(1, 0.46, 1.84) = 0.46.
        var fit = Math.Min(scale, Math.Min(room / b.Width, room / b.Height));
        canvas.Save();
        canvas.Translate(cell.MidX - b.Width * fit / 2, cell.MidY - b.Height * fit / 2);
        canvas.Scale(fit);
        // Canvas transforms apply to the drawing in reverse order: this moves the sprite's top
        // left corner to zero, then it is scaled, then placed so that it is centred in the cell.
        canvas.Translate(-b.Left, -b.Top);
        sprite.DrawClipped(canvas);
        canvas.Restore();

        // Pivot y counts up from the bottom while canvas y grows downwards, hence the flipped
        // subtraction: a pivot of (0.5, 0) lands on the middle of the bottom edge. Drawn after
        // Restore, so the ring keeps its size at any fit.
        var pivot = new SKPoint(cell.MidX + (sprite.Pivot.X - 0.5f) * b.Width * fit, cell.MidY + (0.5f - sprite.Pivot.Y) * b.Height * fit);
        canvas.DrawCircle(pivot, 3, pivotPaint);
    }

    private static void DrawChecker(SKCanvas canvas, SKRect cell)
    {
        using var light = new SKPaint { Color = new SKColor(0x9a, 0x9a, 0xa4) };
        using var dark = new SKPaint { Color = new SKColor(0x7a, 0x7a, 0x84) };
        const int square = 20;
        for (var y = 0; y < cell.Height / square; y++)
        {
            for (var x = 0; x < cell.Width / square; x++)
            {
                canvas.DrawRect(cell.Left + x * square, cell.Top + y * square, square, square, (x + y) % 2 == 0 ? light : dark);
            }
        }
    }
}
