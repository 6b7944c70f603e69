using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level092;

/// <summary>
/// A frosted board of three rows of six symbol tiles with a brass turn button at each of its ten
/// inner corners. The clue to the solved board stays in view: each slot's rim has its row's colour
/// and each column's symbol is carved above it.
/// </summary>
public static class Location092
{
    private const int Rows = 3;
    private const int Columns = 6;
    private const float Pitch = 0.7f;
    private const float TileScale = 0.86f;
    private const float CarvingScale = 0.4f;

    private static readonly Vector3 BoardCentre = new(0f, -2f, 0f);
    private static readonly Color Carving = new(0.85f, 0.93f, 1f, 0.9f);
    private static readonly string[] Symbols = ["sun", "moon", "star", "drop", "leaf", "flame"];

    /// <summary>Each row has its own tint, so a tile's row can be read at a glance.</summary>
    private static readonly Color[] RowTints = [new(1f, 0.66f, 0.58f), new(0.66f, 0.92f, 0.58f), new(0.62f, 0.78f, 1f)];

    /// <summary>
    /// Each row's emblem, at the top of its tiles and the foot of its slots, for players who cannot tell the
    /// tints apart; none of them is one of the tiles' own symbols.
    /// </summary>
    private static readonly MarkSymbol[] RowMarks = [MarkSymbol.Heart, MarkSymbol.Clover, MarkSymbol.Bell];
    private const float RowMark = 0.13f;
    private static readonly Vector3 SlotEdge = new(0f, -0.26f, 0f);
    private static readonly Vector3 TileEdge = new(0f, 0.25f, 0f);

    [Fragment("Locations/Location092")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(92, GameSounds.Find(SoundNames.AmbienceWind));
        var board = room.Sprite("Board", "Level092/board", BoardCentre, RoomLayer.Furniture);
        var puzzle = board.Add(new Level092PuzzleController { controller = room.Controller });

        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                puzzle.cells.Add(BuildCell(room, board, row, column));
            }
        }

        for (var column = 0; column < Columns; column++)
        {
            var carving = room.Sprite($"Carving{column}", TileSprite(column), CellPosition(-1, column) + new Vector3(0f, 0.3f, 0f), RoomLayer.Prop, board);
            carving.GetComponent<SpriteRenderer>()!.Color = Carving;
            carving.LocalScale = new Vector3(CarvingScale, CarvingScale, 1f);
        }

        for (var row = 0; row < Rows - 1; row++)
        {
            for (var column = 0; column < Columns - 1; column++)
            {
                puzzle.buttons.Add(BuildButton(room, board, puzzle, row, column));
            }
        }

        return room.Root;
    }

    private static Level092Cell BuildCell(Room room, Node board, int row, int column)
    {
        var cell = new Level092Cell();
        var cellNode = room.Sprite($"Cell{row}{column}", "Level092/slot", CellPosition(row, column), RoomLayer.Prop, board);
        cellNode.GetComponent<SpriteRenderer>()!.Color = RowTints[row];
        cellNode.Add(cell);
        var tile = cellNode.AddChild($"Tile{Symbols[column]}{row}", new SpriteRenderer(TileSprite(column), RoomLayer.Prop + 2) { Color = RowTints[row] });
        tile.LocalScale = new Vector3(TileScale, TileScale, 1f);

        // The slot's emblem stands beside it on the board: a cell's only child is the tile it holds.
        var slotMark = board.AddChild($"RowMark{row}{column}");
        slotMark.LocalPosition = CellPosition(row, column) + SlotEdge;
        ColourMark.Attach(slotMark, RowMarks[row], RowMark, order: RoomLayer.Prop + 3).owner = cellNode.GetComponent<SpriteRenderer>();
        ColourMark.Attach(tile, RowMarks[row], RowMark, TileEdge / TileScale);
        cell.validItem = tile;
        return cell;
    }

    /// <summary>The button at the corner shared by cells (row, column) to (row + 1, column + 1); it turns them clockwise.</summary>
    private static Level092Button BuildButton(Room room, Node board, Level092PuzzleController puzzle, int row, int column)
    {
        var position = CellPosition(row, column) + new Vector3(Pitch / 2f, -Pitch / 2f, 0f);
        var index = (row * (Columns - 1)) + column;
        var button = new Level092Button { controller = puzzle, star = room.Star($"StarButton{index}", position, board) };
        button.cells.Add(puzzle.cells[(row * Columns) + column]);
        button.cells.Add(puzzle.cells[(row * Columns) + column + 1]);
        button.cells.Add(puzzle.cells[((row + 1) * Columns) + column + 1]);
        button.cells.Add(puzzle.cells[((row + 1) * Columns) + column]);
        var node = room.Sprite($"Button{index}", "Level092/turn_button", position, RoomLayer.Prop + 5, board);
        node.Add(button);
        node.Add(new CircleCollider2D(0.2f) { Enabled = false });
        return button;
    }

    private static string TileSprite(int column) => $"Level092/tile_{Symbols[column]}";

    private static Vector3 CellPosition(int row, int column) =>
        new((column - ((Columns - 1) / 2f)) * Pitch, ((Rows - 1) / 2f - row) * Pitch, 0f);
}
