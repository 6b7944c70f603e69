/*
 * Builds the room whose lock sits behind a four-slab shutter, and wires a chain of steps in which
 * each one unlocks the next. The button under the panel starts with its collider off, and the
 * panel's tilt component starts disabled. Pushing the stone off enables and activates the tilt;
 * the completed tilt slides the panel and turns the button's collider on. Parts are created in
 * dependency order: lock, slabs and key entity first, then the tilt component, then the stone and
 * button components that refer to it.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level085;

/// <summary>
/// A stone shutter of four slabs hides the door's lock. On the ledge across the threshold a
/// wooden panel carrying the key hides a button, and a boulder keeps the panel from sliding:
/// knocked off, the phone can be tilted right, the panel slides and the button opens the shutter.
/// </summary>
public static class Location085
{
    public const int Id = 85;

    private const float StoneFall = -2f;
    private const float SlabWidth = 0.6f;
    private const float SlabHeight = 1.2f;

    private static readonly Vector3 StonePosition = new(1.25f, -0.07f, 0f);
    private static readonly Vector3 ShutterPosition = new(0f, 0.95f, 0f);
    private static readonly Vector3 LockOffset = new(0.35f, -0.25f, 0f);
    /// <summary>
    /// Local to the panel, so the key rides along when it slides. Once the panel's x reaches 2.1
    /// the key stands at (2.1, -0.3, -0.04), the KeyRest value in Level085TillPhone; change the two
    /// together.
    /// </summary>
    private static readonly Vector3 KeyOnPanel = new(0f, -0.3f, -0.04f);

    [Fragment("Locations/Location085")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceCave));
        var locker = room.OnDoor("Lock", "Rooms/lock_plate", LockOffset);
        var slabs = AddShutter(room);
        room.Shelf("Ledge", new Vector2(0.8f, -0.65f), 3.4f);

        var button = room.Sprite("Button", "Common/button_red_up", Vector3.Zero, RoomLayer.Prop);
        var buttonCollider = button.Add(new BoxCollider2D(0.8f, 0.48f) { Enabled = false });

        var panel = room.Sprite("Panel", "Level085/panel", Vector3.Zero, RoomLayer.Prop + 2);
        var key = room.Sprite("Key", "Common/key_gold", KeyOnPanel, RoomLayer.Item, panel);
        key.Add(new BoxCollider2D(0.7f, 0.4f));
        var keyEntity = key.Add(new Entity());

        var tilt = panel.Add(new Level085TillPhone
        {
            Enabled = false,
            tiltDirection = TiltDirection.RIGHT,
            button = buttonCollider,
            keyEntity = keyEntity,
            starButton = room.Star("StarButton", Vector3.Zero),
        });

        var stone = room.Prop("Stone", "Level085/boulder", StonePosition, shadowWidth: 0.8f, drop: 0.36f, RoomLayer.Prop + 3);
        stone.Add(new BoxCollider2D(0.8f, 0.72f));
        stone.Add(new Level085DragStone
        {
            distance = StoneFall,
            isYAxis = true,
            limit = 0.3f,
            tillController = tilt,
            starStone = room.Star("StarStone", StonePosition),
        });

        // Shares the tilt component's star instead of making a second one: the slide lists that
        // star when it ends, so both components must hold the same object.
        button.Add(new Level085Button
        {
            stoneDoorParts = slabs,
            keyEntity = keyEntity,
            locker = locker,
            door = room.Door,
            controller = room.Controller,
            starButton = tilt.starButton,
            starLock = room.Star("StarLock", RoomBuilder.DoorCentre + LockOffset),
            starKey = room.Star("StarKey", Vector3.Zero, key),
        });
        return room.Root;
    }

    /// <summary>Four slabs, two by two, closed over the lock.</summary>
    private static Node[] AddShutter(Room room)
    {
        var shutter = room.Root.AddChild("StoneShutter");
        shutter.LocalPosition = ShutterPosition;
        var half = SlabWidth / 2f;
        // Left then right, lower row then upper. With half at 0.3 the slabs stand at (-0.3, 0),
        // (0.3, 0), (-0.3, 1.2) and (0.3, 1.2), measured from the shutter node.
        Vector3[] closed = [new(-half, 0f, 0f), new(half, 0f, 0f), new(-half, SlabHeight, 0f), new(half, SlabHeight, 0f)];
        return [.. closed.Select((at, i) =>
        {
            var slab = room.Sprite($"Slab{i + 1}", "Level085/stone_slab", at, RoomLayer.OnDoor + 2, shutter);
            // Odd indices are the right column, so Slab2 and Slab4 are mirrored.
            slab.GetComponent<SpriteRenderer>()!.FlipX = i % 2 == 1;
            return slab;
        })];
    }
}
