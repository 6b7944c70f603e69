using System.Globalization;
using SkiaSharp;

namespace Lockwork.Tools.ArtPreview;

/// <summary>
/// Composes sprites into one 480 × 800 design frame the way the engine places them:
/// world units (100 px each), origin at the centre, y up, each sprite's pivot at its position.
/// </summary>
internal static class SceneComposer
{
    private const int DesignWidth = 480;
    private const int DesignHeight = 800;
    private const float PixelsPerUnit = 100;

    /// <summary>Items read "Group/name@x,y" or "Group/name@x,y,degrees" (counter-clockwise, as in the engine).</summary>
    public static int Write(string spriteRoot, string output, IEnumerable<string> items)
    {
        using var surface = SKSurface.Create(new SKImageInfo(DesignWidth, DesignHeight));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Magenta);
        foreach (var item in items)
        {
            var placement = Placement.Parse(item);
            var path = Path.Combine(spriteRoot, placement.Sprite + ".svg");
            if (!File.Exists(path))
            {
                Console.Error.WriteLine($"missing sprite {path}");
                return 1;
            }

            using var sprite = SpriteFile.Load(path, placement.Sprite);
            canvas.Save();
            canvas.Translate(DesignWidth / 2f + placement.X * PixelsPerUnit, DesignHeight / 2f - placement.Y * PixelsPerUnit);
            canvas.RotateDegrees(-placement.Degrees);
            sprite.DrawAtPivot(canvas);
            canvas.Restore();
        }

        ContactSheet.Save(surface, output);
        Console.WriteLine($"scene -> {output}");
        return 0;
    }

    /// <summary>The mock room: wall, floor, framed door, a shelf with a key and its shadow, a crate on the floor.</summary>
    public static IEnumerable<string> MockRoom(string theme) =>
    [
        $"Rooms/wall_{theme}@0,0",
        $"Rooms/floor_{theme}@0,-3.15",
        "Rooms/door_passage@0,1.5",
        "Rooms/door_frame@0,1.5",
        "Rooms/door@0,1.5",
        "Rooms/lock_plate@0.78,1.25",
        "Common/shelf@-1.35,-1.2",
        "Rooms/shadow@-1.4,-1.0",
        "Common/key_gold@-1.4,-0.87",
        "Rooms/shadow@1.35,-2.5",
        "Common/crate_closed@1.35,-2.5",
        "Common/lever_base@-0.1,-2.2",
        "Common/lever_handle@-0.1,-2.14,25",
    ];

    private readonly record struct Placement(string Sprite, float X, float Y, float Degrees)
    {
        public static Placement Parse(string text)
        {
            var at = text.LastIndexOf('@');
            if (at < 0)
            {
                return new Placement(text, 0, 0, 0);
            }

            var numbers = text[(at + 1)..].Split(',').Select(n => float.Parse(n, CultureInfo.InvariantCulture)).ToArray();
            return new Placement(text[..at], numbers.ElementAtOrDefault(0), numbers.ElementAtOrDefault(1), numbers.ElementAtOrDefault(2));
        }
    }
}
