/*
 * Builds the two crossing letter lines and links them as each other's enemyLine, which both the
 * shared ring and the check for a win need. AddLine makes each line the same way: slots as
 * children of the line, and one letter tile as the child of each slot. The column takes only
 * vertical swipes and the row only horizontal ones. The row owns three cells and borrows the
 * column's second for its fourth letter.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level089;

/// <summary>
/// Letter tiles set into the door: a column of four and a row of four sharing the column's second
/// slot. The picture of keys beside the column and of a gate beside the row name the two words.
/// </summary>
public static class Location089
{
    public const int Id = 89;

    public const string ColumnWord = "KEYS";
    public const string RowWord = "GATE";

    /// <summary>The tiles at the start, scrambled by turns of the two lines.</summary>
    private const string ColumnStart = "TSKE";
    private const string RowStart = "YGA";

    private const float Spacing = 0.5f;
    /// <summary>
    /// Together with RowPosition this makes the lines cross. The column's second cell is at height
    /// 1.45 + 0.5 * 0.5 = 1.7, the row's height, and a fourth row cell would fall at -0.25 + 2 *
    /// 0.5 = 0.75, the column's x.
    /// </summary>
    private static readonly Vector3 ColumnPosition = new(0.75f, 1.45f, 0f);
    private static readonly Vector3 RowPosition = new(-0.25f, 1.7f, 0f);
    private static readonly Color Ink = new(0.3f, 0.2f, 0.1f);

    [Fragment("Locations/Location089")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceWind));
        var column = AddLine(room, "VerticalLine", ColumnPosition, ColumnStart, ColumnWord, i => new Vector3(0f, (1.5f - i) * Spacing, 0f), new Vector2(0.56f, 2.06f));
        column.isLeftSlideBlock = true;
        column.isRightSlideBlock = true;

        // The row's word is cut to its three own cells, GAT, because IsValidLine demands equal
        // lengths. The final E is checked as the second letter of KEYS in the column.
        var row = AddLine(room, "HorizontalLine", RowPosition, RowStart, RowWord[..RowStart.Length], i => new Vector3((i - 1) * Spacing, 0f, 0f), new Vector2(1.56f, 0.56f));
        row.isTopSlideBlock = true;
        row.isDownSlideBlock = true;
        // Possible only now that both lines exist. Without the link Ring is empty and CheckLines
        // returns early.
        column.enemyLine = row;
        row.enemyLine = column;

        room.Sprite("KeysPicture", "Level089/sign_keys", new Vector3(1.85f, ColumnPosition.Y, 0f), RoomLayer.Furniture);
        room.Sprite("GatePicture", "Level089/sign_gate", new Vector3(-1.85f, RowPosition.Y, 0f), RoomLayer.Furniture);
        room.Prop("Table", "Common/table", new Vector3(1.3f, RoomBuilder.FloorY, 0f), shadowWidth: 2.2f, drop: 0f, RoomLayer.Furniture);
        room.Prop("Candle", "Common/candle", new Vector3(1.6f, RoomBuilder.FloorY + 1.58f, 0f), 0.5f, 0.42f);
        return room.Root;
    }

    private static Level089Line AddLine(Room room, string name, Vector3 position, string letters, string word, Func<int, Vector3> cellAt, Vector2 size)
    {
        var node = room.Sprite(name, null, position, RoomLayer.OnDoor);
        node.Add(new BoxCollider2D(size.X, size.Y));
        var line = new Level089Line
        {
            validValue = word,
            controller = room.Controller,
            door = room.DoorSprite,
            star = room.Star($"Star{name}", position),
        };
        line.cells = [.. letters.Select((letter, i) =>
        {
            var cell = room.Sprite($"{name}Cell{i}", "Level089/slot", cellAt(i), RoomLayer.OnDoor + 1, node);
            cell.Add(new DoorFixture { door = room.DoorSprite });
            // The tile must be the slot's first child, since Level089Cell.Letter reads
            // Children[0]. Swipes move the tile between slots, taking its letter and caption
            // along.
            var tile = room.Sprite($"Letter{letter}", "Level089/tile", Vector3.Zero, RoomLayer.OnDoor + 2, cell);
            tile.Add(new Level089Letter { value = letter.ToString() });
            tile.AddChild("Caption", new TextMesh(letter.ToString(), 26f, RoomLayer.OnDoor + 3) { Color = Ink, Bold = true });
            return cell.Add(new Level089Cell());
        })];
        return node.Add(line);
    }
}
