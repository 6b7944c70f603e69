/*
 * Builds the ninth room around one Level009FlyController and two mirrored fireflies. Fly assembles
 * each from a perch, body, glow, wing, spark emitter and wing animator, and hands the moving parts
 * to a Level009Fly that starts and stops them. The controller and the flies refer to each other,
 * so the controller is created first and receives its flies and stars afterwards.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Animation;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level009;

/// <summary>
/// The ninth room: two sleeping fireflies beside the door. The plaque under the door shows them
/// glowing together; woken at the same time, they open the way.
/// </summary>
public static class Location009
{
    private const float FlyX = 1.78f;
    private const float FlyY = 1.55f;
    private const float WingBeat = 0.12f;
    private const float WingSwing = 35f;

    /// <summary>Where the near wing joins the body, from the sprite's centre as drawn (facing left).</summary>
    private static readonly Vector3 WingRoot = new(-0.01f, 0.07f, 0f);

    private static readonly Color DustColor = new(1f, 0.97f, 0.7f);

    [Fragment("Locations/Location009")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(9, GameSounds.Find(SoundNames.AmbienceNight));
        room.Sprite("Plaque", "Level009/plaque", new Vector3(0f, -1.25f, 0f), RoomLayer.Furniture);

        var controller = room.Root.AddChild("Fireflies", new Level009FlyController { controller = room.Controller })
            .GetComponent<Level009FlyController>()!;
        controller.leftFly = Fly(room, controller, "LeftFly", side: -1f);
        controller.rightFly = Fly(room, controller, "RightFly", side: 1f);
        controller.starLeft = room.Star("StarLeftFly", controller.leftFly.Node.Position);
        controller.starRight = room.Star("StarRightFly", controller.rightFly.Node.Position);
        return room.Root;
    }

    /// <summary>A firefly on its perch, facing the door.</summary>
    private static Level009Fly Fly(Room room, Level009FlyController controller, string name, float side)
    {
        // The sprite faces left: the fly on the left is turned round to face the door.
        var flipped = side < 0f;
        // The side, -1 or 1, mirrors the place about x 0: the flies sit at x -1.78 and 1.78, each
        // with its shelf 0.5 lower, at y 1.05.
        var position = new Vector3(side * FlyX, FlyY, 0f);
        room.Shelf($"{name}Perch", new Vector2(position.X, position.Y - 0.5f), width: 0.9f);

        var fly = room.Sprite(name, "Level009/firefly", position, RoomLayer.Prop);
        fly.GetComponent<SpriteRenderer>()!.FlipX = flipped;
        fly.Add(new BoxCollider2D(0.95f, 0.8f));

        var glow = room.Hidden("Glow", "Level009/glow", Vector3.Zero, RoomLayer.Prop - 1, fly);
        // FlipX mirrors the picture but not the node's position, so the joint is mirrored by hand:
        // x -0.01 becomes 0.01 on the flipped fly.
        var wing = room.Sprite("Wing", "Level009/wing", flipped ? WingRoot with { X = -WingRoot.X } : WingRoot, RoomLayer.Prop + 1, fly);
        wing.GetComponent<SpriteRenderer>()!.FlipX = flipped;

        var sparks = new ParticleEmitter
        {
            Sprite = "Level009/spark",
            Rate = 14f,
            Lifetime = 1.2f,
            Speed = 0.5f,
            Spread = 180f,
            Gravity = new Vector2(0f, -0.2f),
            StartSize = 0.2f,
            EndSize = 0.04f,
            StartColor = DustColor,
            EndColor = DustColor.WithAlpha(0f),
            Order = RoomLayer.Prop + 2,
        };
        fly.AddChild("Dust", sparks);

        // A mirrored wing has to turn the other way to make the same stroke, so the angle is -35
        // on the left and 35 on the right.
        var swing = flipped ? -WingSwing : WingSwing;
        var animator = new Animator { DefaultState = "Rest", Enabled = false };
        animator.AddState("Rest", AnimationClip.Build("Rest", 0f).RotationZ("Wing", (0f, 0f)));
        // The track name "Wing" must match the child node made above. One beat goes from 0 to the
        // full swing at 0.06 and back to 0 at 0.12, so it loops without a jump.
        animator.AddState(Level009Fly.WingState, AnimationClip.Build(Level009Fly.WingState, WingBeat)
            .RotationZ("Wing", (0f, 0f), (WingBeat / 2f, swing), (WingBeat, 0f))
            .Looping());
        fly.Add(animator);

        return fly.Add(new Level009Fly
        {
            dustParticles = sparks,
            dust = glow.GetComponent<SpriteRenderer>()!,
            animator = animator,
            wing = wing,
            flyersController = controller,
        });
    }
}
