/*
 * Builds the room's node tree and wires up its two-dial lock. Build makes the controller first,
 * then has Dial create each dial with a reference to it, and last hands the dials and pointers
 * back to the controller. From then on a tap turns a dial, the dial reports each finished turn,
 * and the controller compares both digits with the targets set here.
 */
using System.Globalization;
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Bonus.PromoLevel03;

/// <summary>
/// Bonus room 3: a lock of two number dials before the door, and the digits carved in Roman
/// numerals on a stone plaque above each side.
/// </summary>
public static class PromoLevel03
{
    public const int LeftDigit = 4;
    public const int RightDigit = 7;

    /// <summary>
    /// Taps only count upwards and wrap after 9, so the left dial needs three taps from 1 to 4, and
    /// the right one eight from 9 through 0 to 7.
    /// </summary>
    private const int LeftStart = 1;
    private const int RightStart = 9;
    private const float DialX = 0.56f;
    private const float DialY = 1.3f;
    private const float DialRadius = 0.5f;
    private const float DigitRadius = 0.31f;
    private const float PointerAbove = 0.66f;

    private static readonly Color Carving = new(0.3f, 0.32f, 0.36f);
    private static readonly Color Engraving = new(0.98f, 0.9f, 0.7f);

    [Fragment("PromoLevels/Prefabs/PromoLevel03")]
    public static Node Build()
    {
        var room = PromoRoomBuilder.Create(3, RoomTheme.Stone, GameSounds.Find(SoundNames.AmbienceClockwork));
        RoomDecor.CandleShelves(room, -0.9f);
        // The numerals are plain text, so they must be changed together with LeftDigit and
        // RightDigit.
        Plaque(room, "LeftPlaque", -1.78f, "IV");
        Plaque(room, "RightPlaque", 1.78f, "VII");

        var controller = room.Root.AddChild("DialLock", new PromoLevel03Controller { door = room.DoorSprite }).GetComponent<PromoLevel03Controller>()!;
        var lockNode = controller.Node;
        controller.leftCircle = Dial(room, lockNode, "LeftCircle", -DialX, LeftStart, LeftDigit, controller);
        controller.rightCircle = Dial(room, lockNode, "RightCircle", DialX, RightStart, RightDigit, controller);
        // The pointers hang on the lock node, not on the dials, so they stay upright while a dial
        // turns.
        controller.arrowLeft = room.Sprite("ArrowLeft", "PromoLevel03/pointer", new Vector3(-DialX, DialY + PointerAbove, 0f), RoomLayer.Prop + 2, lockNode);
        controller.arrowRight = room.Sprite("ArrowRight", "PromoLevel03/pointer", new Vector3(DialX, DialY + PointerAbove, 0f), RoomLayer.Prop + 2, lockNode);
        return room.Root;
    }

    private static void Plaque(Room room, string name, float x, string numeral)
    {
        var plaque = room.Sprite(name, "PromoLevel03/plaque", new Vector3(x, 2.55f, 0f), RoomLayer.Furniture);
        plaque.AddChild("Numeral", new TextMesh(numeral, 34f, RoomLayer.Prop) { Color = Carving, Bold = true });
    }

    /// <summary>A dial with its ten digits around the face; turned so that <paramref name="start"/> is under its pointer.</summary>
    private static PromoLevel03Circle Dial(Room room, Node parent, string name, float x, int start, int valid, PromoLevel03Controller controller)
    {
        var dial = room.Sprite(name, "PromoLevel03/dial", new Vector3(x, DialY, 0f), RoomLayer.Prop, parent);
        // Digit d sits at -36 * d degrees, so turning the dial by 36 * start brings that digit to
        // the top: 108 - 108 = 0 for a 3.
        dial.LocalRotation = new Vector3(0f, 0f, start * PromoLevel03Circle.StepDegrees);
        for (var digit = 0; digit < 10; digit++)
        {
            // Digits run clockwise, so each turn to the left brings the next one under the pointer.
            var angle = -digit * PromoLevel03Circle.StepDegrees * MathF.PI / 180f;
            var label = dial.AddChild($"Digit{digit}", new TextMesh(digit.ToString(CultureInfo.InvariantCulture), 17f, RoomLayer.Prop + 1) { Color = Engraving, Bold = true });
            // Angle 0 is the top of the face; digit 1, at -36 degrees, lands at about (0.18,
            // 0.25), right of the top.
            label.LocalPosition = new Vector3(-MathF.Sin(angle) * DigitRadius, MathF.Cos(angle) * DigitRadius, 0f);
            label.LocalRotation = new Vector3(0f, 0f, angle * 180f / MathF.PI);
        }

        dial.Add(new CircleCollider2D(DialRadius));
        // currentValue must equal the start used for the rotation above, or the lock judges a
        // different digit from the one shown.
        return dial.Add(new PromoLevel03Circle { validValue = valid, currentValue = start, controller = controller });
    }
}
