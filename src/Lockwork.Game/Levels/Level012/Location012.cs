/*
 * Builds the room's node tree and wires the chain from the stone head to the door. The two
 * Level012Drag halves report to one Level012Head, which enables the key's collider when both are
 * open. The key's Entity has the lock plate as its target, and its use runs Level012Door, which
 * ends the level. Creation order matters, because the head needs the key's collider and the halves
 * need the head.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level012;

/// <summary>
/// The twelfth room: a stone head on a plinth with glowing eyes and a key in its shut mouth. Its
/// brow is pushed up and its jaw down (the carved chevrons show which way); then the key comes out.
/// </summary>
public static class Location012
{
    /// <summary>Where the two halves meet: the middle of the mouth, and where the key lies.</summary>
    private static readonly Vector3 MouthCentre = new(0f, -1.26f, 0f);

    private static readonly Vector3 PlinthCentre = new(0f, RoomBuilder.FloorY + 0.3f, 0f);
    private static readonly Vector3 EyeOffset = new(0.33f, -0.14f, 0f);

    /// <summary>
    /// Half the height of the matching colliders below (0.84 and 0.64), so the two halves touch
    /// exactly at MouthCentre. Change them together.
    /// </summary>
    private const float TopHalfHeight = 0.42f;
    private const float JawHalfHeight = 0.32f;
    private const float TopTravel = 0.4f;
    /// <summary>
    /// Negative because the jaw is dragged down the y axis while the top half goes up.
    /// </summary>
    private const float JawTravel = -0.35f;
    private const float TravelLimit = 0.08f;

    [Fragment("Locations/Location012")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(12, GameSounds.Find(SoundNames.AmbienceCave));
        var lockPlate = room.LockPlate();
        var openDoor = room.Hidden("OpenDoor", "Common/door_open", RoomBuilder.DoorCentre, RoomLayer.Door);

        room.Sprite("Mouth", "Level012/head_mouth", MouthCentre, RoomLayer.Prop - 2);
        var key = new Entity { obj = lockPlate };
        var keyNode = room.Item("Key", "Common/key_gold", MouthCentre, new Vector2(0.8f, 0.5f), key);
        // One above the mouth's order, so the key is drawn over the mouth's backing.
        keyNode.GetComponent<SpriteRenderer>()!.Order = RoomLayer.Prop - 1;
        var keyCollider = keyNode.GetComponent<Collider2D>()!;
        // Stays off until Level012Head.Check finds both halves open.
        keyCollider.Enabled = false;

        var plinth = room.Prop("Plinth", "Level012/plinth", PlinthCentre, shadowWidth: 2.1f, drop: 0.28f, RoomLayer.Prop + 1);
        // Added before the halves exist because both take it as headController; its part and eye
        // fields are filled in below and must be set before its Start begins the glow.
        var head = plinth.Add(new Level012Head { key = keyCollider });

        var top = room.Sprite("HeadTop", "Level012/head_top", MouthCentre + new Vector3(0f, TopHalfHeight, 0f));
        top.Add(new BoxCollider2D(1.5f, 0.84f));
        head.topPart = top.Add(new Level012Drag { headController = head, isYAxis = true, distance = TopTravel, limit = TravelLimit });
        // Child of the top half, so the glow moves with it; the x offset is mirrored to -0.33 for
        // this side.
        head.leftEye = room.Hidden("LeftEye", "Level012/eye_glow", EyeOffset with { X = -EyeOffset.X }, RoomLayer.Prop + 1, top).GetComponent<SpriteRenderer>()!;
        head.rightEye = room.Hidden("RightEye", "Level012/eye_glow", EyeOffset, RoomLayer.Prop + 1, top).GetComponent<SpriteRenderer>()!;

        var jaw = room.Sprite("HeadJaw", "Level012/head_jaw", MouthCentre - new Vector3(0f, JawHalfHeight, 0f));
        jaw.Add(new BoxCollider2D(1.5f, 0.64f));
        head.bottomPart = jaw.Add(new Level012Drag { headController = head, isYAxis = true, distance = JawTravel, limit = TravelLimit });

        lockPlate.Add(new Level012Door
        {
            door = openDoor.GetComponent<SpriteRenderer>()!,
            keyEntity = key,
            controller = room.Controller,
            starKey = room.Star("StarKey", MouthCentre),
            starLock = room.Star("StarLock", lockPlate.Position),
        });

        RoomDecor.CandleShelves(room, height: 0.8f);
        return room.Root;
    }
}
