using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using State = Lockwork.Game.Levels.Level050.Level050Item.State;

namespace Lockwork.Game.Levels.Level050;

/// <summary>
/// A 6 × 6 tilting board under the door; the dial beside it shows which way the pieces fall. Two
/// water drops rest on earth blocks above the two pools at the bottom left; a flame sits on an
/// iron block beside them. Take the earth away and the drops fall home; tip the board towards
/// the flame and the water boils off and everything starts again.
/// </summary>
public static class Location050
{
    public const int Id = 50;

    public const int Size = 6;

    /// <summary>Distance between neighbouring cells: closer than the 0.6 at which water and fire react.</summary>
    public const float Pitch = 0.55f;

    public static readonly Vector3 BoardCentre = new(0f, -2.02f, 0f);

    /// <summary>The goal cells (column, row; row 0 is the top).</summary>
    public static readonly (int Column, int Row)[] Pools = [(0, 5), (1, 5)];

    /// <summary>The pieces at the start: the first three take gravity steps, in this order.</summary>
    public static readonly (string Name, State State, int Column, int Row)[] Pieces =
    [
        ("Water", State.WATER, 0, 1),
        ("Water1", State.WATER, 1, 1),
        ("Fire", State.FIRE, 2, 0),
        ("Earth1", State.GROUND, 0, 2),
        ("Earth2", State.GROUND, 1, 2),
        ("Iron1", State.IRON, 2, 1),
        ("Iron2", State.IRON, 4, 4),
    ];

    private const int LoosePieces = 3;
    private const int CellOrder = RoomLayer.Furniture + 5;
    private const int PieceOrder = RoomLayer.Prop;

    private static readonly Vector3 DialPosition = new(-1.85f, 0.3f, 0f);

    [Fragment("Locations/Location050")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceRiver));
        room.Sprite("BoardFrame", "Level050/board", BoardCentre, RoomLayer.Furniture);
        var dial = room.Sprite("Dial", "Level050/dial", DialPosition, RoomLayer.Furniture);
        var arrow = room.Sprite("Arrow", "Level050/arrow", Vector3.Zero, RoomLayer.Prop, dial);
        arrow.LocalRotation = new Vector3(0f, 0f, -180f);

        var board = room.Root.AddChild(new Node("Board"));
        board.LocalPosition = BoardCentre;
        var controller = board.Add(new Level050CellsController { controller = room.Controller, arrow = arrow });
        var cells = AddCells(room, board);

        foreach (var (name, state, column, row) in Pieces)
        {
            var piece = room.Sprite(name, $"Level050/{state.ToString().ToLowerInvariant()}", Vector3.Zero, PieceOrder, cells[column + (row * Size)]);
            var item = piece.Add(new Level050Item { state = state, cellsController = controller });
            if (state == State.GROUND)
            {
                piece.Add(new BoxCollider2D(0.5f, 0.5f));
                item.star = room.Star($"Star{name}", piece.Position);
            }

            if (controller.items.Count < LoosePieces)
            {
                controller.items.Add(item);
            }
        }

        return room.Root;
    }

    /// <summary>The world position of a cell's centre.</summary>
    public static Vector3 CellPosition(int column, int row) =>
        BoardCentre + new Vector3((column - ((Size - 1) / 2f)) * Pitch, (((Size - 1) / 2f) - row) * Pitch, 0f);

    /// <summary>The board's only children: its 36 cells, row by row from the top.</summary>
    private static Node[] AddCells(Room room, Node board)
    {
        var cells = new Node[Size * Size];
        for (var row = 0; row < Size; row++)
        {
            for (var column = 0; column < Size; column++)
            {
                var isPool = Array.IndexOf(Pools, (column, row)) >= 0;
                var cell = room.Sprite($"Cell{column}{row}", isPool ? "Level050/cell_finish" : "Level050/cell", CellPosition(column, row) - BoardCentre, CellOrder, board);
                cell.Tag = "Cell";
                cell.Add(new Level050Cell { finishCell = isPool });
                cells[column + (row * Size)] = cell;
            }
        }

        return cells;
    }
}
