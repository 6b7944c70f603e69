using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level152;

/// <summary>
/// A pipe high on the left wall and seven lidded goblets on rails below it. The valve starts the
/// water; a goblet whose lid hole is under a stream fills, then spills from both side spouts in
/// arcs that reach the rail below. Set at the right offsets, the goblets pass the water down and
/// right into the basin, where the glass sphere holding the key sinks and lets it go.
/// </summary>
public static class Location152
{
    public const int Id = 152;

    /// <summary>
    /// Each goblet: its rail height, start X, rail limits, and how far its spills land to each side
    /// (0 for the top goblet, whose spills fan out over the whole reach the goblet below takes).
    /// </summary>
    public static readonly (string Name, float Y, float X, float From, float To, float Spill)[] Goblets =
    [
        ("LeftTop", 1.9f, -0.75f, -2.0f, -0.75f, 0f),
        ("LeftMid", 1.0f, -2.0f, -2.0f, -0.1f, 0.85f),
        ("LeftDown", -1.7f, -1.0f, -2.0f, -1.0f, 0.7f),
        ("RightTop", 0.1f, 1.3f, -0.95f, 1.3f, 0.85f),
        ("RightMid", -0.8f, 2.0f, -0.4f, 2.0f, 0.6f),
        ("RightDown", -1.7f, 2.0f, -0.2f, 2.0f, 0.6f),
        ("Useless", -0.8f, -2.05f, -2.05f, -1.8f, 0.7f),
    ];

    /// <summary>Where the pipe lets the water out: the middle of the stream window.</summary>
    public const float StreamX = (Level152GobletsController.StreamFrom + Level152GobletsController.StreamTo) / 2f;

    private const float RowSpacing = 0.9f;

    /// <summary>A spout's mouth and the lid hole's top, from the goblet's centre.</summary>
    private static readonly Vector2 SpoutMouth = new(0.27f, 0.195f);
    private const float LidTop = 0.31f;

    /// <summary>The spill sprite's start and end from its centre, in world units at scale 1.</summary>
    private static readonly Vector2 SpillStart = new(-0.31f, 0.41f);
    private static readonly Vector2 SpillEnd = new(0.29f, -0.39f);

    /// <summary>The fanned spill's centre from the goblet's: drawn to scale, from the spout to offsets 0.52 to 1.1 one rail down.</summary>
    private static readonly Vector2 FanCentre = new(0.69f, -0.205f);

    private static readonly Vector3 PipePosition = new(StreamX - 0.39f, 2.75f, 0f);
    private const float StreamTop = 2.52f;
    private const float StreamLength = 5.2f;
    private static readonly Vector3 ValvePosition = new(-2.05f, 2.75f, 0f);
    private static readonly Vector3 BasinPosition = new(1.3f, -2.85f, 0f);
    private const float PoolSurfaceY = -2.61f;
    private static readonly Vector3 SphereStart = new(1.3f, -1.95f, 0f);

    [Fragment("Locations/Location152")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceRiver));
        var stream = room.Hidden("WaterStream", "Level152/stream", new Vector3(StreamX, StreamTop - (StreamLength / 2f), 0f), RoomLayer.Prop - 2);
        room.Sprite("Pipe", "Level152/pipe", PipePosition, RoomLayer.Prop - 1);
        room.Sprite("Basin", "Level152/basin", BasinPosition, RoomLayer.Furniture);
        var pool = room.Hidden("WaterPool", "Level152/pool_water", BasinPosition, RoomLayer.Furniture + 1);
        pool.SetActive(false);

        var goblets = Goblets.ToDictionary(g => g.Name, g => AddGoblet(room, g));
        var controller = room.Root.Add(new Level152GobletsController
        {
            leftTop = goblets["LeftTop"],
            leftMid = goblets["LeftMid"],
            leftDown = goblets["LeftDown"],
            rightTop = goblets["RightTop"],
            rightMid = goblets["RightMid"],
            rightDown = goblets["RightDown"],
            useless = goblets["Useless"],
            waterPool = pool.GetComponent<SpriteRenderer>()!,
        });

        var anchor = room.Root.AddChild("SphereAnchor");
        anchor.LocalPosition = SphereStart;
        var sphere = room.Hidden("GlassSphere", "Level152/glass_sphere", Vector3.Zero, RoomLayer.Item - 1, anchor);
        var lockPlate = room.LockPlate();
        var key = room.Item("Key", "Common/key_gold", Vector3.Zero, new Vector2(0.7f, 0.5f), new Entity { obj = lockPlate });
        key.SetParent(sphere, false);
        key.GetComponent<Entity>()!.Enabled = false;
        key.GetComponent<Collider2D>()!.Enabled = false;
        controller.glassSphere = sphere.GetComponent<SpriteRenderer>()!;
        controller.key = key;

        room.Door.Add(new Level152Door
        {
            controller = room.Controller,
            keyEntity = key.GetComponent<Entity>()!,
            starLock = room.Star("StarLock", RoomBuilder.DoorCentre + RoomBuilder.LockOffset),
            starKey = room.Star("StarKey", BasinPosition),
        });

        var valve = room.Sprite("Valve", "Level152/valve", ValvePosition, RoomLayer.Prop + 1);
        valve.Add(new CircleCollider2D(0.3f));
        valve.Add(new Level152Button { waterStream = stream, goblets = [.. goblets.Values], star = room.Star("StarValve", ValvePosition) });
        return room.Root;
    }

    private static Level152Goblet AddGoblet(Room room, (string Name, float Y, float X, float From, float To, float Spill) g)
    {
        room.Shelf($"{g.Name}Rail", new Vector2((g.From + g.To) / 2f, g.Y - 0.55f), g.To - g.From + 0.75f);
        var node = room.Sprite(g.Name, "Level152/goblet", new Vector3(g.X, g.Y, 0f), RoomLayer.Prop);
        node.Add(new BoxCollider2D(0.6f, 0.7f)).Enabled = false;
        var water = room.Hidden("Water", "Level152/goblet_water", Vector3.Zero, RoomLayer.Prop + 1, node);
        water.SetActive(false);

        // The last goblet spills into the basin, further down than a rail.
        var fall = g.Name == "RightDown" ? g.Y - PoolSurfaceY : RowSpacing - LidTop;
        var spills = new[] { -1f, 1f }.Select(side =>
        {
            var fan = g.Spill == 0f;
            var scale = fan ? Vector2.One : new Vector2((g.Spill - SpoutMouth.X) / (SpillEnd.X - SpillStart.X), (SpoutMouth.Y + fall) / (SpillStart.Y - SpillEnd.Y));
            var centre = fan
                ? new Vector3(side * FanCentre.X, FanCentre.Y, 0f)
                : new Vector3(side * (SpoutMouth.X - (SpillStart.X * scale.X)), SpoutMouth.Y - (SpillStart.Y * scale.Y), 0f);
            var spill = room.Hidden(side < 0f ? "Left" : "Right", fan ? "Level152/overflow_fan" : "Level152/overflow", centre, RoomLayer.Prop + 2, node);
            spill.LocalScale = new Vector3(scale, 1f);
            spill.GetComponent<SpriteRenderer>()!.FlipX = side < 0f;
            spill.SetActive(false);
            return spill.GetComponent<SpriteRenderer>()!;
        }).ToArray();

        return node.Add(new Level152Goblet
        {
            holdY = true,
            isLocalMove = true,
            startBorder = g.From,
            endBorder = g.To,
            water = water.GetComponent<SpriteRenderer>()!,
            left = spills[0],
            right = spills[1],
        });
    }
}
