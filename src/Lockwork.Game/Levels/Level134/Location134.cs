using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level134;

/// <summary>
/// A little carved mask hangs on the wall; tapped, it grows into a big one whose eye holes show the
/// numbers hidden on the four carved stones below the door, read left to right. The keypad beside
/// the door is wedged between two rocks that break off when the phone is leaned hard each way.
/// </summary>
public static class Location134
{
    public const int Id = 134;

    /// <summary>The keypad's code: the hidden numbers on the stones, left to right.</summary>
    public const string Code = "7264";

    public static readonly float[] StoneX = [-1.72f, -0.575f, 0.575f, 1.72f];

    public const float StoneY = -1.25f;

    public static readonly Vector3 KeypadPosition = new(1.78f, 0.95f, 0f);

    public static readonly Vector3 BigMaskPosition = new(0f, -2.45f, 0f);

    /// <summary>The eye holes from the big mask's centre: left, the small brow hole, right.</summary>
    public static readonly Vector3[] LensOffsets = [new(-0.3f, 0f, 0f), new(0f, 0.35f, 0f), new(0.3f, 0f, 0f)];

    private const float DigitScale = 0.6f;
    private const float KeypadScale = 0.72f;
    private static readonly Vector3 SmallMaskPosition = new(-1.8f, 1.55f, 0f);
    private static readonly Color HiddenGold = new(1f, 0.86f, 0.42f, 0f);

    [Fragment("Locations/Location134")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceForest));
        room.Sprite("Hook", "Common/hook", SmallMaskPosition + new Vector3(0f, 0.38f, 0f), RoomLayer.Furniture);
        room.Sprite("Ledge", "Level134/ledge", KeypadPosition + new Vector3(-0.08f, -0.62f, 0f), RoomLayer.Furniture);

        var mask = BuildMask(room);
        var numbers = StoneX.Select((x, i) =>
        {
            var stone = room.Sprite($"Stone{i + 1}", "Level134/stone", new Vector3(x, StoneY, 0f), RoomLayer.Furniture);
            var digit = room.Sprite($"Number{i + 1}", $"Common/digit_{Code[i]}", Vector3.Zero, RoomLayer.Furniture + 1, stone);
            digit.LocalScale = new Vector3(DigitScale, DigitScale, 1f);
            digit.GetComponent<SpriteRenderer>()!.Color = HiddenGold;
            return digit.Add(new Level134Number { mask = mask });
        }).ToList();

        var keypad = room.Root.AddChild("Keypad", new BoxCollider2D(0.63f, 0.92f));
        keypad.LocalPosition = KeypadPosition;
        room.Sprite("Face", "Common/keypad", Vector3.Zero, RoomLayer.Prop, keypad).LocalScale = new Vector3(KeypadScale, KeypadScale, 1f);
        keypad.Add(new Level134Keyboard
        {
            controller = room.Controller,
            validValue = Code,
            mask = mask.Node,
            numbers = numbers,
            leftClifPart = Rock(room, keypad, "LeftRock", "Level134/rock_left", -1f),
            rightClifPart = Rock(room, keypad, "RightRock", "Level134/rock_right", 1f),
        });
        return room.Root;
    }

    /// <summary>The big mask, hidden until the small one on the wall is tapped; the small one is its child and flies to it.</summary>
    private static Level134Mask BuildMask(Room room)
    {
        var big = room.Sprite("BigMask", "Level134/mask_big", BigMaskPosition, RoomLayer.Prop + 2);
        big.GetComponent<SpriteRenderer>()!.Color = Color.White.WithAlpha(0f);
        big.Add(new BoxCollider2D(1.6f, 1.3f) { Enabled = false });
        var lenses = LensOffsets.Select((offset, i) =>
        {
            var lens = big.AddChild(new Node($"Lens{i}"));
            lens.LocalPosition = offset;
            return lens;
        }).ToList();

        var small = room.Sprite("SmallMask", "Level134/mask_small", SmallMaskPosition - BigMaskPosition, RoomLayer.Prop + 3, big);
        small.Add(new BoxCollider2D(0.62f, 0.56f));
        var mask = big.Add(new Level134Mask { smallMask = small.GetComponent<SpriteRenderer>()!, lenses = lenses });
        small.Add(new TapButton()).onTap += mask.ShowBigMask;
        return mask;
    }

    /// <summary>A rock piece over one half of the keypad: it keeps the keypad out of reach until it falls.</summary>
    private static SpriteRenderer Rock(Room room, Node keypad, string name, string sprite, float side)
    {
        var rock = room.Sprite(name, sprite, new Vector3(side * 0.25f, 0f, 0f), RoomLayer.Prop + 1, keypad);
        rock.Add(new BoxCollider2D(0.52f, 1f));
        rock.Add(new Level134Rock());
        return rock.GetComponent<SpriteRenderer>()!;
    }
}
