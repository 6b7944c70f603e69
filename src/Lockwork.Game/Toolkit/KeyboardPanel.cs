/*
 * Builds the code keyboard's node tree once, in its hidden state, and returns the root for the
 * caller to place. The root carries the UIKeyboardController, which slides it between its hidden
 * and shown heights and switches the wrapper holding all the visuals. Taps are matched by distance
 * to the key nodes, so the layout here also decides which key a tap presses.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;

namespace Lockwork.Game.Toolkit;

/// <summary>
/// The code keyboard's panel in the game scene: a brass keypad in the world with a display and
/// twelve round keys (1–9, then C, 0, X), drawn above every room and hidden above the screen.
/// </summary>
public static class KeyboardPanel
{
    /// <summary>Sprite order of the panel; rooms draw below it.</summary>
    public const int Order = 1000;

    private const float ColumnSpacing = 0.8f;
    /// <summary>
    /// Both spacings must stay above twice the controller's KeyRadius (0.6), or one tap could press
    /// two neighbouring keys.
    /// </summary>
    private const float RowSpacing = 0.66f;
    private const float TopRowY = 0.46f;
    private static readonly Vector3 DisplayPosition = new(0f, 1.46f, 0f);
    private static readonly Color CaptionColor = new(0.3f, 0.18f, 0.05f);
    private static readonly Color CloseCaptionColor = new(1f, 0.93f, 0.85f);

    /// <summary>
    /// Array order sets the grid place, row by row from the top left.
    /// </summary>
    private static readonly string[] KeyValues =
    [
        "1", "2", "3",
        "4", "5", "6",
        "7", "8", "9",
        UIKeyboardButton.ClearValue, "0", UIKeyboardButton.CloseValue,
    ];

    public static Node Build()
    {
        var root = new Node("Keyboard");
        root.Position = new Vector3(0f, UIKeyboardController.HiddenHeight, 0f);
        var wrapper = root.AddChild(new Node("Wrapper"));
        wrapper.AddChild("Panel", new SpriteRenderer("Toolkit/keypad_panel", Order), new BoxCollider2D(3f, 4.2f));

        var display = wrapper.AddChild("Display", new SpriteRenderer("Toolkit/keypad_display", Order + 1));
        display.LocalPosition = DisplayPosition;
        var screenText = new TextMesh("", fontSize: 40f, order: Order + 2) { Color = UIKeyboardController.NormalColor, Bold = true };
        display.AddChild("Text", screenText);

        var buttons = KeyValues.Select((value, index) => wrapper.AddChild(BuildKey(value, index)).GetComponent<UIKeyboardButton>()!).ToArray();
        // Only the wrapper is switched off; ShowKeyboard turns it on again.
        wrapper.SetActive(false);

        root.Add(new UIKeyboardController { wrapper = wrapper, screenText = screenText, buttons = buttons });
        return root;
    }

    private static Node BuildKey(string value, int index)
    {
        var isClose = value == UIKeyboardButton.CloseValue;
        var key = new Node($"Key{value}", new SpriteRenderer(isClose ? "Toolkit/keypad_key_red" : "Toolkit/keypad_key", Order + 1), new UIKeyboardButton { value = value });
        // Integer division gives the row: index 11 (X) is column 2, row 3, so x = 0.8 and y = 0.46
        // - 3 × 0.66 = -1.52.
        key.LocalPosition = new Vector3(((index % 3) - 1) * ColumnSpacing, TopRowY - (index / 3 * RowSpacing), 0f);
        var caption = new TextMesh(value, fontSize: 30f, order: Order + 2) { Color = isClose ? CloseCaptionColor : CaptionColor, Bold = true };
        key.AddChild("Caption", caption).LocalPosition = new Vector3(0f, 0.02f, 0f);
        return key;
    }
}
