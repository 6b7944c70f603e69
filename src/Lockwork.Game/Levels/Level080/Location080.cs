/*
 * Assembles the level's node tree and hands each component the references it needs; the play
 * itself runs in the lever, pocket and slide-lock components. Build creates the key items first,
 * then the switch, then the pockets that read its position, and last the lock box that takes the
 * finished key. In play, each opened pocket reports to the lever, which makes the halves
 * combinable once both are open, and the joined key is then used on the lock box.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level080;

/// <summary>
/// A leather bag before the door, with a zipped pocket below and a flapped pocket above, and a
/// switch beside it whose arrows show which pocket it frees: down for the zip (pulled left), up for
/// the flap (pushed up). Each pocket holds half a key; joined, the key opens the lock box chained
/// over the door once its cover is slid down.
/// </summary>
public static class Location080
{
    public const int Id = 80;

    private static readonly Vector3 BagPosition = new(-1f, -1.5f, 0f);
    private static readonly Vector3 TopPocketPosition = new(-1f, -0.98f, 0f);
    private static readonly Vector3 DownPocketPosition = new(-1f, -2.02f, 0f);
    /// <summary>
    /// The bow lies in the lower pocket, 0.04 above its centre; the bit sits exactly at the upper
    /// pocket's centre.
    /// </summary>
    private static readonly Vector3 BowPosition = new(-1f, -1.98f, 0f);
    private static readonly Vector3 BitPosition = new(-1f, -0.98f, 0f);
    private static readonly Vector3 SwitchPosition = new(1.55f, -1.5f, 0f);
    /// <summary>
    /// The handle's local y runs from 0 (down) to 0.25 (up), so this offset makes it travel from
    /// -0.125 to 0.125, evenly about the plate's centre.
    /// </summary>
    private static readonly Vector3 HandleRest = new(0f, -0.125f, 0f);

    /// <summary>The whole key waits out of sight until the halves are joined where one of them lies.</summary>
    private static readonly Vector3 FullKeyWaiting = new(0f, -6f, 0f);

    private static readonly Vector3 LockBoxOffset = new(0f, -0.2f, 0f);

    [Fragment("Locations/Location080")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceForest));
        room.Prop("Bag", "Level080/bag", BagPosition, 1.9f, 1f, RoomLayer.Furniture);

        // Created before the halves because both name its entity as their result.
        var fullKey = room.Item("FullKey", "Common/key_gold", FullKeyWaiting, new Vector2(0.8f, 0.45f), new Entity());
        fullKey.LocalScale = new Vector3(1.4f, 1.4f, 1f);
        var keyEntity = fullKey.GetComponent<Entity>()!;
        // The two halves are hidden differently: the bow is concealed and faded in by the lower
        // pocket, while the bit stays opaque under the flap with only its collider off.
        var bow = Room.Conceal(room.Item("KeyBow", "Level080/key_half_bow", BowPosition, new Vector2(0.5f, 0.4f), new Entity()));
        var bit = room.Sprite("KeyBit", "Level080/key_half_bit", BitPosition, RoomLayer.Prop + 1);
        bit.Add(new BoxCollider2D(0.5f, 0.4f) { Enabled = false });
        bit.Add(new Entity());
        foreach (var half in new[] { bow, bit })
        {
            half.LocalScale = new Vector3(1.4f, 1.4f, 1f);
        }

        // The links run both ways, so the two halves name each other as partner and yield the same
        // key. They are not enough alone: the lever sets each half's obj only when both pockets
        // are open.
        var (bowEntity, bitEntity) = (bow.GetComponent<Entity>()!, bit.GetComponent<Entity>()!);
        bowEntity.combineWithEntity = bitEntity;
        bowEntity.resultEntity = keyEntity;
        bitEntity.combineWithEntity = bowEntity;
        bitEntity.resultEntity = keyEntity;

        // The lever comes before the pockets, which keep a reference to it. Its Start subscribes
        // to both key parts, so they must be assigned before that runs.
        var lever = AddSwitch(room);
        lever.keyPart1 = bowEntity;
        lever.keyPart2 = bitEntity;
        lever.fullKey = keyEntity;
        // One marker shared by two components: the lever lists it when the key is made, and the
        // slide lock completes it when the key is first dragged.
        lever.starKey = room.Star("StarKey", BowPosition);
        // Both pockets must be stored on the lever, since CheckPockets reads their IsOpened flags
        // whenever either one opens.
        lever.downPocket = AddDownPocket(room, lever, bow);
        lever.topPocket = AddTopPocket(room, lever, bit);
        AddLockBox(room, keyEntity, lever.starKey);
        return room.Root;
    }

    /// <summary>The switch: a plate with up and down arrows and a knob that slides between them.</summary>
    private static Level080Lever AddSwitch(Room room)
    {
        var plate = room.Sprite("Switch", "Level080/switch_plate", SwitchPosition, RoomLayer.Prop);
        // The collider sits on the lever's own node because CheckPockets looks it up there to
        // freeze the switch.
        plate.Add(new BoxCollider2D(0.7f, 1.2f));
        var slot = plate.AddChild(new Node("HandleSlot"));
        slot.LocalPosition = HandleRest;
        var handle = room.Sprite("Handle", "Level080/switch_knob", Vector3.Zero, RoomLayer.Prop + 1, slot);
        return plate.Add(new Level080Lever { lever = handle, star = room.Star("StarSwitch", SwitchPosition) });
    }

    private static Level080DownPocket AddDownPocket(Room room, Level080Lever lever, Node bow)
    {
        // The open picture lies one layer below the closed one at the same spot, so opening is a
        // cross-fade between them.
        var open = room.Hidden("OpenPocket", "Level080/pocket_open", DownPocketPosition, RoomLayer.Prop - 1);
        var pocket = room.Sprite("DownPocket", "Level080/pocket_closed", DownPocketPosition, RoomLayer.Prop);
        pocket.Add(new BoxCollider2D(1.4f, 0.74f));
        return pocket.Add(new Level080DownPocket
        {
            closedPocket = pocket.GetComponent<SpriteRenderer>()!,
            openedPocket = open.GetComponent<SpriteRenderer>()!,
            key = bow.GetComponent<SpriteRenderer>()!,
            leverController = lever,
            star = room.Star("StarDownPocket", DownPocketPosition),
        });
    }

    private static Level080TopPocket AddTopPocket(Room room, Level080Lever lever, Node bit)
    {
        var pocket = room.Sprite("TopPocket", "Level080/pocket_top", TopPocketPosition, RoomLayer.Prop);
        pocket.Add(new BoxCollider2D(1.24f, 0.7f));
        // The flap is moved by local y, so a slot holds its resting place: at 0 it covers the
        // pocket, and at 0.8 it ends at -0.98 + 0.02 + 0.8 = -0.16 under the root.
        var slot = room.Root.AddChild(new Node("PatchSlot"));
        slot.LocalPosition = TopPocketPosition + new Vector3(0f, 0.02f, 0f);
        // Two layers above the pocket and one above the bit, so the flap covers the key half until
        // it rises.
        var patch = room.Sprite("Patch", "Level080/patch", Vector3.Zero, RoomLayer.Prop + 2, slot);
        return pocket.Add(new Level080TopPocket
        {
            patch = patch,
            key = bit.GetComponent<Collider2D>()!,
            leverController = lever,
            star = room.Star("StarTopPocket", TopPocketPosition),
        });
    }

    /// <summary>The lock box chained over the door, its keyhole under a sliding cover.</summary>
    private static void AddLockBox(Room room, Entity key, TutorialStar starKey)
    {
        var chains = room.OnDoor("Chains", "Level080/chains", LockBoxOffset);
        var box = room.OnDoor("LockBox", "Level080/lock_box", LockBoxOffset);
        box.GetComponent<SpriteRenderer>()!.Order = RoomLayer.OnDoor + 1;
        // Keyhole and cover are children of the box, so they shake with it on unlocking; the
        // chains are a separate node and stay still.
        var keyhole = room.Hidden("Keyhole", "Level080/keyhole_open", Vector3.Zero, RoomLayer.OnDoor + 2, box);
        var cover = room.Sprite("LockCover", "Level080/lock_cover", Vector3.Zero, RoomLayer.OnDoor + 3, box);
        cover.Add(new BoxCollider2D(0.6f, 0.7f));
        // The lock sits on the cover, so after the swipe the cover's node becomes the key's target
        // even though its sprite has faded. The four renderers are listed singly because Unlock
        // fades each one itself.
        cover.Add(new Level080SlideLock
        {
            openedButton = keyhole.GetComponent<SpriteRenderer>()!,
            keyEntity = key,
            hiddenObjects = [.. new[] { chains, box, keyhole, cover }.Select(node => node.GetComponent<SpriteRenderer>()!)],
            controller = room.Controller,
            box = box,
            starBtn = room.Star("StarLock", RoomBuilder.DoorCentre + LockBoxOffset),
            starKey = starKey,
        });
    }
}
