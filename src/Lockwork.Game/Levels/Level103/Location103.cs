using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level103;

/// <summary>
/// Two meshed gears in a frame beside the door, each with a window near its rim, start turned
/// half round so the windows show blank plate. Turned upright, the upper window shows the first
/// two digits of the code and the lower one the last two; the keypad takes it.
/// </summary>
public static class Location103
{
    public const int Id = 103;

    /// <summary>The door's code: the upper gear's window, then the lower one's.</summary>
    public const string Code = "3841";

    private const float DigitsFont = 24f;
    private const float WindowRadius = 0.33f;

    private static readonly Vector3 GearsPosition = new(-1.3f, -1.5f, 0f);
    private static readonly Vector3 TopGearOffset = new(-0.3f, 0.5f, 0f);
    private static readonly Vector3 BottomGearOffset = new(0.3f, -0.5f, 0f);
    private static readonly Vector3 KeypadPosition = new(1.6f, -1.0f, 0f);
    private static readonly Color Ink = Color.FromHex("#3b2a1a");

    [Fragment("Locations/Location103")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceClockwork));

        var gears = room.Root.AddChild("Gears", new BoxCollider2D(1.9f, 2.3f));
        gears.LocalPosition = GearsPosition;
        room.Sprite("Frame", "Level103/frame", Vector3.Zero, RoomLayer.Furniture, gears).LocalScale = new Vector3(0.9f, 0.9f, 1f);
        var topGear = Gear(room, gears, "TopGear", "Level103/gear_brass", TopGearOffset, Code[..2]);
        var bottomGear = Gear(room, gears, "BottomGear", "Level103/gear_steel", BottomGearOffset, Code[2..]);
        gears.Add(new Level103Gears
        {
            topGear = topGear,
            bottomGear = bottomGear,
            starGears = room.Star("StarGears", GearsPosition),
        });

        var keypad = room.Sprite("Keypad", "Common/keypad", KeypadPosition);
        keypad.Add(new BoxCollider2D(0.88f, 1.28f));
        keypad.Add(new Level103Keyboard { controller = room.Controller, validValue = Code, starKey = room.Star("StarKey", KeypadPosition) });

        return room.Root;
    }

    /// <summary>A gear over its plate; the digits are painted on the plate under the gear's window when it stands upright.</summary>
    private static Node Gear(Room room, Node gears, string name, string sprite, Vector3 offset, string digits)
    {
        var plate = room.Sprite($"{name}Plate", "Level103/gear_plate", offset, RoomLayer.Prop, gears);
        plate.AddChild("Digits", new TextMesh(digits, DigitsFont, RoomLayer.Prop + 1) { Color = Ink, Bold = true })
            .LocalPosition = new Vector3(0f, WindowRadius, 0f);
        var gear = room.Sprite(name, sprite, offset, RoomLayer.Prop + 2, gears);
        gear.LocalRotation = new Vector3(0f, 0f, 180f);
        return gear;
    }
}
