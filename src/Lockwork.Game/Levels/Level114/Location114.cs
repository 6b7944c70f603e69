/*
 * Assembles the room for level 114 and links the well, the tube and the ball. Build makes the tube
 * before the well, because the hanging bucket is aimed at the tube's node and Level114Well holds
 * the tube. The colliders of the ball, the hanging bucket and the lever start disabled, and each
 * is switched on by the step before it. Play therefore runs in one order: hang the loose bucket,
 * crank and pour four times, break the ball, use the key on the door.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Animation;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level114;

/// <summary>
/// A courtyard well with a crank on the left, a bent glass tube with a clay ball in its bottom on
/// the right, and a bucket on the floor.
/// </summary>
public static class Location114
{
    private static readonly Vector3 WellPosition = new(-1.45f, -1.35f, 0f);
    private static readonly Vector3 CrankOffset = new(0.75f, 0.57f, 0f);
    private static readonly Vector3 HookOffset = new(0f, 0.12f, 0f);
    private static readonly Vector3 LooseBucketPosition = new(-0.2f, -3.2f, 0f);
    private static readonly Vector3 TubePosition = new(1.45f, -1.5f, 0f);
    /// <summary>
    /// Local to the tube, like the targets in Level114Tube that the ball floats through.
    /// </summary>
    private static readonly Vector3 BallStart = new(0.4f, -0.45f, 0.02f);

    /// <summary>The water in the tube, from the bottom channel up the shaft: local centre and size.</summary>
    private static readonly (Vector2 Centre, Vector2 Scale)[] WaterParts =
    [
        (new(0.28f, -0.45f), new(1.4f, 1.55f)),
        (new(-0.37f, -0.45f), new(1.4f, 1.55f)),
        (new(-0.54f, 0.015f), new(0.8f, 0.42f)),
        (new(-0.54f, 0.205f), new(0.8f, 0.42f)),
        (new(-0.54f, 0.395f), new(0.8f, 0.42f)),
        (new(-0.54f, 0.585f), new(0.8f, 0.42f)),
        (new(-0.54f, 0.775f), new(0.8f, 0.42f)),
    ];

    [Fragment("Locations/Location114")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(114, GameSounds.Find(SoundNames.AmbienceRiver));
        var well = room.Sprite("Well", "Level114/well", WellPosition, RoomLayer.Furniture);
        Room.AddShadow(well, new Vector3(0f, -1.2f, 0f), 1.8f);
        var tube = BuildTube(room, out var ballCollider);
        var lockPlate = room.LockPlate();
        BuildBall(room, ballCollider, lockPlate);

        // An empty node at the hook makes the bucket's resting place local zero, which
        // Level114Well relies on when it lowers the bucket to y -0.7 and brings it back to 0.
        var hook = well.AddChild("BucketHook");
        hook.LocalPosition = HookOffset;
        var bucket = room.Hidden("Bucket", "Level114/bucket_empty", Vector3.Zero, RoomLayer.Prop, hook);
        // Stays off until a full bucket has been raised; before that the bucket is invisible or
        // empty and must not be carried to the tube.
        bucket.Add(new BoxCollider2D(0.8f, 0.8f) { Enabled = false });
        bucket.Add(new Entity { obj = tube.Node });
        // A separate item from the hanging bucket, though it looks the same: this one is aimed at
        // the well, and using it makes the other fade in.
        var looseBucket = room.Item("LooseBucket", "Level114/bucket_empty", LooseBucketPosition, new Vector2(0.8f, 0.8f), new Entity { obj = well }, shadowWidth: 0.7f, drop: 0.38f);

        // The lever has no picture of its own. The crank is a child, so the clip, which finds it
        // by the name "Crank", turns the picture alone and leaves the lever node still.
        var lever = room.Sprite("Lever", null, CrankOffset, RoomLayer.Furniture + 2, well);
        room.Sprite("Crank", "Level114/crank", Vector3.Zero, RoomLayer.Furniture + 2, lever);
        lever.Add(new CircleCollider2D(0.4f) { Enabled = false });
        lever.Add(CrankAnimator());
        // Stars take room positions while the hook offset is local to the well, so the two are
        // added: (-1.45, -1.23, 0).
        var worldHook = WellPosition + HookOffset;
        // The tube and the well refer to each other, so the tube's side of the link is filled in
        // here, once the well component exists.
        tube.wellController = lever.Add(new Level114Well
        {
            bucket = bucket.GetComponent<SpriteRenderer>()!,
            waterBucket = tube.Node.Find("Pouring")!.GetComponent<SpriteRenderer>()!,
            bucketEntityOnFloor = looseBucket.GetComponent<Entity>()!,
            tube = tube,
            starBucketOnFloor = room.Star("StarBucketOnFloor", LooseBucketPosition),
            starBucketOnWell = room.Star("StarBucketOnWell", worldHook),
            starLever = room.Star("StarLever", WellPosition + CrankOffset),
            starWaterBacket = room.Star("StarWaterBucket", TubePosition),
        });
        return room.Root;
    }

    private static Level114Tube BuildTube(Room room, out Collider2D ballCollider)
    {
        var tube = room.Sprite("Tube", "Level114/tube", TubePosition, RoomLayer.Prop + 2);
        Room.AddShadow(tube, new Vector3(0f, -0.9f, 0f), 1.5f);
        var parts = new List<SpriteRenderer>();
        // The list must keep the order of WaterParts, because Level114Tube picks parts by index:
        // the first bucket fills 0 and 1, the fourth only 6.
        for (var i = 0; i < WaterParts.Length; i++)
        {
            var (centre, scale) = WaterParts[i];
            var part = room.Hidden($"Water{i}", "Level114/water", new Vector3(centre, 0.03f), RoomLayer.Prop, tube);
            part.LocalScale = new Vector3(scale, 1f);
            parts.Add(part.GetComponent<SpriteRenderer>()!);
        }

        room.Hidden("Pouring", "Level114/bucket_pour", new Vector3(0.1f, 1.05f, -0.02f), RoomLayer.Item, tube);
        var ball = room.Sprite("Ball", "Level114/ball_whole", BallStart, RoomLayer.Prop + 1, tube);
        ball.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        // Handed back to Build because two components share this collider's node: the tube moves
        // it and enables the collider, and BuildBall puts the key and Level114Ball on it.
        ballCollider = ball.Add(new CircleCollider2D(0.35f) { Enabled = false });
        return tube.Add(new Level114Tube { waterParts = parts, ball = ballCollider });
    }

    /// <summary>The key waits inside the ball, hidden and out of reach until the ball breaks.</summary>
    private static void BuildBall(Room room, Collider2D ballCollider, Node lockPlate)
    {
        var ball = ballCollider.Node;
        var key = room.Sprite("Key", "Common/key_gold", new Vector3(0f, 0f, -0.01f), RoomLayer.Item, ball);
        // The key inherits the ball's scale. Level114Tube takes the ball from 0.5 to 0.8 as it
        // drops, and 0.8 x 1.25 = 1, so the freed key shows at its normal size.
        key.LocalScale = new Vector3(1.25f, 1.25f, 1f);
        key.Add(new BoxCollider2D(0.7f, 0.4f));
        key.Add(new Entity { obj = lockPlate });
        Room.Conceal(key);
        // The key's star is at (0, -1.5), where the tube drops the ball, not where the ball
        // starts.
        ball.Add(new Level114Ball
        {
            key = key.GetComponent<SpriteRenderer>()!,
            controller = room.Controller,
            door = room.Door,
            starKey = room.Star("StarKey", new Vector3(0f, -1.5f, 0f)),
            starDoor = room.Star("StarDoor", lockPlate.Position),
        });
    }

    /// <summary>"RotateLever" turns the crank once round.</summary>
    private static Animator CrankAnimator()
    {
        var idle = AnimationClip.Build("Idle", 0f).RotationZ("Crank", (0f, 0f));
        // A full turn ends at -360 degrees, which looks the same as Idle's 0, so the return to
        // Idle shows no jump.
        var turn = AnimationClip.Build("Turn", 1f).RotationZ("Crank", (0f, 0f), (0.5f, -180f), (1f, -360f));
        // The trigger comes twice for each bucket. The turn lasts 1 s and the rise starts 2.5 s
        // after the tap, so the crank is back in Idle before the second one.
        return new Animator()
            .AddState("Idle", idle)
            .AddState("Turn", turn)
            .AddTransition(Animator.AnyState, "Turn", AnimatorCondition.Trigger(Level114Well.RotateLever))
            .AddTransition("Turn", "Idle", AnimatorCondition.ExitTime);
    }
}
