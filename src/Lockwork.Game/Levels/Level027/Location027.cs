/*
 * Builds the room and links its objects into a chain in which one step frees the next. An Entity's
 * obj is the node the item has to be used on: hammer to horse, loose wheels to throne, key to lock
 * plate. Level027Horse reveals the wheels and turns on their collider, Level027Throne does the
 * same for the key's collider once it tips, and the key's entity is handed to the door together
 * with the room's controller.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level027;

/// <summary>
/// The twenty-seventh room: a heavy throne stands on the key. The hammer on the shelf breaks the toy
/// horse, whose wheels fit the throne's bare axles; a shake then rolls the throne out of the room.
/// </summary>
public static class Location027
{
    public const int Id = 27;

    private static readonly Vector2 ShelfCentre = new(-1.85f, -0.1f);
    private static readonly Vector3 HorseCentre = new(-1.3f, -1.95f, 0f);
    private static readonly Vector3 LooseWheelsPosition = new(-0.45f, -2.33f, 0f);
    private static readonly Vector3 ThroneFoot = new(1.35f, RoomBuilder.FloorY, 0f);
    /// <summary>
    /// Lies 0.43 to the right of the throne's centre, so the throne's picture covers part of it
    /// until it rolls off.
    /// </summary>
    private static readonly Vector3 KeyPosition = new(1.78f, -2.36f, 0f);
    /// <summary>
    /// Relative to the throne's foot: with the throne at x 1.35 the wheels sit at 0.89 and 1.81 in
    /// the room.
    /// </summary>
    private static readonly Vector3[] AxlePositions = [new(-0.46f, 0.08f, 0f), new(0.46f, 0.08f, 0f)];
    private static readonly Vector3 FacePosition = new(0f, 1.3f, 0f);

    [Fragment("Locations/Location027")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceForest));
        var lockPlate = room.LockPlate();

        var shelfTop = room.Shelf("HammerShelf", ShelfCentre, 1f);
        var hammerPosition = new Vector3(ShelfCentre.X, shelfTop + 0.2f, 0f);
        // Hung on the room's root and not on the hammer, so it stays on the shelf during a drag;
        // Level027Horse fades it out and back in.
        var hammerShadow = Room.AddShadow(room.Root, new Vector3(ShelfCentre.X, shelfTop + 0.02f, 0f), 0.8f);
        hammerShadow.Name = "HammerShadow";

        // An empty parent for both pictures and the shadow, so the wiggle on a hit shakes them
        // together while the whole toy fades into the broken one in the same place.
        var horseNode = room.Root.AddChild("Horse");
        horseNode.LocalPosition = HorseCentre;
        Room.AddShadow(horseNode, new Vector3(0f, -0.52f, 0f), 1.2f);
        var toy = room.Sprite("Toy", "Level027/horse", Vector3.Zero, RoomLayer.Prop, horseNode);
        var broken = room.Hidden("Broken", "Level027/horse_broken", Vector3.Zero, RoomLayer.Prop, horseNode);

        // The node's origin is the throne's foot, so the tip turns it about the floor line, and
        // the children below roll away with it.
        var throne = room.Root.AddChild("Throne");
        throne.LocalPosition = ThroneFoot;
        Room.AddShadow(throne, Vector3.Zero, 1.5f);
        room.Sprite("Seat", "Level027/throne", Vector3.Zero, RoomLayer.Prop, throne);
        var fitted = AxlePositions.Select((axle, i) => room.Hidden($"Wheel{i + 1}", "Level027/wheel", axle, RoomLayer.Prop + 1, throne).GetComponent<SpriteRenderer>()!).ToList();
        var face = room.Hidden("Face", "Level027/throne_face", FacePosition, RoomLayer.Prop + 1, throne);

        var hammer = new Entity { obj = horseNode };
        room.Item("Hammer", "Level027/hammer", hammerPosition, new Vector2(0.9f, 0.5f), hammer);
        var wheelsEntity = new Entity { obj = throne };
        // Level027Horse later fades this picture in and then enables its collider, so the wheels
        // cannot be picked up before the horse breaks.
        var wheels = Room.Conceal(room.Item("Wheels", "Level027/wheels_loose", LooseWheelsPosition, new Vector2(1f, 0.5f), wheelsEntity));

        var keyEntity = new Entity { obj = lockPlate };
        var key = room.Item("Key", "Common/key_gold", KeyPosition, new Vector2(0.8f, 0.5f), keyEntity, shadowWidth: 0.6f, drop: 0.14f);
        // One below the seat's order, which puts the key behind the throne.
        key.GetComponent<SpriteRenderer>()!.Order = RoomLayer.Prop - 1;
        var keyCollider = key.GetComponent<Collider2D>()!;
        // Level027Throne turns it back on when the 0.2 s tip ends, while the 1 s roll is still
        // under way.
        keyCollider.Enabled = false;

        // Made ahead of both components because they share it: the horse lists it on breaking, the
        // throne completes it when the wheels are fitted.
        var starWheel = room.Star("StarWheel", ThroneFoot + new Vector3(0f, 0.3f, 0f));
        horseNode.Add(new Level027Horse
        {
            hammerEntity = hammer,
            hammerShadow = hammerShadow.GetComponent<SpriteRenderer>()!,
            wheels = wheels.GetComponent<SpriteRenderer>()!,
            brokenHorse = broken.GetComponent<SpriteRenderer>()!,
            horse = toy.GetComponent<SpriteRenderer>()!,
            throne = throne,
            starHorse = room.Star("StarHorse", HorseCentre),
            starHammer = room.Star("StarHammer", hammerPosition),
            starWheel = starWheel,
        });
        throne.Add(new Level027Throne
        {
            key = keyCollider,
            whellsEntity = wheelsEntity,
            wheels = fitted,
            face = face.GetComponent<SpriteRenderer>()!,
            starWheel = starWheel,
        });
        room.Door.Add(new Level027Door
        {
            controller = room.Controller,
            keyEntity = keyEntity,
            starDoor = room.Star("StarDoor", lockPlate.Position),
            starKey = room.Star("StarKey", KeyPosition),
        });

        return room.Root;
    }
}
