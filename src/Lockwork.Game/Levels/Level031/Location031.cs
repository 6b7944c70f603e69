using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level031;

/// <summary>
/// A sandstone hall with a brass keypad beside the door. The code is inked on the papyrus that
/// hangs on the other side of the door.
/// </summary>
public static class Location031
{
    public const int Id = 31;

    /// <summary>The door's code, inked on the papyrus.</summary>
    public const string Code = "7294";

    private static readonly Vector3 KeypadPosition = new(1.85f, 1.1f, 0f);
    private static readonly Vector3 PapyrusPosition = new(-1.72f, 1.4f, 0f);
    private static readonly Color Ink = new(0.33f, 0.2f, 0.1f);

    [Fragment("Locations/Location031")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceWind));

        var papyrus = room.Sprite("Papyrus", "Level031/papyrus", PapyrusPosition, RoomLayer.Furniture);
        papyrus.AddChild("Code", new TextMesh(Code, 26f, RoomLayer.Furniture + 1) { Color = Ink, Bold = true })
            .LocalPosition = new Vector3(0f, -0.3f, 0f);

        // Just behind the closed door (a larger z draws first), so it shows as the door fades.
        var openedDoor = room.Hidden("OpenedDoor", "Level031/door_open", RoomBuilder.DoorCentre + new Vector3(0f, 0f, 0.01f), RoomLayer.Door);
        var keypad = room.Sprite("Keypad", "Level031/keypad", KeypadPosition);
        keypad.Add(new BoxCollider2D(1f, 1.4f));
        keypad.Add(new Level031Keyboard
        {
            controller = room.Controller,
            validValue = Code,
            star = room.Star("StarKeypad", KeypadPosition),
            starArrow = room.Star("StarPapyrus", PapyrusPosition),
            openedDoor = openedDoor.GetComponent<SpriteRenderer>()!,
        });

        room.Prop("LeftUrn", "Level031/urn", new Vector3(-1.7f, RoomBuilder.FloorY, 0f), shadowWidth: 0.9f, drop: 0f);
        room.Prop("RightUrn", "Level031/urn", new Vector3(1.75f, RoomBuilder.FloorY, 0f), shadowWidth: 0.9f, drop: 0f).LocalScale = new Vector3(0.8f, 0.8f, 1f);
        return room.Root;
    }
}
