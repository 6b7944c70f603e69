/*
 * Lays out a four by four board of cells, each holding its own numbered tile, and a three by three
 * grid of knobs between them. The board is built solved; the puzzle component on it holds the
 * cells and knobs and supplies the shuffle. Cells must all be added before the first knob, because
 * each knob picks its four from the finished list.
 */
using System.Globalization;
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level141;

/// <summary>
/// A stone mosaic of sixteen tiles numbered 1 to 16 in reading order, with a bronze knob at each of
/// its nine inner corners; the room shuffles it, and the numbers tell the player where every tile goes.
/// </summary>
public static class Location141
{
    private const int Size = 4;
    private const float Pitch = 0.78f;
    private const float NumberSize = 30f;
    private static readonly Vector3 BoardCentre = new(0f, -2.12f, 0f);
    private static readonly Color NumberColour = new(0.42f, 0.22f, 0.1f);

    [Fragment("Locations/Location141")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(141, GameSounds.Find(SoundNames.AmbienceClockwork));
        var board = room.Sprite("Board", "Level141/board", BoardCentre, RoomLayer.Furniture);
        var puzzle = board.Add(new Level141PuzzleController { controller = room.Controller });

        for (var row = 0; row < Size; row++)
        {
            for (var column = 0; column < Size; column++)
            {
                // Reading order matters: the cell at (row, column) lands at index row × 4 +
                // column, the layout TurnCorner is given through Size.
                puzzle.cells.Add(BuildCell(room, board, row, column));
            }
        }

        for (var row = 0; row < Size - 1; row++)
        {
            for (var column = 0; column < Size - 1; column++)
            {
                // Knobs are also added row by row, and the shuffle names them by this index: 4 is
                // the middle one.
                puzzle.buttons.Add(BuildButton(room, board, puzzle, row, column));
            }
        }

        return room.Root;
    }

    private static Level141Cell BuildCell(Room room, Node board, int row, int column)
    {
        var cell = room.Sprite($"Cell{row}{column}", "Level141/slot", CellPosition(row, column), RoomLayer.Prop, board).Add(new Level141Cell());
        var number = ((row * Size) + column + 1).ToString(CultureInfo.InvariantCulture);
        var tile = cell.Node.AddChild($"Tile{number}", new SpriteRenderer("Level141/tile", RoomLayer.Prop + 2));
        tile.AddChild("Number", new TextMesh(number, NumberSize, RoomLayer.Prop + 3) { Color = NumberColour, Bold = true });
        // The tile a cell starts with is also its right one, so the numbers read 1 to 16 when
        // solved.
        cell.validItem = tile;
        return cell;
    }

    /// <summary>The knob at the corner shared by cells (row, column) to (row + 1, column + 1); it turns them clockwise.</summary>
    private static Level141Button BuildButton(Room room, Node board, Level141PuzzleController puzzle, int row, int column)
    {
        // Half a pitch right and half a pitch down from the upper left cell: the first knob sits
        // at (-0.78, 0.78) on the board.
        var position = CellPosition(row, column) + new Vector3(Pitch / 2f, -Pitch / 2f, -0.05f);
        var index = (row * (Size - 1)) + column;
        var button = new Level141Button { controller = puzzle, star = room.Star($"StarButton{index}", position, board) };
        button.TurnCorner(puzzle.cells, Size, row, column);
        var node = room.Sprite($"Button{index}", "Level141/knob", position, RoomLayer.Prop + 5, board);
        node.Add(button);
        node.Add(new CircleCollider2D(0.22f) { Enabled = false });
        return button;
    }

    /// <summary>
    /// Centres the grid on the board's origin, with row 0 at the top: cell (0, 0) is at (-1.17,
    /// 1.17). Dividing by 2f keeps the middle at 1.5; integer division would give 1 and shift the
    /// grid.
    /// </summary>
    private static Vector3 CellPosition(int row, int column) =>
        new((column - ((Size - 1) / 2f)) * Pitch, (((Size - 1) / 2f) - row) * Pitch, 0f);
}
