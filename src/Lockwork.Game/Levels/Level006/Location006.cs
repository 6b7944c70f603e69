using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level006;

/// <summary>
/// The sixth room: the door handle lacks its grip and its rose. Faint outlines on the door show
/// where each goes; the pieces lie on a shelf and on a crate.
/// </summary>
public static class Location006
{
    /// <summary>Offsets from the door's centre.</summary>
    private static readonly Vector3 PlateOffset = new(0.75f, -0.2f, 0f);
    private static readonly Vector3 RoseOffset = new(0.75f, -0.02f, 0f);

    /// <summary>The grip's pivot hole lies 0.32 right of its centre; it sits on the rose.</summary>
    private static readonly Vector3 GripOffset = RoseOffset - new Vector3(0.32f, 0f, 0f);

    private static readonly Color Outline = new(0.18f, 0.1f, 0.04f, 0.4f);

    [Fragment("Locations/Location006")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(6, GameSounds.Find(SoundNames.AmbienceTower));
        var handle = room.Root.AddChild("Handle", new Level006PartController { controller = room.Controller, door = room.DoorSprite })
            .GetComponent<Level006PartController>()!;
        handle.handlePart = room.OnDoor("HandlePlate", "Level006/handle_plate", PlateOffset).GetComponent<SpriteRenderer>()!;

        var shelfTop = room.Shelf("Shelf", new Vector2(-1.45f, -0.7f));
        var gripPosition = new Vector3(-1.5f, shelfTop + 0.16f, 0f);
        handle.parts.Add(Part(room, handle, "Grip", "Level006/handle_grip", GripOffset, gripPosition, new Vector2(1.1f, 0.5f), RoomLayer.OnDoor + 1));

        room.Prop("Crate", "Common/crate_closed", new Vector3(1.55f, RoomBuilder.FloorY, 0f), shadowWidth: 1.3f, drop: 0f);
        var rosePosition = new Vector3(1.55f, RoomBuilder.FloorY + 1.33f, 0f);
        handle.parts.Add(Part(room, handle, "Rose", "Level006/handle_rose", RoseOffset, rosePosition, new Vector2(0.7f, 0.7f), RoomLayer.OnDoor + 2));

        return room.Root;
    }

    /// <summary>A missing piece: its outline and (hidden) fitted copy on the door, and the loose piece in the room.</summary>
    private static Level006Part Part(Room room, Level006PartController handle, string name, string sprite, Vector3 doorOffset, Vector3 loosePosition, Vector2 grab, int order)
    {
        room.OnDoor($"{name}Outline", sprite, doorOffset).GetComponent<SpriteRenderer>()!.Color = Outline;
        var place = room.Hidden($"{name}Place", sprite, doorOffset, order, room.Door);
        var piece = new Entity { obj = place };
        room.Item(name, sprite, loosePosition, grab, piece, shadowWidth: grab.X * 0.8f, drop: 0.14f);
        return place.Add(new Level006Part
        {
            partEntity = piece,
            partController = handle,
            star = room.Star($"Star{name}", loosePosition),
        });
    }
}
