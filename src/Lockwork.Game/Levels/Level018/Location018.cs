/*
 * Builds the room's node tree and hands shared nodes, sprites and entities to the valve, flower
 * and door components that play the puzzle. Progress runs through the entities' targets: the empty
 * bucket is used on the water, the full bucket on the flower, the key on the lock plate.
 * Level018Valve reveals the full bucket once the water runs and the empty bucket is placed;
 * Level018Flower then reveals the key, whose use makes Level018Door complete the level. Targets
 * are created before the entities that point at them.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level018;

/// <summary>
/// The eighteenth room: a frowning face on the door, a dried flower in a pot, a wall tap with a red
/// valve and an empty bucket. Water fills the bucket under the tap; watered, the flower blooms on
/// the key and the door smiles.
/// </summary>
public static class Location018
{
    private static readonly Vector3 PipePosition = new(-1.95f, -0.55f, 0f);
    private static readonly Vector3 ValvePosition = new(-1.9f, -0.12f, 0f);
    private static readonly Vector3 StreamPosition = new(-1.59f, -1.45f, 0f);
    /// <summary>
    /// Shared by the hidden empty bucket and the full one, so Level018Valve can cross-fade them in
    /// place.
    /// </summary>
    private static readonly Vector3 UnderTap = new(-1.59f, -2.12f, 0f);
    /// <summary>
    /// Level018Valve.Start records this spot, and the filled bucket later slides here: 1.14 units
    /// to the right at the same height.
    /// </summary>
    private static readonly Vector3 LooseBucket = new(-0.45f, -2.12f, 0f);

    private static readonly Vector3 PotPosition = new(1.6f, -2.1f, 0f);
    private static readonly Vector3 FlowerPosition = new(1.6f, -1.05f, 0f);
    private static readonly Vector3 KeyPosition = new(1.6f, -0.8f, 0f);
    private static readonly Vector3 PourPosition = new(1.4f, 0.3f, 0f);

    private static readonly Vector3 FaceOffset = new(0f, 0.45f, 0f);

    [Fragment("Locations/Location018")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(18, GameSounds.Find(SoundNames.AmbienceRiver));
        var lockPlate = room.LockPlate();
        var openDoor = room.Hidden("OpenDoor", "Common/door_open", RoomBuilder.DoorCentre, RoomLayer.Door);
        // Has no sprite of its own; it carries both masks, so wiggling this one node shakes
        // whichever is showing.
        var face = room.OnDoor("Face", null, FaceOffset);
        var sadMask = Mask(room, face, "SadMask", "Level018/mask_sad");
        var smilingMask = Mask(room, face, "SmilingMask", "Level018/mask_smile");
        // Mask creates a visible sprite, so the smile is made transparent here; otherwise both
        // faces would show until the bloom.
        smilingMask.Color = Color.White.WithAlpha(0f);

        room.Sprite("Pipe", "Level018/pipe", PipePosition, RoomLayer.Furniture);
        var water = room.Hidden("Water", "Level018/water", StreamPosition, RoomLayer.Prop - 1);
        var bucketEmpty = room.Hidden("BucketUnderTap", "Level018/bucket_empty", UnderTap, RoomLayer.Prop);

        room.Prop("Pot", "Level018/pot", PotPosition, shadowWidth: 1f, drop: 0.38f, RoomLayer.Prop + 1);
        // The collider sits on the parent, not on either flower sprite, because Level018Flower
        // looks it up on its own node to stop clicks once watering starts.
        var flowerNode = room.Root.AddChild("Flower", new BoxCollider2D(1f, 1.5f));
        flowerNode.LocalPosition = FlowerPosition;
        var dried = room.Sprite("DriedFlower", "Level018/flower_dried", Vector3.Zero, RoomLayer.Prop, flowerNode);
        var fresh = room.Hidden("FreshFlower", "Level018/flower_fresh", new Vector3(0f, 0.05f, 0f), RoomLayer.Prop, flowerNode);
        var pour = room.Hidden("PouringBucket", "Level018/bucket_pour", PourPosition, RoomLayer.Item - 1);

        var bucketFull = new Entity { obj = flowerNode };
        Room.Conceal(room.Item("FullBucket", "Level018/bucket_full", UnderTap, new Vector2(0.8f, 0.8f), bucketFull));
        // The target is the stream, not the valve. The loose bucket starts about 1.32 units from
        // it, outside the reach of 1 set by Level018Valve, while the spot under the tap is 0.67
        // away.
        var bucketEntity = new Entity { obj = water };
        room.Item("EmptyBucket", "Level018/bucket_empty", LooseBucket, new Vector2(0.8f, 0.8f), bucketEntity, shadowWidth: 0.9f, drop: 0.4f);

        var valve = room.Sprite("Valve", "Level018/valve", ValvePosition, RoomLayer.Prop);
        valve.LocalScale = new Vector3(0.8f);
        valve.Add(new CircleCollider2D(0.4f));
        // The bucket star serves twice: dragging the empty bucket completes it, and it is listed
        // again when the full bucket arrives at the same place.
        valve.Add(new Level018Valve
        {
            water = water.GetComponent<SpriteRenderer>()!,
            bucketFull = bucketFull,
            bucketEmpty = bucketEmpty.GetComponent<SpriteRenderer>()!,
            bucketEntity = bucketEntity,
            starValve = room.Star("StarValve", ValvePosition),
            starBucketEntity = room.Star("StarBucket", LooseBucket),
        });

        // One instance goes to both the flower, which makes it draggable after the bloom, and the
        // door, which listens for its use.
        var key = new Entity { obj = lockPlate };
        Room.Conceal(room.Item("Key", "Common/key_gold", KeyPosition, new Vector2(0.8f, 0.5f), key));
        flowerNode.Add(new Level018Flower
        {
            bucketFull = bucketFull,
            flowerWaterBucket = pour.GetComponent<SpriteRenderer>()!,
            driedFlower = dried.GetComponent<SpriteRenderer>()!,
            flower = fresh.GetComponent<SpriteRenderer>()!,
            key = key,
            sadMask = sadMask,
            smilingMask = smilingMask,
            starDriedFlower = room.Star("StarFlower", FlowerPosition),
            starKey = room.Star("StarKey", KeyPosition),
        });

        room.Door.Add(new Level018Door
        {
            keyEntity = key,
            smilingMask = smilingMask,
            door = openDoor.GetComponent<SpriteRenderer>()!,
            face = face,
            controller = room.Controller,
            starLock = room.Star("StarLock", lockPlate.Position),
        });

        return room.Root;
    }

    /// <summary>One of the face's two masks, fixed on the door so it fades out with it.</summary>
    private static SpriteRenderer Mask(Room room, Node face, string name, string sprite)
    {
        var mask = room.Sprite(name, sprite, Vector3.Zero, RoomLayer.OnDoor, face);
        mask.Add(new DoorFixture { door = room.DoorSprite });
        return mask.GetComponent<SpriteRenderer>()!;
    }
}
