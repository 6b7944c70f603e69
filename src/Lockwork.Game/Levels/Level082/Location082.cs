using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level082;

/// <summary>
/// A sandstone altar with four rows of symbol buttons: shapes, shadings, dots and sizes. The scroll
/// hanging left of the door shows, top to bottom, the symbol to press in each row.
/// </summary>
public static class Location082
{
    public const int Id = 82;

    /// <summary>Triangle, bottom-shaded, middle dot, small.</summary>
    public const string Code = "2589";

    private const float ColumnPitch = 0.6f;
    private const float RowPitch = 0.54f;
    private const float TopRowY = -0.66f;
    private const float GlyphPitch = 0.6f;

    private static readonly Vector3 AltarPosition = new(0f, RoomBuilder.FloorY + 1.15f, 0f);
    private static readonly Vector3 ScrollPosition = new(-1.85f, 1f, 0f);

    /// <summary>The rows top first, each in its order left to right.</summary>
    private static readonly Level082TypeOfButton[][] Rows =
    [
        [Level082TypeOfButton.CIRCLE, Level082TypeOfButton.TRIANGLE, Level082TypeOfButton.SQUARE],
        [Level082TypeOfButton.BOTTOM_SHADED, Level082TypeOfButton.FULL_SHADED, Level082TypeOfButton.TOP_SHADED],
        [Level082TypeOfButton.TOP_CIRCLE, Level082TypeOfButton.BOTTOM_CIRCLE, Level082TypeOfButton.MIDDLE_CIRCLE],
        [Level082TypeOfButton.BIG_SIZE, Level082TypeOfButton.SMALL_SIZE, Level082TypeOfButton.MIDDLE_SIZE],
    ];

    [Fragment("Locations/Location082")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceWind));
        room.Prop("Altar", "Level082/altar", AltarPosition, shadowWidth: 2.4f, drop: 1.2f, RoomLayer.Furniture);

        var puzzle = room.Root.AddChild("Buttons");
        var controller = puzzle.Add(new Level082Controller { controller = room.Controller, validValue = Code });
        controller.lines = [.. Rows.Select((row, r) => AddLine(room, puzzle, controller, row, r))];

        AddScroll(room);
        var shelfTop = room.Shelf("Shelf", new Vector2(1.85f, 0.6f), 0.9f);
        room.Sprite("Candle", "Common/candle", new Vector3(1.85f, shelfTop + 0.41f, 0f));
        return room.Root;
    }

    /// <summary>The picture name of a symbol ("Level082/icon_bottom_shaded").</summary>
    public static string IconOf(Level082TypeOfButton type) => $"Level082/icon_{type.ToString().ToLowerInvariant()}";

    private static Level082Line AddLine(Room room, Node puzzle, Level082Controller controller, Level082TypeOfButton[] row, int r)
    {
        var lineNode = puzzle.AddChild($"Line{r + 1}");
        lineNode.LocalPosition = new Vector3(0f, TopRowY - (r * RowPitch), 0f);
        var line = lineNode.Add(new Level082Line { levelController = controller });
        var asked = (Level082TypeOfButton)(Code[r] - '0');
        line.buttons = [.. row.Select((type, c) => AddButton(room, line, type, type == asked, new Vector3((c - 1) * ColumnPitch, 0f, 0f)))];
        return line;
    }

    /// <summary>A button: the tile, its pressed mark (the button's own sprite) and the symbol on top.</summary>
    private static Level082Button AddButton(Room room, Level082Line line, Level082TypeOfButton type, bool isAsked, Vector3 position)
    {
        var node = room.Hidden($"Button{type}", "Level082/pressed_mark", position, RoomLayer.Prop + 1, line.Node);
        room.Sprite("Tile", "Level082/tile", Vector3.Zero, RoomLayer.Prop, node);
        room.Sprite("Symbol", IconOf(type), Vector3.Zero, RoomLayer.Prop + 2, node);
        node.Add(new BoxCollider2D(0.54f, 0.54f));
        return node.Add(new Level082Button
        {
            line = line,
            typeOfButton = type,
            star = isAsked ? room.Star("Star", Vector3.Zero, node) : null,
        });
    }

    /// <summary>The clue: the asked symbol of each row, top to bottom.</summary>
    private static void AddScroll(Room room)
    {
        room.Sprite("Hook", "Common/hook", ScrollPosition + new Vector3(0f, 1.45f, 0f), RoomLayer.Furniture);
        var scroll = room.Sprite("Scroll", "Level082/scroll", ScrollPosition, RoomLayer.Furniture + 1);
        for (var i = 0; i < Code.Length; i++)
        {
            room.Sprite($"Glyph{i + 1}", IconOf((Level082TypeOfButton)(Code[i] - '0')), new Vector3(0f, (1.5f - i) * GlyphPitch, 0f), RoomLayer.Furniture + 2, scroll);
        }
    }
}
