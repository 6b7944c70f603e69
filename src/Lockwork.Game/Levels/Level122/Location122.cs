using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level122;

/// <summary>
/// Snow drifted over the floor before the door, a broom leaning by the wall and eight stars pinned
/// beside the door. Swept, the snow shows an arrow ringed by eight star-shaped holes; each star
/// dropped on the arrow settles in the empty hole nearest to where it fell.
/// </summary>
public static class Location122
{
    public const int Id = 122;

    public const int StarCount = 8;

    public static readonly Vector3 ArrowPosition = new(0f, -3.15f, 0f);

    /// <summary>The holes ring the arrow on an ellipse with these radii, flattened by the floor's perspective.</summary>
    public static readonly Vector2 HoleRing = new(1.7f, 0.5f);

    /// <summary>The drift is stretched to bury the whole ring of holes.</summary>
    private static readonly Vector3 SnowScale = new(1.05f, 1.3f, 1f);

    private static readonly Vector3 BroomPosition = new(1.95f, -1.4f, 0f);
    private const float StarColumnX = 1.8f;
    private const float StarTop = 2.7f;
    private const float StarStep = 0.7f;

    public static string StarName(int index) => $"Star{index}";

    public static string HoleName(int index) => $"Hole{index}";

    /// <summary>Where hole <paramref name="index"/> lies in the room.</summary>
    public static Vector3 HolePosition(int index)
    {
        var angle = index * MathF.PI * 2f / StarCount;
        return ArrowPosition + new Vector3(HoleRing.X * MathF.Cos(angle), HoleRing.Y * MathF.Sin(angle), 0f);
    }

    [Fragment("Locations/Location122")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceWind));
        var arrow = room.Sprite("Arrow", "Level122/floor_arrow", ArrowPosition, RoomLayer.Furniture).Add(new Level122Arrow { controller = room.Controller });
        for (var i = 0; i < StarCount; i++)
        {
            var socket = room.Sprite($"Socket{i}", "Level122/hole", HolePosition(i), RoomLayer.Furniture);
            arrow.starsOnFloor.Add(room.Hidden(HoleName(i), "Level122/hole_star", Vector3.Zero, RoomLayer.Furniture + 1, socket).GetComponent<SpriteRenderer>()!);
            arrow.stars.Add(AddStar(room, i));
        }

        var drift = room.Sprite("Snow", "Level122/snow", ArrowPosition + new Vector3(0f, 0.05f, 0f), RoomLayer.Furniture + 5);
        drift.LocalScale = SnowScale;
        var snow = drift.GetComponent<SpriteRenderer>()!;
        var broom = room.Sprite("Broom", "Level122/broom", BroomPosition, RoomLayer.Prop);
        broom.LocalRotation = new Vector3(0f, 0f, -8f);
        broom.Add(new BoxCollider2D(0.7f, 2f));
        broom.Add(new Level122Broom { snow = snow, arrow = arrow });
        return room.Root;
    }

    /// <summary>A star pinned beside the door, four a side; it has no target until the snow is swept.</summary>
    private static Entity AddStar(Room room, int index)
    {
        var side = index < StarCount / 2 ? -1f : 1f;
        var row = index % (StarCount / 2);
        var position = new Vector3(side * StarColumnX, StarTop - (row * StarStep), 0f);
        var star = new Entity();
        room.Item(StarName(index), "Level122/star", position, new Vector2(0.6f, 0.6f), star);
        return star;
    }
}
