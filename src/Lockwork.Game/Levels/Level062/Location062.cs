using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level062;

/// <summary>
/// The doorway is laced shut with tent canvas. A travelling bag on the floor holds a knife: open
/// the bag, pull the knife up out of it and cut the canvas.
/// </summary>
public static class Location062
{
    public const int Id = 62;

    /// <summary>How far up the knife is pulled to come out of the bag.</summary>
    public const float PullDistance = 0.8f;

    private static readonly Vector3 BagPosition = new(-1.35f, RoomBuilder.FloorY + 0.05f, 0f);

    /// <summary>The knife's centre in the bag, its handle showing over the bag's mouth.</summary>
    private static readonly Vector3 KnifeInBag = BagPosition + new Vector3(0.05f, 0.95f, 0f);

    [Fragment("Locations/Location062")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceWind));
        var shelfTop = room.Shelf("Shelf", new Vector2(1.85f, 0.9f), 1f);
        room.Sprite("Candle", "Common/candle", new Vector3(1.85f, shelfTop + 0.41f, 0f));

        var tent = room.OnDoor("Tent", "Level062/tent", Vector3.Zero);
        var slit = room.OnDoor("TentCut", "Level062/tent_cut", Vector3.Zero);
        slit.GetComponent<SpriteRenderer>()!.Color = Color.White.WithAlpha(0f);
        slit.GetComponent<SpriteRenderer>()!.Order = RoomLayer.OnDoor + 1;

        var bag = AddBag(room);
        var knife = room.Root.AddChild(
            "Knife",
            new SpriteRenderer("Common/knife", RoomLayer.Prop + 1) { Color = Color.White.WithAlpha(0f) },
            new BoxCollider2D(0.4f, 1.3f) { Enabled = false },
            new Entity { obj = tent, minDistance = 1f, Enabled = false });
        knife.LocalPosition = KnifeInBag;
        knife.Add(new Level062DragKnife
        {
            isYAxis = true,
            distance = PullDistance,
            limit = 0.15f,
            door = slit.GetComponent<SpriteRenderer>()!,
            controller = room.Controller,
            bag = bag,
        });
        bag.knife = knife.GetComponent<SpriteRenderer>()!;
        return room.Root;
    }

    /// <summary>The closed bag with its click area; the open bag and its flap wait transparent in the same frame.</summary>
    private static Level062Bag AddBag(Room room)
    {
        var closed = room.Prop("Bag", "Level062/bag_closed", BagPosition, shadowWidth: 1.4f, drop: 0f, RoomLayer.Prop + 3);
        closed.Add(new BoxCollider2D(1.2f, 1.4f) { Offset = new Vector2(0f, 0.7f) });
        var opened = room.Hidden("BagOpen", "Level062/bag_open", BagPosition, RoomLayer.Prop + 2);
        var flap = room.Hidden("BagFlap", "Level062/bag_flap", BagPosition, RoomLayer.Prop + 3);
        return closed.Add(new Level062Bag
        {
            closedBug = closed.GetComponent<SpriteRenderer>()!,
            openedBug = opened.GetComponent<SpriteRenderer>()!,
            coverBug = flap.GetComponent<SpriteRenderer>()!,
            starBag = room.Star("StarBag", BagPosition + new Vector3(0f, 0.7f, 0f)),
            starKnife = room.Star("StarKnife", KnifeInBag + new Vector3(0f, 0.4f, 0f)),
            starDoor = room.Star("StarDoor", RoomBuilder.DoorCentre),
        });
    }
}
