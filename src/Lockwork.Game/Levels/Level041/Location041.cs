/*
 * Builds the room of the four curtained windows and the scroll that gives their order. Build hangs
 * the scroll, creates the controller, then adds one window per entry of Windows and registers its
 * button with the controller. ValidValue drives both the accepted order and the symbols on the
 * scroll, so the clue follows the code when it changes.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level041;

/// <summary>
/// Four curtained windows under the door show the sun, a star, the moon and a snowflake for a
/// moment. The scroll by the door lists the order in which they must be opened again.
/// </summary>
public static class Location041
{
    public const int Id = 41;

    /// <summary>The scroll's order, top to bottom: moon, snowflake, sun, star.</summary>
    public const string ValidValue = "MFST";

    private const float WindowY = -1.3f;
    private const int FrameOrder = RoomLayer.Furniture;

    /// <summary>
    /// Left to right. Symbol names the sprite, while Value is the one-character code used in
    /// ValidValue; each Value must be unique, or building SymbolOf throws.
    /// </summary>
    private static readonly (string Symbol, string Value, float X)[] Windows =
    [
        ("sun", "S", -1.72f),
        ("star", "T", -0.57f),
        ("moon", "M", 0.57f),
        ("flake", "F", 1.72f),
    ];

    private static readonly Dictionary<string, string> SymbolOf = Windows.ToDictionary(w => w.Value, w => w.Symbol);

    [Fragment("Locations/Location041")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceWind));
        AddScroll(room);
        var shelfTop = room.Shelf("Shelf", new Vector2(1.8f, 0.9f));
        room.Prop("Candle", "Common/candle", new Vector3(1.8f, shelfTop + 0.45f, 0f), 0.5f, 0.42f);

        // Created before the windows, because each button keeps a reference to it and each window
        // node becomes its child.
        var controller = room.Root.AddChild("Windows", new Level041ButtonController { validValue = ValidValue, controller = room.Controller })
            .GetComponent<Level041ButtonController>()!;
        foreach (var (symbol, value, x) in Windows)
        {
            // The controller closes and unlocks only the buttons in this list, so a window missing
            // from it would stay open and untappable.
            controller.buttons.Add(AddWindow(room, controller, symbol, value, new Vector3(x, WindowY, 0f)));
        }

        return room.Root;
    }

    private static Level041Button AddWindow(Room room, Level041ButtonController controller, string symbol, string value, Vector3 position)
    {
        var button = new Level041Button { controller = controller, value = value };
        // The collider starts disabled so that taps do nothing while the symbols are shown;
        // HideButtons enables it after the curtains begin to close.
        var node = controller.Node.AddChild($"Window_{symbol}", new SpriteRenderer("Level041/window", FrameOrder), new BoxCollider2D(0.96f, 1.2f) { Enabled = false }, button);
        node.LocalPosition = position;
        room.Sprite("Symbol", $"Level041/{symbol}", new Vector3(0f, 0.05f, 0f), FrameOrder + 1, node);
        button.openedRend = room.Sprite("CurtainOpen", "Level041/curtain_open", Vector3.Zero, FrameOrder + 2, node).GetComponent<SpriteRenderer>()!;
        // Drawn above the symbol, so it covers the symbol once faded in; the next line makes it
        // transparent for the opening view.
        button.closedRend = room.Sprite("CurtainClosed", "Level041/curtain_closed", Vector3.Zero, FrameOrder + 3, node).GetComponent<SpriteRenderer>()!;
        button.closedRend.Color = Color.White.WithAlpha(0f);
        button.star = room.Star("Star", new Vector3(0f, 0.05f, 0f), node);
        return button;
    }

    /// <summary>The clue: the symbols in their order, top to bottom, on a scroll hanging by the door.</summary>
    private static void AddScroll(Room room)
    {
        var scroll = room.Sprite("Scroll", "Level041/scroll", new Vector3(-1.8f, 1.55f, 0f), RoomLayer.Furniture);
        // Heights on the scroll, one for each character of ValidValue; a longer code needs more
        // entries here.
        float[] rows = [0.79f, 0.26f, -0.28f, -0.81f];
        for (var i = 0; i < ValidValue.Length; i++)
        {
            // Looks up the sprite by code letter: for i = 0, 'M' gives "moon" at height 0.79 -
            // 0.05 = 0.74. A letter absent from Windows would throw here.
            var mark = room.Sprite($"Clue{i + 1}", $"Level041/{SymbolOf[ValidValue[i].ToString()]}", new Vector3(0f, rows[i] - 0.05f, 0f), RoomLayer.Furniture + 1, scroll);
            mark.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        }
    }
}
