using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level063;

/// <summary>
/// The door's round emblem has lost its five golden wedges. One lies under a stone, one in the
/// cauldron (fished out with the spoon from the left shelf), and three are hidden in what the knife
/// on the right shelf can cut: the stool's cushion, the patch on the hanging canvas and the cord of
/// the dreamcatcher. Each found wedge is tapped and flies to its place on the door.
/// </summary>
public static class Location063
{
    public const int Id = 63;

    /// <summary>How far the stone slides to the left.</summary>
    public const float StoneSlide = -1f;

    private const float WedgeDegrees = 72f;

    /// <summary>The spoon and the knife are drawn a little small so they lie within their shelves.</summary>
    private const float ToolScale = 0.75f;

    /// <summary>From a wedge's pivot (the emblem's centre) to its middle, along its axis.</summary>
    private const float WedgeMiddle = 0.25f;

    private static readonly Vector3 EmblemOffset = new(0f, 0.45f, 0f);
    private static readonly Vector3 StonePosition = new(-1f, -3.3f, 0f);
    private static readonly Vector3 CauldronPosition = new(1.45f, RoomBuilder.FloorY - 0.15f, 0f);
    private static readonly Vector3 StoolPosition = new(-0.15f, RoomBuilder.FloorY - 0.3f, 0f);
    private static readonly Vector3 TapestryPosition = new(1.85f, 1.95f, 0f);
    private static readonly Vector3 PatchPosition = new(1.85f, 1.7f, 0f);
    private static readonly Vector3 DreamcatcherPosition = new(-1.85f, 2.05f, 0f);

    /// <summary>The spoon in the cauldron, in the cauldron's coordinates, and where its bowl holds the wedge.</summary>
    private static readonly Vector3 SpoonInCauldron = new(-0.3f, 1.35f, 0f);

    private static readonly Vector3 SpoonBowl = new(-0.55f, 1.95f, 0f);

    [Fragment("Locations/Location063")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceFire));
        var door = AddEmblem(room);

        var underStone = AddPiece(room, door, 0, StonePosition + new Vector3(0f, -0.05f, 0f), RoomLayer.Prop + 1, visible: true);
        var stone = room.Sprite("Stone", "Level063/stone", StonePosition, RoomLayer.Prop + 2);
        Room.AddShadow(stone, new Vector3(0f, -0.3f, 0f), 1.2f);
        stone.Add(new BoxCollider2D(1.1f, 0.7f));
        stone.Add(new Level063Stone { distance = StoneSlide, limit = 0.15f, part = underStone.Node.GetComponent<Collider2D>()! });

        AddCauldron(room, door);
        AddCuttables(room, door);
        return room.Root;
    }

    /// <summary>The empty emblem on the door and the five places its wedges settle in.</summary>
    private static Level063Door AddEmblem(Room room)
    {
        room.OnDoor("Emblem", "Level063/emblem", EmblemOffset);
        var door = room.Root.AddChild("EmblemLock", new Level063Door { controller = room.Controller }).GetComponent<Level063Door>()!;
        for (var k = 0; k < 5; k++)
        {
            var place = room.OnDoor($"Place{k + 1}", "Level063/piece", EmblemOffset);
            place.LocalRotation = new Vector3(0f, 0f, k * WedgeDegrees);
            var sprite = place.GetComponent<SpriteRenderer>()!;
            sprite.Order = RoomLayer.OnDoor + 1;
            sprite.Color = Color.White.WithAlpha(0f);
            sprite.Enabled = false;
            door.partsOnDoor.Add(sprite);
        }

        return door;
    }

    /// <summary>
    /// Wedge <paramref name="k"/> with its middle at <paramref name="middle"/>, turned as its place on
    /// the door so it flies straight in. Hidden wedges start transparent; all start untappable.
    /// </summary>
    private static Level063Part AddPiece(Room room, Level063Door door, int k, Vector3 middle, int order, bool visible = false)
    {
        var degrees = k * WedgeDegrees;
        var radians = degrees * MathF.PI / 180f;
        var axis = new Vector3(-MathF.Sin(radians), MathF.Cos(radians), 0f);
        var piece = new Level063Part
        {
            partOnDoor = door.partsOnDoor[k],
            doorController = door,
            star = room.Star($"StarPiece{k + 1}", middle),
        };
        var node = room.Root.AddChild(
            $"Piece{k + 1}",
            new SpriteRenderer("Level063/piece", order) { Color = Color.White.WithAlpha(visible ? 1f : 0f) },
            new BoxCollider2D(0.45f, 0.4f) { Offset = new Vector2(0f, WedgeMiddle), Enabled = false },
            piece);
        node.LocalPosition = middle - (axis * WedgeMiddle);
        node.LocalRotation = new Vector3(0f, 0f, degrees);
        return piece;
    }

    /// <summary>The cauldron with its lid, the spoon on the left shelf, and the wedge the spoon brings up.</summary>
    private static void AddCauldron(Room room, Level063Door door)
    {
        var cauldron = room.Prop("Cauldron", "Level063/cauldron", CauldronPosition, shadowWidth: 1.6f, drop: 0f, RoomLayer.Prop + 2);
        var lid = room.Sprite("Lid", "Level063/lid", new Vector3(0f, 1.0f, 0f), RoomLayer.Prop + 3, cauldron);
        var steam = room.Hidden("Steam", "Level063/steam", new Vector3(0f, 1.05f, 0f), RoomLayer.Prop + 4, cauldron);
        var spoonInside = room.Hidden("SpoonWithPart", "Level063/spoon", SpoonInCauldron, RoomLayer.Prop + 1, cauldron);
        spoonInside.LocalRotation = new Vector3(0f, 0f, 20f);
        var fished = AddPiece(room, door, 1, CauldronPosition + SpoonBowl, RoomLayer.Item);

        var shelfTop = room.Shelf("LeftShelf", new Vector2(-1.85f, 0.55f), 1.1f);
        var spoon = new Entity { obj = lid, minDistance = 0.7f };
        var lyingSpoon = room.Item("Spoon", "Level063/spoon", new Vector3(-1.85f, shelfTop + 0.2f, 0f), new Vector2(0.45f, 1.5f), spoon);
        lyingSpoon.LocalRotation = new Vector3(0f, 0f, 90f);
        lyingSpoon.LocalScale = new Vector3(ToolScale, ToolScale, 1f);

        cauldron.Add(new Level063Cauldron
        {
            spoon = spoon,
            spoonWithPart = spoonInside.GetComponent<SpriteRenderer>()!,
            partRend = fished.Node.GetComponent<SpriteRenderer>()!,
            steam = steam.GetComponent<SpriteRenderer>()!,
            cap = lid,
            part = fished,
        });
    }

    /// <summary>The stool, the patched canvas and the dreamcatcher, and the knife on the right shelf that cuts them.</summary>
    private static void AddCuttables(Room room, Level063Door door)
    {
        var stool = room.Prop("Stool", "Level063/stool", StoolPosition, shadowWidth: 1.4f, drop: 0f, RoomLayer.Furniture + 2);
        var cushion = stool.AddChild(new Node("Cushion"));
        cushion.LocalPosition = new Vector3(0f, 0.7f, 0f);
        var torn = room.Hidden("SeatTorn", "Level063/seat_torn", Vector3.Zero, RoomLayer.Furniture + 3, stool);
        var inSeat = AddPiece(room, door, 2, StoolPosition + new Vector3(0f, 0.7f, 0f), RoomLayer.Prop);

        room.Sprite("Tapestry", "Level063/tapestry", TapestryPosition, RoomLayer.Furniture);
        var inCanvas = AddPiece(room, door, 3, PatchPosition, RoomLayer.Furniture + 1);
        var patch = room.Sprite("Patch", "Level063/patch", PatchPosition, RoomLayer.Furniture + 2);

        var cord = room.Sprite("Cord", "Common/rope", DreamcatcherPosition + new Vector3(0f, 0.85f, 0f), RoomLayer.Furniture);
        cord.LocalScale = new Vector3(1f, 0.4f, 1f);
        var behindDreamcatcher = AddPiece(room, door, 4, DreamcatcherPosition, RoomLayer.Furniture + 1);
        var dreamcatcher = room.Sprite("Dreamcatcher", "Level063/dreamcatcher", DreamcatcherPosition, RoomLayer.Furniture + 2);

        var shelfTop = room.Shelf("RightShelf", new Vector2(1.85f, 0.55f), 1.1f);
        var knifeItem = new Entity { objects = [cushion, patch, cord] };
        var knife = room.Item("Knife", "Common/knife", new Vector3(1.85f, shelfTop + 0.2f, 0f), new Vector2(0.4f, 1.3f), knifeItem);
        knife.LocalRotation = new Vector3(0f, 0f, -90f);
        knife.LocalScale = new Vector3(ToolScale, ToolScale, 1f);
        knife.Add(new Level063Knife
        {
            parts = [cushion, patch, cord],
            partsRend = [SpriteOf(inSeat), SpriteOf(inCanvas), SpriteOf(behindDreamcatcher)],
            seatPatch = torn.GetComponent<SpriteRenderer>()!,
            tentPatch = patch.GetComponent<SpriteRenderer>()!,
            dreamcatcher = dreamcatcher.GetComponent<SpriteRenderer>()!,
        });
    }

    private static SpriteRenderer SpriteOf(Level063Part piece) => piece.Node.GetComponent<SpriteRenderer>()!;
}
