/*
 * Builds the room where four buttons must be pressed in the order of Code. The same constants feed
 * the lock and the clue: Code becomes the controller's validValue and also picks the signboard's
 * symbols through the Buttons table. Each button gets a reference to the controller, to which it
 * sends its letter when tapped, and joins the controller's list so that a wrong entry can release
 * them together.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level022;

/// <summary>
/// Four carved stone buttons on a log under the door; the signboard by the door shows the order in
/// which they are pressed, top to bottom.
/// </summary>
public static class Location022
{
    public const int Id = 22;

    /// <summary>The signboard's order: mushroom, leaf, flower, acorn.</summary>
    public const string Code = "MLFA";

    private const float ButtonY = -1.55f;
    private const float ClueScale = 0.6f;

    /// <summary>
    /// Listed left to right, not in code order: MLFA means pressing the third, first, fourth and
    /// then second button. Values must be single letters that match those in Code.
    /// </summary>
    private static readonly (string Symbol, string Value, float X)[] Buttons =
    [
        ("leaf", "L", -1.5f),
        ("acorn", "A", -0.5f),
        ("mushroom", "M", 0.5f),
        ("flower", "F", 1.5f),
    ];

    private static readonly Vector3 SignPosition = new(-1.85f, 1.45f, 0f);
    /// <summary>
    /// Heights relative to the sign, top to bottom, one for each letter of Code; a longer code
    /// needs more rows.
    /// </summary>
    private static readonly float[] ClueRows = [0.99f, 0.33f, -0.33f, -0.99f];

    [Fragment("Locations/Location022")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceForest));
        AddSignboard(room);
        var shelfTop = room.Shelf("Shelf", new Vector2(1.85f, 0.9f), 1f);
        room.Sprite("Candle", "Common/candle", new Vector3(1.85f, shelfTop + 0.41f, 0f));
        room.Prop("Log", "Level022/log", new Vector3(0f, -2.2f, 0f), shadowWidth: 4.4f, drop: 0.35f, RoomLayer.Furniture);

        var controller = room.Root.AddChild("Buttons", new Level022ButtonController { validValue = Code, controller = room.Controller, door = room.Door })
            .GetComponent<Level022ButtonController>()!;
        foreach (var (symbol, value, x) in Buttons)
        {
            var button = new Level022Button { btnController = controller, value = value };
            var position = new Vector3(x, ButtonY, 0f);
            // The glow starts transparent and sits on the button's own node, because
            // Level022Button fades the renderer it finds there. Stone and symbol are child nodes,
            // so they stay visible when the light goes out.
            var glow = new SpriteRenderer("Level022/button_glow", RoomLayer.Prop + 2) { Color = Color.White.WithAlpha(0f) };
            var node = controller.Node.AddChild($"Button_{symbol}", glow, new BoxCollider2D(0.9f, 0.9f), button);
            node.LocalPosition = position;
            room.Sprite("Stone", "Level022/stone_button", Vector3.Zero, RoomLayer.Prop, node);
            room.Sprite("Symbol", $"Level022/{symbol}", Vector3.Zero, RoomLayer.Prop + 1, node);
            button.star = room.Star($"Star_{symbol}", position);
            controller.buttons.Add(button);
        }

        return room.Root;
    }

    /// <summary>The clue: the symbols in their order, top to bottom, burnt into a hanging signboard.</summary>
    private static void AddSignboard(Room room)
    {
        var sign = room.Sprite("Signboard", "Level022/signboard", SignPosition, RoomLayer.Furniture);
        for (var i = 0; i < Code.Length; i++)
        {
            // Looks up the picture by letter: for i = 0, M gives mushroom on the top row. First
            // throws if no button carries the letter.
            var symbol = Buttons.First(b => b.Value == Code[i].ToString()).Symbol;
            room.Sprite($"Clue{i + 1}", $"Level022/{symbol}", new Vector3(0f, ClueRows[i], 0f), RoomLayer.Furniture + 1, sign)
                .LocalScale = new Vector3(ClueScale, ClueScale, 1f);
        }
    }
}
