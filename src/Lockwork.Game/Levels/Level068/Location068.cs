/*
 * Builds the room's node tree and wires two independent strands. The pins report each tap to the
 * shared locker, which completes the level through the room's controller. Using the heather on the
 * head makes Level068Head fire the animator's trigger and fade in the key, which only shows the
 * pattern and is not an item to use. The animator's clips call back into Level068Head for the
 * sounds, so animator, audio source and head component share one node.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Animation;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Audio;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level068;

/// <summary>
/// The sixty-eighth room: a snoring head on a pillow in front of a door with a four-pin lock.
/// Tickled with the heather it sneezes out a key; the key's teeth are the lengths the pins must take.
/// </summary>
public static class Location068
{
    public const int Id = 68;

    /// <summary>The notch of each pin, left to right, as the key's teeth show them.</summary>
    public static readonly int[] Pattern = [1, 2, 0, 2];

    private const float PinSpacing = 0.3f;
    private const float PinTop = 0.4f;
    private const float SneezeSeconds = 1f;
    private const float BreathSeconds = 3f;

    private static readonly Vector3 LockerOffset = new(0.2f, -0.25f, 0f);
    private static readonly Vector3 HeadPosition = new(0.85f, RoomBuilder.FloorY, 0f);
    private static readonly Vector3 KeyPosition = new(-0.75f, -1.6f, 0f);
    private static readonly Vector2 ShelfPosition = new(-1.78f, 0.7f);

    [Fragment("Locations/Location068")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceNight));

        var locker = room.OnDoor("PinLock", "Level068/pin_lock", LockerOffset);
        var lockerController = locker.Add(new Level068Locker { controller = room.Controller });
        for (var i = 0; i < Pattern.Length; i++)
        {
            // Centres the row on the lock: with four pins the x offsets are -0.45, -0.15, 0.15 and
            // 0.45. The 0.3 spacing stays wider than the 0.28 colliders, so neighbouring pins do
            // not overlap.
            var offset = new Vector3((i - ((Pattern.Length - 1) / 2f)) * PinSpacing, PinTop, -0.01f);
            var pin = room.Sprite($"Pin{i + 1}", "Level068/pin", offset, RoomLayer.OnDoor + 1, locker);
            pin.Add(new BoxCollider2D(0.28f, 0.8f) { Offset = new Vector2(0f, -0.4f) });
            // Pins start at notch 0, so each pattern value is also the number of taps needed: 1,
            // 2, 0, 2, giving lengths 0.6, 0.2, 1 and 0.2. The third pin is right from the start.
            lockerController.parts.Add(pin.Add(new Level068LockPart
            {
                lockerController = lockerController,
                validState = Pattern[i],
                star = room.Star($"StarPin{i + 1}", RoomBuilder.DoorCentre + LockerOffset + offset + new Vector3(0f, -0.3f, 0f)),
            }));
        }

        var shelfTop = room.Shelf("Shelf", ShelfPosition, 1.1f);
        var heatherEntity = new Entity { minDistance = 0.9f };
        var heather = room.Item("Heather", "Level068/heather", new Vector3(ShelfPosition.X, shelfTop + 0.48f, 0f), new Vector2(0.6f, 0.95f), heatherEntity, shadowWidth: 0.4f, drop: 0.46f);

        // Level068Head fades this in 0.8 s after the trigger, which falls after the sneeze sound
        // at 0.55 s and before the clip ends at 1 s.
        var key = room.Hidden("SneezedKey", "Level068/key_bit", KeyPosition, RoomLayer.Prop + 2);
        key.LocalRotation = new Vector3(0f, 0f, 8f);

        var head = room.Sprite("Head", "Level068/head", HeadPosition);
        Room.AddShadow(head, new Vector3(0f, 0.02f, 0f), 1.9f);
        heatherEntity.obj = head;
        var animator = head.Add(BuildAnimator());
        // Level068Head looks this source up on its own node in Start; the Sleep clip's event plays
        // it, once per breath.
        head.Add(new AudioSource { Clip = GameSounds.Find(SoundNames.Snore) });
        head.Add(new Level068Head
        {
            heatherEntity = heatherEntity,
            headAnimator = animator,
            key = key.GetComponent<SpriteRenderer>()!,
            starHeather = room.Star("StarHeather", heather.LocalPosition),
            starHead = room.Star("StarHead", HeadPosition + new Vector3(0f, 0.8f, 0f)),
        });
        return room.Root;
    }

    /// <summary>Slow breaths with a snore each, and the sneeze: a deep breath in, then the burst.</summary>
    private static Animator BuildAnimator()
    {
        var animator = new Animator { DefaultState = "Sleep" };
        animator.AddState("Sleep", AnimationClip.Build("Sleep", BreathSeconds)
            .ScaleY("", (0f, 1f), (BreathSeconds / 2f, 1.04f), (BreathSeconds, 1f))
            .Event(0.2f, nameof(Level068Head.SnoreSound))
            .Looping());
        // One constant names the state, the clip and the trigger. The event at 0 cuts off a snore
        // still playing, and the sneeze sounds at 0.55 s, between the backward tilt at 0.45 s and
        // the forward jerk at 0.6 s.
        animator.AddState(Level068Head.SneezeTrigger, AnimationClip.Build(Level068Head.SneezeTrigger, SneezeSeconds)
            .RotationZ("", (0f, 0f), (0.45f, 7f), (0.6f, -6f), (SneezeSeconds, 0f))
            .ScaleY("", (0f, 1f), (0.45f, 1.1f), (0.6f, 0.9f), (SneezeSeconds, 1f))
            .Event(0f, nameof(Level068Head.StopSound))
            .Event(0.55f, nameof(Level068Head.SneezeSound)));
        // Starting from any state lets the sneeze break in at any point of a breath.
        animator.AddTransition(Animator.AnyState, Level068Head.SneezeTrigger, AnimatorCondition.Trigger(Level068Head.SneezeTrigger));
        // Goes back to the sleeping loop when the sneeze clip has run out, so the snoring resumes.
        animator.AddTransition(Level068Head.SneezeTrigger, "Sleep", AnimatorCondition.ExitTime);
        return animator;
    }
}
