using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level091;

/// <summary>
/// Two ice slabs bar the door; two stone circles below hold three carved rune sockets each, and six
/// rune stones lie on the floor. Each stone bears the glyph of the socket it belongs in.
/// </summary>
public static class Location091
{
    private const float RuneReach = 0.5f;

    private static readonly Vector3[] CircleCentres = [new(-1.3f, -1.35f, 0f), new(1.3f, -1.35f, 0f)];

    /// <summary>Sockets around a circle's centre: top, lower left, lower right.</summary>
    private static readonly Vector3[] SocketOffsets = [new(0f, 0.5f, 0f), new(-0.45f, -0.28f, 0f), new(0.45f, -0.28f, 0f)];

    /// <summary>Where the stones lie on the floor, by glyph; shuffled so no stone lies below its circle.</summary>
    private static readonly Vector3[] StonePositions =
    [
        new(1.65f, -3.05f, 0f), new(-0.3f, -3.3f, 0f), new(0.95f, -3.45f, 0f),
        new(-1.7f, -3.1f, 0f), new(0.35f, -2.9f, 0f), new(-1.05f, -3.5f, 0f),
    ];

    [Fragment("Locations/Location091")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(91, GameSounds.Find(SoundNames.AmbienceCave));
        var controller = room.Root.Add(new Level091CirclesContoller { controller = room.Controller });
        controller.deactiveElements.Add(room.Sprite("SlabLeft", "Level091/slab", RoomBuilder.DoorCentre + new Vector3(-0.56f, 0f, 0f), RoomLayer.OnDoor));
        controller.deactiveElements.Add(room.Sprite("SlabRight", "Level091/slab", RoomBuilder.DoorCentre + new Vector3(0.56f, 0f, 0f), RoomLayer.OnDoor));

        for (var c = 0; c < CircleCentres.Length; c++)
        {
            controller.circles.Add(BuildCircle(room, controller, c));
        }

        return room.Root;
    }

    private static Level091Circle BuildCircle(Room room, Level091CirclesContoller controller, int index)
    {
        var circleNode = room.Sprite($"Circle{index}", "Level091/circle", CircleCentres[index], RoomLayer.Furniture);
        var circle = circleNode.Add(new Level091Circle { circleController = controller, star = room.Star($"StarCircle{index}", Vector3.Zero, circleNode) });
        for (var k = 0; k < SocketOffsets.Length; k++)
        {
            var glyph = (index * SocketOffsets.Length) + k;
            room.Sprite($"Socket{glyph}", $"Level091/socket_{glyph}", SocketOffsets[k], RoomLayer.Prop, circleNode);
            var rune = new SpriteRenderer($"Level091/rune_{glyph}", RoomLayer.Prop + 1) { Color = Color.White.WithAlpha(0f) };
            var runeNode = circleNode.AddChild($"Rune{glyph}", rune);
            runeNode.LocalPosition = SocketOffsets[k];
            circle.elements.Add(rune);

            var stone = room.Prop($"Stone{glyph}", $"Level091/stone_{glyph}", StonePositions[glyph], shadowWidth: 0.45f, drop: 0.2f, RoomLayer.Item);
            circle.entityElements.Add(stone.Add(new Entity { obj = runeNode, minDistance = RuneReach }));
            stone.Add(new CircleCollider2D(0.25f));
        }

        return circle;
    }
}
