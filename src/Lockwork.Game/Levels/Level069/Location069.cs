using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level069;

/// <summary>
/// The sixty-ninth room: a hexagonal mosaic under the door and five coloured pieces beside it.
/// Each piece carries dots showing the cells it paints; every cell must end up painted or covered.
/// </summary>
public static class Location069
{
    public const int Id = 69;

    public const float CellWidth = 0.7f;

    /// <summary>The one arrangement that paints or covers the whole board.</summary>
    public static readonly (Level069ColorState Color, int Column, int Row)[] Solution =
    [
        (Level069ColorState.GREEN, 3, 2),
        (Level069ColorState.BLUE, 2, 0),
        (Level069ColorState.YELLOW, 3, 3),
        (Level069ColorState.RED, 1, 1),
        (Level069ColorState.PURPLE, 1, 3),
    ];

    /// <summary>Cells left out of the board.</summary>
    public static readonly (int Column, int Row)[] Disabled = [(0, 0), (0, 4), (1, 4), (3, 0), (4, 0), (4, 4)];

    private const int Size = 5;

    /// <summary>How far the clue dots on a piece stand out, as a share of the real distance to the cell.</summary>
    private const float DotSpread = 0.3f;

    private static readonly float CellHeight = CellWidth * MathF.Sqrt(3f) / 2f;
    private static readonly Vector3 BoardCentre = new(0f, -2f, 0f);

    private static readonly Vector3[] PieceStarts =
    [
        new(-1.9f, -1.0f, 0f),
        new(-1.9f, -1.95f, 0f),
        new(-1.9f, -2.9f, 0f),
        new(1.9f, -1.4f, 0f),
        new(1.9f, -2.5f, 0f),
    ];

    [Fragment("Locations/Location069")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceTower));

        var boardNode = room.Root.AddChild("Board");
        boardNode.LocalPosition = BoardCentre;
        for (var column = 0; column < Size; column++)
        {
            for (var row = 0; row < Size; row++)
            {
                AddCell(room, boardNode, column, row);
            }
        }

        var board = boardNode.Add(new Level069CellsController { controller = room.Controller, cellsLength = Size });
        for (var i = 0; i < Solution.Length; i++)
        {
            var (color, column, row) = Solution[i];
            board.items.Add(AddPiece(room, board, color, PieceStarts[i], BoardCentre + CellPosition(column, row)));
        }

        return room.Root;
    }

    /// <summary>A cell's centre on the board; odd columns sit half a cell lower.</summary>
    public static Vector3 CellPosition(int column, int row) =>
        new((column - 2) * 0.75f * CellWidth, ((2 - row) * CellHeight) - (column % 2 * CellHeight / 2f) + (CellHeight / 4f), 0f);

    private static void AddCell(Room room, Node board, int column, int row)
    {
        var isDisabled = Array.IndexOf(Disabled, (column, row)) >= 0;
        var cell = room.Hidden($"Cell{column}{row}", "Level069/cell_fill", CellPosition(column, row), RoomLayer.Furniture + 2, board);
        cell.Add(new Level069Cell { isDisabled = isDisabled });
        if (!isDisabled)
        {
            room.Sprite("Socket", "Level069/socket", new Vector3(0f, 0f, 0.01f), RoomLayer.Furniture + 1, cell);
        }
    }

    private static Level069Item AddPiece(Room room, Level069CellsController board, Level069ColorState color, Vector3 start, Vector3 target)
    {
        var piece = room.Sprite($"Piece{color}", "Level069/piece", start, RoomLayer.Item);
        piece.GetComponent<SpriteRenderer>()!.Color = Level069Patterns.ColorOf(color);
        piece.LocalScale = new Vector3(Level069Item.RestScale, Level069Item.RestScale, 1f);
        piece.Add(new CircleCollider2D(0.45f));

        // The dots map the cells the piece paints, so its pattern can be read before it is tried.
        var centre = CellPosition(2, 2);
        foreach (var (column, row) in Level069Patterns.CellsAround(color, 2, 2))
        {
            room.Sprite("Dot", "Level069/dot", (CellPosition(column, row) - centre) * DotSpread, RoomLayer.Item + 1, piece);
        }

        return piece.Add(new Level069Item
        {
            cellsController = board,
            state = color,
            star = room.Star($"Star{color}", target),
        });
    }
}
