using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level043;

/// <summary>
/// A board game under the door: black against the computer's white on a 5 × 5 board. The plaques
/// by the door count the pieces of each side; the door opens when black ends ahead.
/// </summary>
public static class Location043
{
    public const int Id = 43;

    /// <summary>The board is drawn smaller than its cell grid so it fits under the door.</summary>
    public const float BoardScale = 0.75f;

    private const float CounterFont = 26f;

    private static readonly Vector3 BoardCentre = new(0f, -1.5f, 0f);

    [Fragment("Locations/Location043")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceTower));
        room.Prop("Board", "Level043/board", BoardCentre, 2.5f, 1.1f, RoomLayer.Furniture);
        var stock = room.Prop("Stock", "Level043/bowl", new Vector3(1.85f, -2.25f, 0f), 1.1f, 0.3f);

        var field = new Level043Field
        {
            emptyStock = stock,
            black = "Level043/stone_black",
            white = "Level043/stone_white",
            playerText = AddCounter(room, "PlayerCounter", "Level043/stone_black", -1.8f),
            enemyText = AddCounter(room, "EnemyCounter", "Level043/stone_white", 1.8f),
            controller = room.Controller,
            turn = Turn.PLAYER,
        };

        // Cell (0, 0) is the top-left one; the grid spans four cell steps each way.
        var board = room.Root.AddChild("Field", field);
        var halfGrid = 2f * 0.595f * BoardScale;
        board.LocalPosition = BoardCentre + new Vector3(-halfGrid, halfGrid, 0f);
        board.LocalScale = new Vector3(BoardScale, BoardScale, 1f);
        return room.Root;
    }

    /// <summary>A plaque by the door with a piece of its side and the count of that side's pieces.</summary>
    private static TextMesh AddCounter(Room room, string name, string piece, float x)
    {
        var plaque = room.Sprite(name, "Level043/plaque", new Vector3(x, 1.7f, 0f), RoomLayer.Furniture);
        room.Sprite("Piece", piece, new Vector3(0f, 0.2f, 0f), RoomLayer.Furniture + 1, plaque);
        var text = new TextMesh("00", CounterFont, RoomLayer.Furniture + 2) { Color = Color.FromHex("#4a2f14"), Bold = true };
        plaque.AddChild("Count", text).LocalPosition = new Vector3(0f, -0.28f, 0f);
        return text;
    }
}
