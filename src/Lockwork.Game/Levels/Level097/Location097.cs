/*
 * Builds the room's node tree and wires the components on the clock, the rabbit and the key to
 * each other. Build makes the clock, then the rabbit, then the key as the rabbit's child; a link
 * to something made later is assigned once it exists. The rabbit moves in the units of a shrunken
 * track node, while the sprites it carries are scaled back up to room size.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Animation;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level097;

/// <summary>
/// A rabbit dashes to and fro across the floor with the door's key; the wall clock slows time for
/// two seconds when tapped, long enough to snatch the key and take it to the lock.
/// </summary>
public static class Location097
{
    public const int Id = 97;

    /// <summary>The rabbit's track is drawn small: its twelve units span the room's floor.</summary>
    public const float TrackScale = 0.35f;

    private const float TickSeconds = 4f;
    private const float StrideSeconds = 0.3f;

    private static readonly Vector3 ClockPosition = new(-1.7f, 2.15f, 0f);
    private static readonly Vector3 TrackPosition = new(0f, -1.84f, 0f);
    private static readonly Vector3 FrontLeg = new(0.2f, -0.3f, 0f);
    private static readonly Vector3 BackLeg = new(-0.25f, -0.3f, 0f);
    /// <summary>
    /// Reciprocal of the track's scale: 0.35 times about 2.857 gives 1, so a child with this scale
    /// shows at room size.
    /// </summary>
    private static readonly Vector3 Grown = new(1f / TrackScale, 1f / TrackScale, 1f);

    [Fragment("Locations/Location097")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceClockwork));
        room.Prop("Crate", "Common/crate_closed", new Vector3(1.75f, RoomBuilder.FloorY, 0f), shadowWidth: 1.3f, drop: 0f, RoomLayer.Furniture);
        var lockPlate = room.LockPlate();

        var (clock, clockHands) = AddClock(room);
        var (rabbitNode, runCycle) = AddRabbit(room);
        var rabbit = rabbitNode.Add(new Level097Rabbit { clock = clockHands, rabbit = runCycle });
        clock.rabbitController = rabbit;

        var key = new Level097Key
        {
            obj = lockPlate,
            rabbit = rabbitNode,
            main = room.Root,
            clockController = clock,
            door = room.Door,
            controller = room.Controller,
            starClock = room.Star("StarClock", ClockPosition),
            starLock = room.Star("StarLock", RoomBuilder.DoorCentre + RoomBuilder.LockOffset),
            starKey = room.Star("StarKey", TrackPosition),
        };
        // As a child of the rabbit's node, the key travels with it and is mirrored when it turns.
        // Its collider starts disabled, so the key cannot be hit until that is switched on.
        var keyNode = rabbitNode.AddChild("Key", new SpriteRenderer("Common/key_gold", RoomLayer.Item), new BoxCollider2D(0.8f, 0.45f) { Enabled = false }, key);
        keyNode.LocalPosition = Level097Key.CarriedPosition;
        keyNode.LocalScale = Grown;
        rabbit.keyEntity = key;
        return room.Root;
    }

    /// <summary>The wall clock with its ticking hands.</summary>
    private static (Level097Clock Clock, Animator Hands) AddClock(Room room)
    {
        var node = room.Sprite("Clock", "Level097/clock", ClockPosition, RoomLayer.Prop);
        room.Sprite("HourHand", "Level097/hand_short", Vector3.Zero, RoomLayer.Prop + 1, node);
        room.Sprite("MinuteHand", "Level097/hand_long", Vector3.Zero, RoomLayer.Prop + 2, node);
        var hands = new Animator { DefaultState = "Tick" };
        // The minute hand makes a full clockwise turn per loop, while the hour hand covers 30
        // degrees, one hour on the dial.
        hands.AddState("Tick", AnimationClip.Build("Tick", TickSeconds)
            .RotationZ("MinuteHand", (0f, 0f), (TickSeconds / 2f, -180f), (TickSeconds, -360f))
            .RotationZ("HourHand", (0f, 120f), (TickSeconds, 90f))
            .Looping());
        node.Add(hands);
        node.Add(new CircleCollider2D(0.55f));
        return (node.Add(new Level097Clock()), hands);
    }

    /// <summary>The rabbit on its track, drawn at room size inside the small track, with its run cycle.</summary>
    private static (Node Rabbit, Animator RunCycle) AddRabbit(Room room)
    {
        var track = room.Root.AddChild(new Node("Track"));
        track.LocalPosition = TrackPosition;
        // Level097Rabbit turns just past 6 track units, which is 6 × 0.35 = 2.1 room units from
        // the centre; its speed of 20 becomes 7 room units a second.
        track.LocalScale = new Vector3(TrackScale, TrackScale, 1f);

        var rabbit = track.AddChild(new Node("Rabbit"));
        var body = room.Sprite("Body", "Level097/rabbit_body", Vector3.Zero, RoomLayer.Prop, rabbit);
        // The enlargement sits on the body because Level097Rabbit overwrites the rabbit node's own
        // scale at each turn and would wipe it out there.
        body.LocalScale = Grown;
        room.Sprite("BackLeg", "Level097/rabbit_leg", BackLeg, RoomLayer.Prop - 1, body);
        room.Sprite("FrontLeg", "Level097/rabbit_leg", FrontLeg, RoomLayer.Prop + 1, body);
        Room.AddShadow(body, new Vector3(0f, -0.64f, 0f), 1.1f);

        var half = StrideSeconds / 2f;
        var run = new Animator { DefaultState = "Run" };
        // Only the body bobs, which leaves the rabbit node's position to Level097Rabbit. The legs
        // swing in opposition, and each curve ends on its first value so the loop has no jump.
        run.AddState("Run", AnimationClip.Build("Run", StrideSeconds)
            .PositionY("Body", (0f, 0f), (half, 0.22f), (StrideSeconds, 0f))
            .RotationZ("Body/FrontLeg", (0f, -35f), (half, 30f), (StrideSeconds, -35f))
            .RotationZ("Body/BackLeg", (0f, 30f), (half, -35f), (StrideSeconds, 30f))
            .Looping());
        rabbit.Add(run);
        return (rabbit, run);
    }
}
