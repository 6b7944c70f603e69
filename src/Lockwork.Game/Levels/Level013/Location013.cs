/*
 * Builds the two-ring puzzle in its solved state and hands the rings, tiles, stars and sprites to
 * fade to one Level013CircleController, which later shuffles and checks them. The Tiles table
 * drives both the playable tiles and the small picture, so the hint follows any change to the
 * layout. Ring index 0 is the upper ring and 1 the lower, in the table, in RingOffset and in the
 * controller's list alike.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level013;

/// <summary>
/// The thirteenth room: two bronze rings of picture tiles set into the door, one above the other,
/// sharing the slot between them. They shuffle themselves; the framed picture beside the door
/// shows how the tiles belong.
/// </summary>
public static class Location013
{
    /// <summary>The shared slot, between the two rings.</summary>
    private static readonly Vector3 SlotCentre = RoomBuilder.DoorCentre + new Vector3(0f, 0.1f, 0f);

    /// <summary>
    /// Serves both as a tile's distance from its ring's centre and as a ring's distance from
    /// SlotCentre. That equality makes the upper ring's bottom place and the lower ring's top place
    /// the same point.
    /// </summary>
    private const float SlotRadius = 0.5f;
    /// <summary>
    /// Reaches past the tile centres at 0.5. With ring centres 1.0 apart, the two grab circles
    /// overlap by 0.4 around the slot.
    /// </summary>
    private const float RingGrab = 0.7f;

    private static readonly Vector3 PlaquePosition = new(-1.8f, 1.7f, 0f);
    private const float PlaqueScale = 0.38f;

    /// <summary>Every tile: its name, its ring (0 above, 1 below) and its solved place on that ring.</summary>
    private static readonly (string Name, int Ring, Vector2 Place)[] Tiles =
    [
        ("Crown", 0, new Vector2(0f, SlotRadius)),
        ("Bell", 0, new Vector2(-SlotRadius, 0f)),
        ("Drop", 0, new Vector2(SlotRadius, 0f)),
        (Level013Part.SharedTileName, 1, new Vector2(0f, SlotRadius)),
        ("Mushroom", 1, new Vector2(-SlotRadius, 0f)),
        ("Tree", 1, new Vector2(SlotRadius, 0f)),
        ("House", 1, new Vector2(0f, -SlotRadius)),
    ];

    /// <summary>
    /// Needs an entry for every name in Tiles, since the lookups in Build and AddPicture throw on a
    /// missing key.
    /// </summary>
    private static readonly Dictionary<string, string> TileSprites = new()
    {
        ["Crown"] = "crown",
        ["Bell"] = "bell",
        ["Drop"] = "drop",
        [Level013Part.SharedTileName] = "hearts",
        ["Mushroom"] = "mushroom",
        ["Tree"] = "tree",
        ["House"] = "house",
    };

    [Fragment("Locations/Location013")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(13, GameSounds.Find(SoundNames.AmbienceClockwork));
        var openDoor = room.Hidden("OpenDoor", "Common/door_open", RoomBuilder.DoorCentre, RoomLayer.Door);

        var puzzle = room.Root.AddChild("Rings");
        // The controller finds the shared tile by distance from its own node, so this node must
        // sit exactly on the slot.
        puzzle.LocalPosition = SlotCentre;
        var controller = puzzle.Add(new Level013CircleController { controller = room.Controller, openedDoor = openDoor.GetComponent<SpriteRenderer>()! });

        for (var i = 0; i < 2; i++)
        {
            var centre = SlotCentre + RingOffset(i);
            var ring = room.Root.AddChild(i == 0 ? "UpperRing" : "LowerRing");
            // Disabled so clicks cannot turn a ring before the controller's shuffle is over; it
            // enables the colliders then.
            ring.Add(new CircleCollider2D(RingGrab)).Enabled = false;
            ring.LocalPosition = centre;
            var art = room.Sprite("Art", "Level013/ring", Vector3.Zero, RoomLayer.Prop, ring);
            // Rings are appended upper first, and the tile loop below indexes this list by the
            // table's ring number.
            controller.circles.Add(ring.Add(new Level013Circle { circleController = controller, circle = art }));
            controller.hideElements.Add(art.GetComponent<SpriteRenderer>()!);
            controller.stars.Add(room.Star(i == 0 ? "StarUpper" : "StarLower", centre));
        }

        foreach (var (name, ringIndex, place) in Tiles)
        {
            // The node's name matters beyond display: Level013Part.Check compares it with
            // SharedTileName to accept that tile on either ring.
            var tile = room.Sprite(name, $"Level013/tile_{TileSprites[name]}", new Vector3(place, -0.01f), RoomLayer.Prop + 1, controller.circles[ringIndex].Node);
            // The place is relative to the ring, as the tile is its child, and doubles as the
            // solved position to check against.
            controller.parts.Add(tile.Add(new Level013Part { validPos = place }));
            controller.hideElements.Add(tile.GetComponent<SpriteRenderer>()!);
        }

        AddPicture(room);
        // The shelf is created while the candle's position is worked out, and the value it returns
        // plus 0.41 becomes the candle's y.
        room.Sprite("Candle", "Common/candle", new Vector3(1.85f, room.Shelf("CandleShelf", new Vector2(1.85f, 0.8f), 1f) + 0.41f, 0f));
        return room.Root;
    }

    private static Vector3 RingOffset(int ring) => new(0f, ring == 0 ? SlotRadius : -SlotRadius, 0f);

    /// <summary>The framed picture of the solved rings: the same tiles, small, where they belong.</summary>
    private static void AddPicture(Room room)
    {
        var picture = room.Sprite("Picture", "Level013/plaque", PlaquePosition, RoomLayer.Furniture);
        for (var i = 0; i < 2; i++)
        {
            // Scale is set on the children, not on the picture, so offsets must be multiplied by
            // PlaqueScale separately.
            room.Sprite($"PictureRing{i + 1}", "Level013/ring", RingOffset(i) * PlaqueScale, RoomLayer.Furniture + 1, picture).LocalScale = new Vector3(PlaqueScale);
        }

        foreach (var (name, ringIndex, place) in Tiles)
        {
            // Ring offset plus place gives the position from the slot: House is (-0.5 - 0.5) *
            // 0.38 = -0.38 in y, and the shared tile lands at 0, the picture's middle.
            var position = (RingOffset(ringIndex) + new Vector3(place, 0f)) * PlaqueScale;
            room.Sprite($"Picture{name}", $"Level013/tile_{TileSprites[name]}", position, RoomLayer.Furniture + 2, picture).LocalScale = new Vector3(PlaqueScale);
        }
    }
}
