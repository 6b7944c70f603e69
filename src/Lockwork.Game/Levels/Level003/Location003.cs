/*
 * Assembles a room whose answer is on view: the slate shows the code and the keypad checks it.
 * Level003Keyboard receives the controller, the expected code and the hint marker, then registers
 * that marker and points the hand at the keypad when it starts.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level003;

/// <summary>The third room: a keypad beside the door and the code chalked on a slate.</summary>
public static class Location003
{
    /// <summary>The door's code, chalked on the slate.</summary>
    public const string Code = "3815";

    /// <summary>
    /// Places both the sprite and its marker, so the hint stays on the keypad when this changes.
    /// </summary>
    private static readonly Vector3 KeypadPosition = new(1.85f, 1.1f, 0f);
    private static readonly Vector3 SlatePosition = new(-1.8f, 1.3f, 0f);
    private static readonly Color Chalk = new(0.94f, 0.94f, 0.88f);

    [Fragment("Locations/Location003")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(3, GameSounds.Find(SoundNames.AmbienceClockwork));

        var slate = room.Sprite("Slate", "Level003/slate", SlatePosition, RoomLayer.Furniture);
        // Drawn from the same constant the keypad validates, so clue and answer stay in step when
        // Code changes.
        slate.AddChild("Chalk", new TextMesh(Code, 24f, RoomLayer.Prop) { Color = Chalk, Bold = true })
            .LocalPosition = new Vector3(0f, -0.12f, 0f);

        var keypad = room.Sprite("Keypad", "Level003/keypad", KeypadPosition);
        keypad.Add(new BoxCollider2D(0.96f, 1.36f));
        keypad.Add(new Level003Keyboard
        {
            controller = room.Controller,
            validValue = Code,
            starKeyboard = room.Star("StarKeypad", KeypadPosition),
        });

        room.Prop("Crate", "Common/crate_closed", new Vector3(-1.5f, RoomBuilder.FloorY, 0f), shadowWidth: 1.3f, drop: 0f);
        return room.Root;
    }
}
