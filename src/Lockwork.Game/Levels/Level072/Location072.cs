/*
 * Builds the scene of level 72 as a node tree and wires the components that play it. Build goes
 * from the outside in: the key and the box come first because the chest's components take
 * references to both, and the table comes last because it reads the box egg and its star from the
 * finished chest. The later steps start disabled or transparent. Level072ShakePhone brings down
 * the chest and key, and the three tap buttons then drive Level072Table through ShowTable, TapEgg
 * and TapNidle, the last of which ends in CompleteLevel.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level072;

/// <summary>
/// The villain's life is hidden in a needle, in an egg, in an iron box, in a chest hanging in a
/// potted tree. Shaking the phone brings down the chest and the key on the branch beside it; the
/// chest opens into the box, the key unlocks it, the egg cracks on the table after six blows, and
/// breaking the needle undoes the villain.
/// </summary>
public static class Location072
{
    public const int Id = 72;

    /// <summary>
    /// Serves both as the end of the chest's fall and as the height of its hint star, so the two
    /// stay together. From its hanging height of -1.1 the chest drops 1.04.
    /// </summary>
    public const float ChestGroundY = -2.14f;

    private const float TableScale = 0.75f;
    /// <summary>
    /// Level072Table holds the same -1.9 and sends the table back there once the needle is broken,
    /// so change both together.
    /// </summary>
    private const float HiddenTableY = -1.9f;
    /// <summary>
    /// The egg and the needle share this height above the table's origin, which puts the needle
    /// behind the shell halves.
    /// </summary>
    private const float EggHeight = 1.6f;
    private const float EggScale = 1.4f;

    private static readonly Vector3 TreeBase = new(-1.55f, RoomBuilder.FloorY, 0f);
    private static readonly Vector3 RopeTop = new(-0.95f, -0.22f, 0f);
    private static readonly Vector3 ChestHanging = new(-0.95f, -1.1f, 0f);
    private static readonly Vector3 KeyHanger = new(-2f, 0.18f, 0f);
    /// <summary>
    /// Relative to the chain, not the room: with the hanger at (-2, 0.18) the key starts at (-2,
    /// -0.64), and a drop of 2.4 lands it at (-2, -3.04).
    /// </summary>
    private static readonly Vector3 KeyOnChain = new(0f, -0.82f, 0f);
    private static readonly Vector3 BoxPosition = new(-0.15f, -2.18f, 0f);
    private static readonly Vector3 TableStand = new(0.38f, RoomBuilder.FloorY, 0f);
    private static readonly Vector3 VillainPosition = new(1.8f, RoomBuilder.FloorY, 0f);
    private static readonly Vector3 CrowPosition = new(1.95f, -0.45f, 0f);

    /// <summary>Where the key lands: its chain drops 2.4 below the branch.</summary>
    public static Vector3 KeyLanding => KeyHanger + KeyOnChain - new Vector3(0f, 2.4f, 0f);

    [Fragment("Locations/Location072")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceNight));
        room.Sprite("Tree", "Level072/tree", TreeBase, RoomLayer.Furniture);
        Room.AddShadow(room.Root, TreeBase + new Vector3(0f, 0.04f, 0f), 1f);
        var villain = room.Sprite("Villain", "Level072/villain", VillainPosition, RoomLayer.Prop);
        var crow = room.Hidden("Crow", "Level072/crow", CrowPosition, RoomLayer.Prop + 5);

        var (key, keyChain) = AddKey(room);
        var box = AddBox(room);
        // The chest's component is kept because AddTable takes the box egg and its star from it.
        var chest = AddChest(room, key, keyChain, box);
        AddTable(room, chest, Renderer(villain), Renderer(crow));
        return room.Root;
    }

    /// <summary>The key on its chain from the branch; the item on the chain starts hidden, turned to hang.</summary>
    private static (Entity Key, SpriteRenderer Chain) AddKey(Room room)
    {
        // The empty hanger holds the room position, so the chain rests at local zero and
        // Level072ShakePhone can drop it by moving its local Y to -2.4.
        var hanger = room.Root.AddChild(new Node("KeyHanger"));
        hanger.LocalPosition = KeyHanger;
        var chain = room.Sprite("KeyChain", "Level072/key_chain", Vector3.Zero, RoomLayer.Prop, hanger);
        var key = new Entity();
        // The key is a child of the chain, so it falls with it, yet it has a renderer of its own
        // and can fade in while the chain fades out.
        var keyNode = Room.Conceal(chain.AddChild("Key", new SpriteRenderer("Common/key_gold", RoomLayer.Item), new BoxCollider2D(0.8f, 0.5f), key));
        keyNode.LocalPosition = KeyOnChain;
        // Level072ShakePhone turns this back to zero after the fall, leaving the key upright.
        keyNode.LocalRotation = new Vector3(0f, 0f, -90f);
        return (key, Renderer(chain));
    }

    /// <summary>The iron box with its lid, egg and padlock, all hidden until the chest opens.</summary>
    private static Node AddBox(Room room)
    {
        var box = room.Hidden("Box", "Level072/box", BoxPosition, RoomLayer.Prop + 2);
        var egg = room.Hidden("BoxEgg", "Level072/egg", new Vector3(0f, 0.25f, 0f), RoomLayer.Prop + 1, box);
        egg.Add(new CircleCollider2D(0.32f) { Enabled = false });
        // The handler is attached in AddTable, once the table's component exists.
        egg.Add(new TapButton());
        room.Hidden("BoxCover", "Level072/box_lid", new Vector3(0f, 0.45f, 0f), RoomLayer.Prop + 3, box);
        var locker = room.Sprite("BoxLock", "Common/padlock_closed", new Vector3(0f, -0.04f, 0f), RoomLayer.Prop + 4, box);
        locker.LocalScale = new Vector3(0.4f, 0.4f, 1f);
        Renderer(locker).Color = Color.White.WithAlpha(0f);
        return box;
    }

    private static Level072Chest AddChest(Room room, Entity key, SpriteRenderer keyChain, Node box)
    {
        // The rope is not a child of the chest, so it keeps its place when the chest falls.
        var rope = room.Sprite("ChestRope", "Common/rope", RopeTop - new Vector3(0f, 0.25f, 0f), RoomLayer.Prop - 1);
        rope.LocalScale = new Vector3(0.8f, 0.25f, 1f);
        var node = room.Sprite("Chest", "Level072/chest", ChestHanging, RoomLayer.Prop + 2);
        // Level072ShakePhone enables this collider when the chest's tumble ends, so the chest
        // can't be tapped while it hangs.
        var collider = node.Add(new BoxCollider2D(0.9f, 0.72f) { Enabled = false });
        node.Add(new Level072ShakePhone { chestOnGround = collider, keyEntity = Renderer(key.Node), keyChain = keyChain, groundY = ChestGroundY });

        var boxEgg = box.Find("BoxEgg")!;
        var locker = box.Find("BoxLock")!;
        return node.Add(new Level072Chest
        {
            box = Renderer(box),
            boxCover = Renderer(box.Find("BoxCover")!),
            boxEgg = Renderer(boxEgg),
            keyEntity = key,
            locker = locker,
            starKey = room.Star("StarKey", KeyLanding),
            starChest = room.Star("StarChest", new Vector3(ChestHanging.X, ChestGroundY, 0f)),
            starLock = room.Star("StarLock", BoxPosition + new Vector3(0f, -0.04f, 0f)),
            starBoxEgg = room.Star("StarBoxEgg", BoxPosition + new Vector3(0f, 0.25f, 0f)),
        });
    }

    /// <summary>The table below the floor, scaled to nothing, with the egg, its shell halves and the needle.</summary>
    private static void AddTable(Room room, Level072Chest chest, SpriteRenderer villain, SpriteRenderer crow)
    {
        // The stand carries the fixed 0.75 scale, so ShowTable can tween the table itself from 0
        // to a plain 1 and from -1.9 to a local height of 0, which is floor level.
        var stand = room.Root.AddChild(new Node("TableStand"));
        stand.LocalPosition = TableStand;
        stand.LocalScale = new Vector3(TableScale, TableScale, 1f);
        var table = room.Sprite("Table", "Common/table", new Vector3(0f, HiddenTableY, 0f), RoomLayer.Furniture, stand);
        table.LocalScale = Vector3.Zero;

        // The egg's and needle's buttons are kept in locals because their handlers belong to a
        // component that is created further down.
        var eggButton = new TapButton();
        // This node has a collider but no sprite: the shell halves are its children, so the shake
        // and the lift move them together until they part.
        var egg = table.AddChild("Egg", new CircleCollider2D(0.4f) { Enabled = false }, eggButton);
        egg.LocalPosition = new Vector3(0f, EggHeight, 0f);
        egg.LocalScale = new Vector3(EggScale, EggScale, 1f);
        var left = room.Sprite("LeftShell", "Level072/egg_half", new Vector3(-0.11f, 0f, 0f), RoomLayer.Prop + 1, egg);
        var right = room.Sprite("RightShell", "Level072/egg_half", new Vector3(0.11f, 0f, 0f), RoomLayer.Prop + 1, egg);
        Renderer(right).FlipX = true;

        var needleButton = new TapButton();
        // The needle lies one layer below the shells. TapEgg fades it in and then enables its
        // collider, so it takes no taps before it is fully visible.
        var needle = Room.Conceal(room.Sprite("Needle", "Level072/needle", new Vector3(0f, EggHeight, 0f), RoomLayer.Prop, table)
            .Add(new BoxCollider2D(0.4f, 0.8f)).Node);
        needle.LocalScale = new Vector3(EggScale, EggScale, 1f);
        needle.Add(needleButton);

        var boxEgg = chest.boxEgg.Node;
        // Relies on AddBox having given the egg its button and its collider.
        var boxEggButton = boxEgg.GetComponent<TapButton>()!;
        var logic = table.Add(new Level072Table
        {
            boxEgg = boxEgg.GetComponent<Collider2D>()!,
            egg = egg.GetComponent<Collider2D>()!,
            leftEggPart = left,
            rightEggPart = right,
            nidle = Renderer(needle),
            koshei = villain,
            crow = crow,
            controller = room.Controller,
            starBoxEgg = chest.starBoxEgg,
            starNidel = room.Star("StarNeedle", TableStand + new Vector3(0f, EggHeight * TableScale, 0f)),
        });
        // Each handler prepares the next tap: ShowTable enables the egg's collider, and the blow
        // that breaks the egg leads to the needle's.
        boxEggButton.onTap += logic.ShowTable;
        eggButton.onTap += logic.TapEgg;
        needleButton.onTap += logic.TapNidle;
    }

    /// <summary>
    /// Expects a node that carries a SpriteRenderer; for any other node the result is null despite
    /// the non-null return type.
    /// </summary>
    private static SpriteRenderer Renderer(Node node) => node.GetComponent<SpriteRenderer>()!;
}
