/*
 * Builds the room's node tree and wires its three components in the order the puzzle unlocks them.
 * Level025Gardian reacts to the bucket and arms Level025TillPhone on the same node; the finished
 * tilt slides the fallen guard aside and enables the lever's collider, which lets Level025Lever
 * take its tap. The tilt and the lever share one star: the first lists it, the second completes
 * it.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level025;

/// <summary>
/// A guard stands before the lever that opens the door. Water poured at his feet makes him slip;
/// a tilt of the phone to the left slides him off the lever.
/// </summary>
public static class Location025
{
    public const int Id = 25;

    private const float HandleScale = 0.5f;

    /// <summary>The fallen guard is drawn large enough to lie over the whole lever.</summary>
    private const float FallenScale = 1.5f;

    private static readonly Vector3 GuardPosition = new(1.0f, -2.6f, 0f);
    private static readonly Vector3 FootOffset = new(-0.2f, 0.1f, 0f);
    /// <summary>
    /// The slide changes x alone, from 1.0 here to SlidX, -0.75, so the two values must share a
    /// coordinate space: that of FallenPlace, which is given no offset.
    /// </summary>
    private static readonly Vector3 FallenStart = new(1.0f, -2.62f, 0f);
    /// <summary>
    /// Measured in the fallen guard's scaled space: 1.05 up becomes 1.05 * 1.5 = 1.575 in the room.
    /// </summary>
    private static readonly Vector3 BalloonOffset = new(-0.2f, 1.05f, 0f);
    private static readonly Vector3 PuddlePosition = new(0.7f, -2.6f, 0f);
    private static readonly Vector3 LeverBase = new(1.1f, -2.4f, 0f);
    private static readonly Vector3 LeverHinge = new(1.1f, -2.34f, 0f);
    private static readonly Vector3 BucketPosition = new(-1.6f, -2.15f, 0f);

    [Fragment("Locations/Location025")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceTower));
        RoomDecor.CandleShelves(room, 0.9f);

        room.Sprite("LeverBase", "Common/lever_base", LeverBase, RoomLayer.Prop - 2);
        // The box reaches from 0.03 below the hinge to 0.77 above it (0.37 minus and plus 0.4),
        // around the raised handle. It stays off until the guard has slid away.
        var lever = room.Root.AddChild("Lever", new BoxCollider2D(0.4f, 0.8f) { Offset = new Vector2(0f, 0.37f), Enabled = false });
        lever.LocalPosition = LeverHinge;
        // Being a child of the lever node, the handle flips with it when the lever is thrown.
        room.Sprite("Handle", "Common/lever_handle", Vector3.Zero, RoomLayer.Prop - 1, lever).LocalScale = new Vector3(HandleScale, HandleScale, 1f);
        var starLever = room.Star("StarLever", LeverHinge + new Vector3(0f, 0.3f, 0f));
        lever.Add(new Level025Lever { controller = room.Controller, starLever = starLever });

        var puddle = room.Hidden("Puddle", "Level025/puddle", PuddlePosition, RoomLayer.Shadow + 1);
        var fallenRoot = room.Root.AddChild("FallenPlace");
        var fallen = room.Hidden("FallenGuard", "Level025/guard_fallen", FallenStart, RoomLayer.Prop + 1, fallenRoot);
        fallen.LocalScale = new Vector3(FallenScale, FallenScale, 1f);
        var balloon = room.Hidden("Balloon", "Level025/balloon", BalloonOffset, RoomLayer.Prop + 2, fallen);
        // Cancels the scale inherited from the fallen guard (1.5 * 1/1.5 = 1), so the balloon
        // keeps its own size.
        balloon.LocalScale = new Vector3(1f / FallenScale, 1f / FallenScale, 1f);

        var guard = room.Sprite("Guard", "Level025/guard", GuardPosition, RoomLayer.Prop + 1);
        // The bucket's target is this child, at (0.8, -2.5) in the room, rather than the guard's
        // own origin.
        var foot = guard.AddChild("Foot");
        foot.LocalPosition = FootOffset;
        var bucket = new Entity { obj = foot };
        room.Item("Bucket", "Level025/bucket", BucketPosition, new Vector2(0.9f, 0.9f), bucket, shadowWidth: 0.9f, drop: 0.42f);

        guard.Add(new Level025Gardian
        {
            bucketEntity = bucket,
            puddle = puddle.GetComponent<SpriteRenderer>()!,
            ballonText = balloon.GetComponent<SpriteRenderer>()!,
            fallenGardian = fallen.GetComponent<SpriteRenderer>()!,
            starBucket = room.Star("StarBucket", BucketPosition),
            starFoot = room.Star("StarFoot", GuardPosition + FootOffset),
        });
        guard.Add(new Level025TillPhone
        {
            tiltDirection = TiltDirection.LEFT,
            lever = lever.GetComponent<Collider2D>()!,
            fallenGardian = fallen,
            starLever = starLever,
        });
        return room.Root;
    }
}
