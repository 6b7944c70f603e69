using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;
using FairyType = Lockwork.Game.Levels.Level077.Level077Fairy.FairyType;

namespace Lockwork.Game.Levels.Level077;

/// <summary>
/// A board of seven by seven squares before the door, with six pairs of fairies: each fairy's line
/// is drawn through free squares to its partner of the same colour. The pairs are placed so that
/// all six lines together fill the board.
/// </summary>
public static class Location077
{
    public const int Id = 77;

    public const int Size = 7;

    /// <summary>The squares' spacing on the board sprite, before the board's scale.</summary>
    public const float CellSpacing = 0.55f;

    /// <summary>The board is drawn smaller so it fits between the door and the bottom edge.</summary>
    public const float BoardScale = 0.88f;

    /// <summary>Each pair's emblem on the fairy's dress.</summary>
    private const float FairyMark = 0.2f;
    private static readonly Vector3 MarkOnFairy = new(0f, -0.08f, 0f);

    public static readonly Vector3 BoardCentre = new(0f, -2.12f, 0f);

    /// <summary>The pairs, as (row, column) of both fairies; rows count from the top.</summary>
    public static readonly IReadOnlyList<(FairyType Type, (int Row, int Column) First, (int Row, int Column) Second)> Pairs =
    [
        (FairyType.GREEN, (0, 0), (2, 5)),
        (FairyType.RED, (0, 6), (6, 4)),
        (FairyType.BLUE, (1, 4), (6, 0)),
        (FairyType.PURPLE, (2, 1), (5, 4)),
        (FairyType.ORANGE, (3, 1), (6, 3)),
        (FairyType.YELLOW, (2, 4), (5, 5)),
    ];

    private static readonly Dictionary<FairyType, Color> Colours = new()
    {
        [FairyType.GREEN] = new Color(0.36f, 0.8f, 0.34f),
        [FairyType.RED] = new Color(0.92f, 0.26f, 0.24f),
        [FairyType.BLUE] = new Color(0.26f, 0.52f, 0.96f),
        [FairyType.PURPLE] = new Color(0.68f, 0.38f, 0.88f),
        [FairyType.ORANGE] = new Color(1f, 0.58f, 0.14f),
        [FairyType.YELLOW] = new Color(1f, 0.88f, 0.2f),
    };

    /// <summary>The centre of a square, in the room's coordinates.</summary>
    public static Vector3 CellPosition(int row, int column) =>
        BoardCentre + (CellOffset(row, column) * BoardScale);

    [Fragment("Locations/Location077")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceForest));
        var board = room.Sprite("Field", "Level077/board", BoardCentre, RoomLayer.Furniture);
        board.LocalScale = new Vector3(BoardScale, BoardScale, 1f);
        for (var row = 0; row < Size; row++)
        {
            for (var column = 0; column < Size; column++)
            {
                AddCell(room, board, row, column);
            }
        }

        board.Add(new Level077Field { controller = room.Controller, fieldRend = board.GetComponent<SpriteRenderer>()! });
        return room.Root;
    }

    private static Vector3 CellOffset(int row, int column) =>
        new((column - ((Size - 1) / 2f)) * CellSpacing, (((Size - 1) / 2f) - row) * CellSpacing, 0f);

    /// <summary>A square with its (undrawn) line segment and, where a pair has one, its fairy.</summary>
    private static void AddCell(Room room, Node board, int row, int column)
    {
        var cell = board.AddChild(new Node($"Cell{row}{column}"));
        cell.LocalPosition = CellOffset(row, column);
        var line = room.Hidden("Line", "Level077/line", Vector3.Zero, RoomLayer.Prop, cell);
        line.LocalScale = new Vector3(0f, 1f, 1f);

        var pair = Pairs.FirstOrDefault(pair => pair.First == (row, column) || pair.Second == (row, column));
        var holdsFairy = pair.First != pair.Second;
        cell.Add(new Level077Cell { cellType = holdsFairy ? Level077CellType.FAIRY : Level077CellType.EMPTY });
        if (!holdsFairy)
        {
            return;
        }

        var which = pair.First == (row, column) ? 1 : 2;
        var colour = Colours[pair.Type];
        var fairy = room.Sprite($"Fairy{pair.Type}{which}", "Level077/fairy", Vector3.Zero, RoomLayer.Prop + 1, cell);
        fairy.GetComponent<SpriteRenderer>()!.Color = colour;
        fairy.Add(new BoxCollider2D(0.5f, 0.5f));
        ColourMark.Attach(fairy, MarkSymbols.Of(pair.Type.ToString()), FairyMark, MarkOnFairy);
        fairy.Add(new Level077Fairy
        {
            color = colour,
            fairyType = pair.Type,
            star = room.Star($"Star{pair.Type}{which}", CellPosition(row, column)),
        });
    }
}
