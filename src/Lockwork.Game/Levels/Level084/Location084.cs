using System.Globalization;
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level084;

/// <summary>
/// A card machine under the door: four windows of three cards, flipped together by the crank. Each
/// window's main card shows a colour; of its other two cards, one carries a red digit and one a
/// blue digit. The digits in the main cards' colours, left to right, open the keypad.
/// </summary>
public static class Location084
{
    public const int Id = 84;

    public const string Code = "7415";

    private const float WindowPitch = 0.9f;
    private const float SlideOut = 0.8f;
    private const float TextZ = 0f;

    private static readonly Vector3 MachinePosition = new(0f, -0.95f, 0f);
    private static readonly Vector2 WindowSize = new(0.76f, 0.98f);
    private static readonly Vector3 CrankPivot = new(0f, -2.55f, 0f);
    private static readonly Vector3 KeypadPosition = new(1.85f, 1f, 0f);
    private static readonly Color Red = new(0.78f, 0.2f, 0.15f);
    private static readonly Color Blue = new(0.18f, 0.42f, 0.74f);

    /// <summary>Each window: its steps between main cards, its main card's colour and its red and blue digits.</summary>
    private static readonly (int Count, bool ReadRed, char RedDigit, char BlueDigit)[] Windows =
    [
        (3, false, '2', '7'),
        (2, true, '4', '9'),
        (4, true, '1', '8'),
        (3, false, '3', '5'),
    ];

    [Fragment("Locations/Location084")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceWind));
        var machine = room.Sprite("Machine", "Level084/machine", MachinePosition, RoomLayer.Furniture);
        var cells = Windows.Select((window, i) => AddCell(room, machine, window, i)).ToArray();

        var lever = AddCrank(room, cells);
        var keypad = room.Sprite("Keypad", "Level084/keypad", KeypadPosition);
        keypad.Add(new BoxCollider2D(0.92f, 1.32f));
        keypad.Add(new Level084Keyboard
        {
            controller = room.Controller,
            validValue = Code,
            lever = lever,
            star = room.Star("StarKeypad", KeypadPosition),
        });
        return room.Root;
    }

    private static Level084Cell AddCell(Room room, Node machine, (int Count, bool ReadRed, char RedDigit, char BlueDigit) window, int index)
    {
        var x = (index - 1.5f) * WindowPitch;
        var node = machine.AddChild($"Cell{index + 1}", new RectMask(WindowSize.X, WindowSize.Y));
        node.LocalPosition = new Vector3(x, 0f, 0f);
        var main = Card(room, node, "MainCard", window.ReadRed ? "Level084/card_main_red" : "Level084/card_main_blue", 0f);
        var second = Card(room, node, "SecondCard", "Level084/card_plain", 0.01f);
        var third = Card(room, node, "ThirdCard", "Level084/card_plain", 0.02f);
        Digit(second, window.RedDigit, Red);
        Digit(third, window.BlueDigit, Blue);
        return node.Add(new Level084Cell
        {
            cardCount = window.Count,
            direction = index < 2 ? -SlideOut : SlideOut,
            mainCard = main,
            secondCard = second,
            thirdCard = third,
        });
    }

    private static Node Card(Room room, Node cell, string name, string sprite, float z) =>
        room.Sprite(name, sprite, new Vector3(0f, 0f, z), RoomLayer.Prop, cell);

    /// <summary>The digit is drawn at the card's own order, so the cards in front cover it.</summary>
    private static void Digit(Node card, char digit, Color color) =>
        card.AddChild("Digit", new TextMesh(digit.ToString(CultureInfo.InvariantCulture), 48f, RoomLayer.Prop) { Color = color, Bold = true })
            .LocalPosition = new Vector3(0f, 0f, TextZ);

    private static Level084Lever AddCrank(Room room, Level084Cell[] cells)
    {
        room.Prop("CrankBase", "Common/lever_base", CrankPivot, shadowWidth: 0.9f, drop: 0.2f, RoomLayer.Prop);
        var crank = room.Sprite("Crank", "Common/lever_handle", CrankPivot + new Vector3(0f, 0.06f, 0f), RoomLayer.Prop + 1);
        crank.LocalScale = new Vector3(0.85f, 0.85f, 1f);
        crank.Add(new BoxCollider2D(0.5f, 1.1f) { Offset = new Vector2(0f, 0.5f) });
        return crank.Add(new Level084Lever
        {
            cells = cells,
            star = room.Star("StarCrank", new Vector3(0f, 0.9f, 0f), crank),
        });
    }
}
