using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Bonus.PromoLevel04;

/// <summary>
/// Bonus room 4, a glade: leaves hide the button that lowers a slate board; the cloth on the floor
/// wipes the mud off the board's glass marble, and the marble must light every tile by sliding.
/// </summary>
public static class PromoLevel04
{
    /// <summary>
    /// The board, row 0 at the top: '#' a stone block, '.' an unlit tile, 'P' the marble. Solved by
    /// left, down, left, up, left, up, right, down, left, up, right, down.
    /// </summary>
    private static readonly string[] Layout =
    [
        "......",
        ".#..P.",
        "......",
        "#.....",
        "#.....",
        "#.....",
    ];

    private static readonly Vector2 BoardSize = new(4.16f, 3.62f);

    private const int BoardOrder = RoomLayer.Prop + 10;

    private static readonly Vector3 ButtonPosition = new(-1.55f, -2.85f, 0f);
    private static readonly Vector3 LeavesPosition = new(-1.4f, -2.8f, 0f);
    private const float LeavesTravel = 1.3f;
    private const float LeavesLimit = 0.3f;
    private static readonly Vector3 ClothPosition = new(1.5f, -2.9f, 0f);

    [Fragment("PromoLevels/Prefabs/PromoLevel04")]
    public static Node Build()
    {
        var room = PromoRoomBuilder.Create(4, RoomTheme.Forest, GameSounds.Find(SoundNames.AmbienceForest));
        RoomDecor.CandleShelves(room, height: -1.2f);

        var button = room.Prop("PanelButton", "Common/button_green_up", ButtonPosition, shadowWidth: 0.9f, drop: 0.2f);
        var buttonArea = button.Add(new BoxCollider2D(0.8f, 0.48f));
        buttonArea.Enabled = false;
        var panelButton = button.Add(new PromoLevel04PanelButton());

        var leaves = room.Sprite("Leaves", "PromoLevel04/leaves", LeavesPosition, RoomLayer.Item);
        leaves.Add(new BoxCollider2D(1.5f, 0.9f));
        leaves.Add(new PromoLevel04Leaves { btn = panelButton, distance = LeavesTravel, limit = LeavesLimit });

        var board = room.Sprite("Board", "PromoLevel04/board", new Vector3(0f, PromoLevel04Game.HiddenY, 0f), BoardOrder);
        board.Add(new BoxCollider2D(BoardSize.X, BoardSize.Y));
        var game = board.Add(new PromoLevel04Game { btn = panelButton, door = PromoRoomBuilder.OpenDoor(room) });
        panelButton.panel = game;

        var dirt = AddCells(room, board, game);

        // A rag lies flat on the ground: no contact shadow to leave behind when it fades.
        var cloth = room.Sprite("Cloth", "PromoLevel04/cloth", ClothPosition, RoomLayer.Item);
        cloth.Add(new BoxCollider2D(0.9f, 0.7f));
        cloth.Add(new PromoLevel04List { dirt = dirt, game = game });
        return room.Root;
    }

    /// <summary>The board's cells from <see cref="Layout"/>, and the mud over the marble.</summary>
    private static PromoLevel04Dirt AddCells(Room room, Node board, PromoLevel04Game game)
    {
        Node? marble = null;
        for (var y = 0; y < Layout.Length; y++)
        {
            for (var x = 0; x < Layout[y].Length; x++)
            {
                var (type, sprite, order, alpha) = Layout[y][x] switch
                {
                    '#' => (CellType.Obstacle, "PromoLevel04/block", BoardOrder + 1, 1f),
                    'P' => (CellType.Player, "PromoLevel04/piece", BoardOrder + 2, 0f),
                    _ => (CellType.Deactivated, "PromoLevel04/tile_lit", BoardOrder + 1, 0f),
                };
                var cell = room.Sprite($"Cell{x}{y}", sprite, CellPosition(x, y), order, board);
                cell.GetComponent<SpriteRenderer>()!.Color = Color.White.WithAlpha(alpha);
                cell.Add(new PromoLevel04Cell { x = x, y = y, type = type, game = game });
                if (type == CellType.Player)
                {
                    cell.Name = "Marble";
                    marble = cell;
                }
            }
        }

        var dirt = room.Sprite("Dirt", "PromoLevel04/dirt", marble!.LocalPosition, BoardOrder + 3, board);
        return dirt.Add(new PromoLevel04Dirt());
    }

    /// <summary>Cells sit on the board's slots, centred on the board.</summary>
    private static Vector3 CellPosition(int x, int y) =>
        new((x - ((Layout[0].Length - 1) / 2f)) * PromoLevel04Game.xDistance, (((Layout.Length - 1) / 2f) - y) * PromoLevel04Game.yDistance, 0f);
}
