/*
 * Builds the node tree of room 70 and wires its puzzles together. Build sets up the door
 * controller and the emblem first, because a piece needs both; its local function AddPart then
 * makes each piece and registers it with that controller. AddSlider and AddRaven take a finished
 * piece and switch its collider off until their puzzle releases it. AddChest runs before its piece
 * is made, so that the piece can become a child of the chest.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level070;

/// <summary>
/// The seventieth room: the door bears an empty emblem of four quarters. One lies on the floor, one
/// waits behind a shutter worked by a wall slider, one hangs under a raven's branch and one is
/// locked in a chest that a shake knocks off its shelf.
/// </summary>
public static class Location070
{
    public const int Id = 70;

    /// <summary>How far the slider is pulled down.</summary>
    public const float SliderTravel = -0.7f;

    /// <summary>
    /// Quarter centres lie this far from the emblem's centre on both axes, so neighbours are 0.48
    /// apart.
    /// </summary>
    private const float QuarterOffset = 0.24f;

    private static readonly Vector3 EmblemOffset = new(0f, 0.35f, 0f);
    private static readonly Vector3 TreeOrigin = new(1.3f, 2.2f, 0f);
    private static readonly Vector3 NicheCentre = new(-1.8f, 0.9f, 0f);
    private static readonly Vector3 SlotCentre = new(-1.9f, -1.5f, 0f);
    private static readonly Vector3 ChestOrigin = new(1.75f, 0f, 0f);
    private static readonly Vector3 ChestStart = new(0f, -0.4f, 0f);

    /// <summary>Each quarter's sprite and its place in the emblem, from the emblem's centre.</summary>
    private static readonly (string Sprite, Vector3 Offset)[] Quarters =
    [
        ("emblem_tl", new(-QuarterOffset, QuarterOffset, -0.01f)),
        ("emblem_tr", new(QuarterOffset, QuarterOffset, -0.01f)),
        ("emblem_bl", new(-QuarterOffset, -QuarterOffset, -0.01f)),
        ("emblem_br", new(QuarterOffset, -QuarterOffset, -0.01f)),
    ];

    [Fragment("Locations/Location070")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceForest));
        var doorController = room.Door.Add(new Level070DoorController { controller = room.Controller, door = room.Door });

        var emblem = room.OnDoor("Emblem", "Level070/emblem_socket", EmblemOffset);
        doorController.hiddenElements.Add(emblem.GetComponent<SpriteRenderer>()!);
        var places = new SpriteRenderer[Quarters.Length];
        // The index ties a quarter to its place and, through AddPart, to its piece: index 1 gives
        // emblem_tr, Place2, Piece2 and StarPiece2.
        for (var i = 0; i < Quarters.Length; i++)
        {
            places[i] = room.Hidden($"Place{i + 1}", $"Level070/{Quarters[i].Sprite}", Quarters[i].Offset, RoomLayer.OnDoor + 1, emblem).GetComponent<SpriteRenderer>()!;
            // The places join the fade list as well, so the completed emblem vanishes together
            // with its socket.
            doorController.hiddenElements.Add(places[i]);
        }

        // Reads places and doorController from Build, so it may be called only after the loop
        // above has filled places.
        Level070Part AddPart(int index, Vector3 position, float degrees, Node? parent = null)
        {
            var piece = room.Sprite($"Piece{index + 1}", $"Level070/{Quarters[index].Sprite}", position, RoomLayer.Item, parent);
            piece.LocalRotation = new Vector3(0f, 0f, degrees);
            piece.Add(new BoxCollider2D(0.55f, 0.55f));
            var part = piece.Add(new Level070Part
            {
                partOnDoor = places[index],
                doorController = doorController,
                star = room.Star($"StarPiece{index + 1}", piece.Position),
            });
            // A piece left out of this list would not hold the door shut, since CheckParts looks
            // only at listed pieces.
            doorController.parts.Add(part);
            return part;
        }

        // The floor piece belongs to no puzzle: its collider stays on, so it can be tapped from
        // the start.
        AddPart(0, new Vector3(0.6f, -2.3f, 0f), 25f);
        AddSlider(room, AddPart(1, NicheCentre + new Vector3(0f, 0f, 0.01f), 0f));
        AddRaven(room, AddPart(2, TreeOrigin + new Vector3(0.6f, -0.3f, 0f), -30f));
        var chest = AddChest(room);
        var four = AddPart(3, new Vector3(0f, 0.35f, -0.02f), 15f, chest.Node);
        // The chest needs this renderer because its opening fades the piece in and then enables
        // the collider on the same node.
        chest.fourEntity = Room.Conceal(four.Node).GetComponent<SpriteRenderer>()!;
        return room.Root;
    }

    /// <summary>The niche behind its shutter and the wall slider that lowers it.</summary>
    private static void AddSlider(Room room, Level070Part piece)
    {
        var niche = room.Sprite("Niche", "Level070/niche", NicheCentre, RoomLayer.Furniture);
        // AddPart put the piece on the Item layer; Prop places it one step below the shutter,
        // which covers it while closed.
        piece.GetComponent<SpriteRenderer>()!.Order = RoomLayer.Prop;
        // Level070Lever switches it back on when the shutter has finished moving.
        piece.GetComponent<Collider2D>()!.Enabled = false;
        // As a child of the niche the shutter moves in the niche's coordinates: the lever's target
        // of -1.3 puts it at 0.9 - 1.3 = -0.4 in the room.
        var cover = room.Sprite("Shutter", "Level070/shutter", new Vector3(0f, 0f, -0.02f), RoomLayer.Prop + 1, niche);

        room.Sprite("Slot", "Level070/slot", SlotCentre, RoomLayer.Furniture);
        var knob = room.Sprite("Knob", "Level070/knob", SlotCentre + new Vector3(0f, 0.4f, 0f), RoomLayer.Prop);
        knob.Add(new BoxCollider2D(0.6f, 0.45f));
        knob.Add(new Level070Lever
        {
            distance = SliderTravel,
            isYAxis = true,
            limit = 0.1f,
            doorCover = cover,
            twoEntity = piece.GetComponent<Collider2D>()!,
            starLever = room.Star("StarSlider", knob.LocalPosition),
        });
    }

    /// <summary>The branch with the raven, its gem and the third piece, and the knife to startle it.</summary>
    private static void AddRaven(Room room, Level070Part piece)
    {
        var tree = room.Root.AddChild("Tree");
        tree.LocalPosition = TreeOrigin;
        var branch = room.Sprite("Branch", "Level070/branch", new Vector3(0.6f, 0f, 0f), RoomLayer.Furniture, tree);
        branch.LocalScale = new Vector3(0.65f, 0.65f, 1f);
        // Shared by the perched and the flying raven, so the crossfade at take-off happens on the
        // spot.
        var perch = new Vector3(0.65f, 0.38f, 0f);
        var ravenTree = room.Sprite("Raven", "Level070/raven", perch, RoomLayer.Prop, tree);
        ravenTree.LocalScale = new Vector3(0.75f, 0.75f, 1f);
        var ravenFly = room.Hidden("FlyingRaven", "Common/crow_fly", perch, RoomLayer.Item + 5, tree);
        // The negative X scale mirrors the sprite.
        ravenFly.LocalScale = new Vector3(-0.75f, 0.75f, 1f);
        var gem = room.Sprite("Gem", "Common/gem", new Vector3(0.22f, 0.12f, 0f), RoomLayer.Prop + 1, tree);
        // Level070Gem drops the piece by local Y, so it must belong to the tree, and keepWorld
        // leaves it where AddPart put it. It hangs at 2.2 - 0.3 = 1.9 in the room and drops to 2.2
        // - 1.4 = 0.8, above the shelf at 0.38.
        piece.Node.SetParent(tree, keepWorld: true);
        piece.GetComponent<Collider2D>()!.Enabled = false;
        room.Shelf("PieceShelf", new Vector2(1.85f, 0.38f), 1.0f);

        // The branch is the knife's target; Level070Gem listens to this entity's onUse to start
        // the raven's flight.
        var knife = new Entity { obj = branch, minDistance = 0.8f };
        var knifeNode = room.Item("Knife", "Level070/knife", new Vector3(-0.6f, -2.35f, 0f), new Vector2(0.9f, 0.4f), knife, shadowWidth: 0.8f, drop: 0.1f);
        tree.Add(new Level070Gem
        {
            knife = knife,
            gem = gem.GetComponent<SpriteRenderer>()!,
            ravenTree = ravenTree.GetComponent<SpriteRenderer>()!,
            ravenFly = ravenFly.GetComponent<SpriteRenderer>()!,
            threeEntiry = piece.GetComponent<SpriteRenderer>()!,
            starGem = room.Star("StarGem", gem.Position),
            starKnife = room.Star("StarKnife", knifeNode.LocalPosition),
        });
    }

    /// <summary>The chest on its shelf; the fourth piece is added inside it.</summary>
    private static Level070ShakePhone AddChest(Room room)
    {
        var corner = room.Root.AddChild("ChestCorner");
        // The chest's start and its landing height are local to this corner. The corner sits at
        // height 0, so the fall runs from -0.4 to -1.7 in the room as well.
        corner.LocalPosition = ChestOrigin;
        room.Shelf("ChestShelf", new Vector2(1.8f, -1.0f), 1.2f);
        var chest = room.Sprite("Chest", "Level070/chest_closed", ChestStart, RoomLayer.Prop, corner);
        // A child of the closed chest, so it falls along unseen and fades in where the chest
        // lands.
        var opened = room.Hidden("OpenedChest", "Level070/chest_open", new Vector3(0f, 0f, 0.01f), RoomLayer.Prop, chest);
        // The fourEntity field is still unset here; Build fills it in after making the piece,
        // which needs this chest's node as its parent.
        return chest.Add(new Level070ShakePhone { openedChest = opened.GetComponent<SpriteRenderer>()! });
    }
}
