using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Audio;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level076;

/// <summary>
/// A crate under a cloth before the door. The knife on the left shelf rips the cloth; the saw on
/// the right shelf, set on the crate, is pulled back and forth until the crate's right part comes
/// loose; pulled aside, it bares the key to the door.
/// </summary>
public static class Location076
{
    public const int Id = 76;

    /// <summary>How far the loose part is pulled to the right, and how close to the end counts.</summary>
    public const float CrateTravel = 1f;
    public const float CrateLimit = 0.15f;

    private static readonly Vector3 CrateLeftPosition = new(-0.45f, -1.75f, 0f);
    private static readonly Vector3 CrateRightPosition = new(0.65f, -1.75f, 0f);
    private static readonly Vector3 KeyPosition = new(0.65f, -1.95f, 0f);
    private static readonly Vector3 SawPlace = new(-0.25f, -0.82f, 0f);
    private static readonly Vector3 ClothPosition = new(0.1f, -2.55f, 0f);
    private static readonly Vector3 ClothCentre = ClothPosition + new Vector3(0f, 0.875f, 0f);
    private static readonly Vector2 LeftShelf = new(-1.85f, 0.2f);
    private static readonly Vector2 RightShelf = new(1.85f, 0.2f);

    [Fragment("Locations/Location076")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceForest));
        var lockNode = room.LockPlate();
        var starKey = room.Star("StarKey", KeyPosition);
        var starSaw = room.Star("StarSaw", SawPlace);

        room.Prop("CrateLeft", "Level076/crate_left", CrateLeftPosition, 1.6f, 0.72f, RoomLayer.Prop - 2);
        var key = AddKey(room, lockNode);
        var crate = AddCratePart(room, key, starKey);

        var knifeTop = room.Shelf("LeftShelf", LeftShelf, 1f);
        var knifePosition = new Vector3(LeftShelf.X, knifeTop + 0.15f, 0f);
        var knife = new Entity();
        room.Item("Knife", "Level076/knife", knifePosition, new Vector2(1.1f, 0.5f), knife, 0.9f, 0.14f);

        var sawTop = room.Shelf("RightShelf", RightShelf, 1f);
        var sawItemPosition = new Vector3(RightShelf.X, sawTop + 0.2f, 0f);
        var sawItem = new Entity();
        room.Item("SawItem", "Level076/saw", sawItemPosition, new Vector2(1.1f, 0.5f), sawItem, 0.9f, 0.18f).LocalScale = new Vector3(0.8f, 0.8f, 1f);
        var saw = AddSaw(room, crate, sawItem, starSaw);

        var cloth = room.Sprite("Cloth", "Level076/cloth", ClothPosition, RoomLayer.Prop + 3);
        cloth.Add(new BoxCollider2D(2.5f, 1.75f) { Offset = new Vector2(0f, 0.875f) });
        knife.obj = cloth;
        cloth.Add(new Level076Cloth
        {
            knifeEntity = knife,
            sawEntity = sawItem,
            keyEntity = key,
            saw = saw,
            door = room.Door,
            controller = room.Controller,
            cloth = cloth.GetComponent<SpriteRenderer>()!,
            starCloth = room.Star("StarCloth", ClothCentre),
            starKey = starKey,
            starDoor = room.Star("StarDoor", RoomBuilder.DoorCentre + RoomBuilder.LockOffset),
            starSawEntity = room.Star("StarSawEntity", sawItemPosition),
            starKnifeEntity = room.Star("StarKnifeEntity", knifePosition),
            starSaw = starSaw,
        });
        return room.Root;
    }

    /// <summary>The key behind the loose part: drawn behind it and out of reach until the part is pulled away.</summary>
    private static Entity AddKey(Room room, Node lockNode)
    {
        var key = room.Sprite("Key", "Common/key_gold", KeyPosition, RoomLayer.Prop - 1);
        key.LocalScale = new Vector3(1.4f, 1.4f, 1f);
        key.Add(new BoxCollider2D(0.6f, 0.35f) { Enabled = false });
        return key.Add(new Entity { obj = lockNode });
    }

    private static Collider2D AddCratePart(Room room, Entity key, TutorialStar starKey)
    {
        // The part sits at its slot's origin: its growth as it comes out is measured from there.
        var slot = room.Root.AddChild(new Node("CrateRightSlot"));
        slot.LocalPosition = CrateRightPosition;
        var part = room.Sprite("CrateRight", "Level076/crate_right", Vector3.Zero, RoomLayer.Prop, slot);
        Room.AddShadow(part, new Vector3(0f, -0.72f, 0f), 1.1f);
        var collider = part.Add(new BoxCollider2D(0.9f, 1.5f) { Enabled = false });
        part.Add(new Level076DragCrate
        {
            distance = CrateTravel,
            limit = CrateLimit,
            keyEntity = key.Node.GetComponent<Collider2D>()!,
            starKey = starKey,
            starCrate = room.Star("StarCrate", CrateRightPosition),
        });
        return collider;
    }

    /// <summary>The saw's place on the crate: invisible and untouchable until the saw item is set there.</summary>
    private static Node AddSaw(Room room, Collider2D crate, Entity sawItem, TutorialStar starSaw)
    {
        // The saw strokes from its slot's origin: its travel limits are measured from local x 0.
        var slot = room.Root.AddChild(new Node("SawSlot"));
        slot.LocalPosition = SawPlace;
        var saw = room.Hidden("Saw", "Level076/saw", Vector3.Zero, RoomLayer.Prop + 2, slot);
        saw.Add(new BoxCollider2D(1.3f, 0.5f) { Enabled = false });
        saw.Add(new AudioSource { Clip = GameSounds.Find(SoundNames.Saw) });
        saw.Add(new Level076Saw
        {
            crateRight = crate,
            holdY = true,
            sawEntity = sawItem,
            starSaw = starSaw,
            starCrate = crate.Node.GetComponent<Level076DragCrate>()!.starCrate,
        });
        return saw;
    }
}
