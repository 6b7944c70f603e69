using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level148;

/// <summary>
/// An icy river runs across the hall before the door. A raft on a ferry rope, pulled by the winch
/// wheel on the near bank, takes one of the wolf, the goat and the cabbage at a time; the wolf may
/// not be left with the goat, nor the goat with the cabbage. When all three stand on the far bank
/// the door opens.
/// </summary>
public static class Location148
{
    public const int Id = 148;

    /// <summary>Where each passenger stands (its feet) on the near and on the far bank.</summary>
    public static readonly (string Name, Vector3 Down, Vector3 Up, Vector2 Size)[] Passengers =
    [
        ("Wolf", new(-1.8f, -2.95f, 0f), new(-2.05f, -0.62f, 0f), new(1.0f, 0.84f)),
        ("Goat", new(-0.8f, -3.0f, 0f), new(-1.6f, -0.62f, 0f), new(0.92f, 0.86f)),
        ("Cabbage", new(0.2f, -2.95f, 0f), new(-0.3f, -0.64f, 0f), new(0.7f, 0.62f)),
    ];

    public static readonly Vector3 WheelPosition = new(1.7f, -2.45f, 0f);

    [Fragment("Locations/Location148")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceRiver));
        room.Sprite("River", "Level148/river", new Vector3(0f, -1.9f, 0f), RoomLayer.Furniture);

        var raft = room.Sprite("Raft", "Level148/raft", Level148SwimThing.downPos, RoomLayer.Prop);
        var swimThing = raft.Add(new Level148SwimThing { star = room.Star("StarRaft", Level148SwimThing.downPos) });

        room.Sprite("WheelStand", "Level148/wheel_stand", WheelPosition + new Vector3(0f, -0.42f, 0f), RoomLayer.Prop + 1);
        var wheelNode = room.Sprite("Wheel", "Level148/wheel", WheelPosition, RoomLayer.Prop + 2);
        wheelNode.Add(new CircleCollider2D(0.62f));
        var arrow = room.Sprite("WayArrow", "Level148/turn_arrow", WheelPosition + new Vector3(0f, 0.78f, 0f), RoomLayer.Prop + 3);
        arrow.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        var wheel = wheelNode.Add(new Level148Wheel
        {
            swimThing = swimThing,
            star = room.Star("StarWheel", WheelPosition),
            wayArrow = arrow.GetComponent<SpriteRenderer>(),
        });

        var passengers = Passengers.Select(p =>
        {
            var node = room.Root.AddChild(p.Name, new BoxCollider2D(p.Size.X, p.Size.Y) { Offset = new Vector2(0f, p.Size.Y / 2f) });
            node.LocalPosition = p.Down;
            room.Sprite("Body", $"Level148/{p.Name.ToLowerInvariant()}", new Vector3(0f, p.Size.Y / 2f, 0f), RoomLayer.Prop + 5, node);
            Room.AddShadow(node, new Vector3(0f, 0.02f, 0f), p.Size.X * 0.8f);
            var alarm = room.Hidden("Alarm", "Level148/alarm", new Vector3(0f, p.Size.Y + 0.35f, 0f), RoomLayer.Prop + 6, node);
            return node.Add(new Level148Object
            {
                controller = room.Controller,
                swimThing = swimThing,
                wheel = wheel,
                downPos = p.Down,
                upPos = p.Up,
                alarm = alarm.GetComponent<SpriteRenderer>(),
                star = room.Star($"Star{p.Name}", p.Down + new Vector3(0f, p.Size.Y / 2f, 0f)),
            });
        }).ToList();

        var (wolf, goat, cabbage) = (passengers[0], passengers[1], passengers[2]);
        foreach (var passenger in passengers)
        {
            (passenger.wolf, passenger.goat, passenger.cabbage) = (wolf, goat, cabbage);
        }

        (wheel.wolf, wheel.goat, wheel.cabbage) = (wolf, goat, cabbage);
        swimThing.objects = passengers;
        return room.Root;
    }
}
