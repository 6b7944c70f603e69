using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level105;

/// <summary>
/// The door carries a round and a triangular outline. A triangle lies on the floor and half a
/// disc beside it; the other half is inside the vase on the shelf. Tilting the phone right tips
/// the vase off; it breaks, the halves join into the disc, and both figures in their outlines
/// open the door.
/// </summary>
public static class Location105
{
    public const int Id = 105;

    private const float FallAngle = -100f;

    private static readonly Vector2 ShelfCentre = new(-1.6f, -0.15f);
    private static readonly Vector3 DropPosition = new(-0.9f, -2.45f, 0f);
    private static readonly Vector3 SecondPartPosition = new(0.45f, -2.8f, 0f);
    private static readonly Vector3 TrianglePosition = new(1.55f, -2.6f, 0f);
    private static readonly Vector3 CircleOutline = new(-0.45f, 0.45f, 0f);
    private static readonly Vector3 TriangleOutline = new(0.45f, 0.45f, 0f);

    /// <summary>The whole disc waits out of sight until the halves are joined where one of them lies.</summary>
    private static readonly Vector3 FigureWaiting = new(0f, -6f, 0f);

    private static readonly Vector2 FigureGrab = new(0.7f, 0.7f);

    [Fragment("Locations/Location105")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceNight));
        var shelfTop = room.Shelf("Shelf", ShelfCentre, width: 1.3f);

        var disc = room.Item("Disc", "Level105/circle", FigureWaiting, FigureGrab, new Entity()).GetComponent<Entity>()!;
        var triangle = room.Item("Triangle", "Level105/triangle", TrianglePosition, FigureGrab, new Entity(), shadowWidth: 0.7f, drop: 0.3f).GetComponent<Entity>()!;
        var part = Room.Conceal(room.Item("HalfLeft", "Level105/half_left", DropPosition + new Vector3(0f, 0.1f, 0f), FigureGrab, new Entity { resultEntity = disc }))
            .GetComponent<Entity>()!;
        var secondPart = room.Item("HalfRight", "Level105/half_right", SecondPartPosition, FigureGrab, new Entity { combineWithEntity = part, resultEntity = disc })
            .GetComponent<Entity>()!;
        var shards = room.Hidden("BrokenVase", "Level105/vase_broken", DropPosition + new Vector3(0f, -0.1f, 0f), RoomLayer.Prop - 1);

        var vase = room.Sprite("Vase", "Level105/vase", new Vector3(ShelfCentre.X, shelfTop + 0.42f, 0f), RoomLayer.Prop);
        vase.Add(new Level105Vase
        {
            tiltDirection = TiltDirection.RIGHT,
            dropPos = DropPosition,
            angle = FallAngle,
            part = part,
            secondPart = secondPart,
            finalPart = disc,
            brokenVase = shards.GetComponent<SpriteRenderer>()!,
            starVase = room.Star("StarVase", vase.LocalPosition),
            starPart = room.Star("StarPart", DropPosition),
            starSecondPart = room.Star("StarSecondPart", SecondPartPosition),
            starFullFigure = room.Star("StarFullFigure", SecondPartPosition + new Vector3(0f, 0.5f, 0f)),
        });

        var door = room.Door.Add(new Level105Door { controller = room.Controller });
        door.circleFigure = Outline(room, door, "Circle", CircleOutline, disc);
        door.triangleFigure = Outline(room, door, "Triangle", TriangleOutline, triangle);
        return room.Root;
    }

    /// <summary>An engraved outline on the door with the figure's fill over it, transparent until the figure is put in.</summary>
    private static Level105DoorFigure Outline(Room room, Level105Door door, string shape, Vector3 offset, Entity figure)
    {
        var lowered = shape.ToLowerInvariant();
        room.OnDoor($"{shape}Outline", $"Level105/outline_{lowered}", offset);
        var fill = room.Hidden($"{shape}Fill", $"Level105/{lowered}", offset, RoomLayer.OnDoor + 1, room.Door);
        figure.obj = fill;
        return fill.Add(new Level105DoorFigure
        {
            fullFigure = figure,
            doorController = door,
            starFigure = room.Star($"Star{shape}", RoomBuilder.DoorCentre + offset),
        });
    }
}
