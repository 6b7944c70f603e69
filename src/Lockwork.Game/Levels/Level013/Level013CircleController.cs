using System.Collections;
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;

namespace Lockwork.Game.Levels.Level013;

/// <summary>
/// Two rings sharing one slot (at this node): the tile in the slot rides with whichever ring turns.
/// The rings are shuffled at start; both back at rest with every tile upright on its place opens the door.
/// </summary>
public sealed class Level013CircleController : Component
{
    private const float ShuffleDelay = 1f;
    private const float ShuffleTurnSeconds = 0.2f;
    private const float ShuffleInterval = 0.22f;
    private const float SlotRadius = 0.2f;
    private const float RestTolerance = 5f;
    private const float OpenDelay = 1f;
    private const float FadeSeconds = 1f;
    private const float DoorDelay = 0.8f;

    public List<Level013Part> parts = [];

    /// <summary>The two rings; their colliders start disabled.</summary>
    public List<Level013Circle> circles = [];

    /// <summary>Faded out when the room opens (the rings and their tiles).</summary>
    public List<SpriteRenderer> hideElements = [];

    public SpriteRenderer openedDoor = null!;

    public LocationController controller = null!;

    /// <summary>Quarter turns of the shuffle at start.</summary>
    public int stepCount = 4;

    public List<TutorialStar> stars = [];

    /// <summary>A turn is running; further turns are ignored until it ends.</summary>
    public bool IsMoving { get; set; }

    /// <summary>Whether <paramref name="angle"/> (degrees) lies within <paramref name="tolerance"/> of a full turn.</summary>
    public static bool IsNearZero(float angle, float tolerance)
    {
        var wrapped = ((angle % 360f) + 360f) % 360f;
        return wrapped < tolerance || wrapped > 360f - tolerance;
    }

    /// <summary>Turns <paramref name="ring"/> a quarter turn, taking the shared slot's tile along.</summary>
    public void Turn(Level013Circle ring, float seconds)
    {
        if (IsMoving)
        {
            return;
        }

        IsMoving = true;
        var slotTile = parts.Find(IsInSharedSlot);
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        if (slotTile is not null)
        {
            slotTile.Node.SetParent(ring.Node, keepWorld: true);
            slotTile.Node.LocalPosition = slotTile.Node.LocalPosition with { Z = -0.01f };
        }

        ring.Node.LocalPosition = ring.Node.LocalPosition with { Z = -0.04f };
        ring.circle.LocalPosition = ring.circle.LocalPosition with { Z = -0.01f };
        ring.Node.RotateLocalTo(new Vector3(0f, 0f, ring.AdvanceState()), seconds).OnComplete(() =>
        {
            Check();
            IsMoving = false;
        });
    }

    protected override void Start() => StartRoutine(Shuffle());

    private IEnumerator Shuffle()
    {
        yield return Wait.Seconds(ShuffleDelay);
        for (var step = 0; step < stepCount; step++)
        {
            Turn(circles[(step + 1) % circles.Count], ShuffleTurnSeconds);
            yield return Wait.Seconds(ShuffleInterval);
        }

        stars.ForEach(star => star.AddToLevelList());
        SetRingsEnabled(true);
    }

    private bool IsInSharedSlot(Level013Part part)
    {
        var offset = part.Node.Position - Node.Position;
        return new Vector2(offset.X, offset.Y).Length() < SlotRadius;
    }

    private void Check()
    {
        var ringsAtRest = circles.TrueForAll(ring => IsNearZero(ring.Node.LocalRotation.Z, RestTolerance));
        var allInPlace = true;
        foreach (var part in parts)
        {
            allInPlace &= part.Check();
        }

        if (!ringsAtRest || !allInPlace)
        {
            return;
        }

        AudioManager.Instance?.PlaySound(SoundNames.Spell);
        SetRingsEnabled(false);
        Invoke(Open, OpenDelay);
    }

    private void Open()
    {
        hideElements.ForEach(sprite => sprite.FadeTo(0f, FadeSeconds));
        stars.ForEach(star => star.Complete());
        openedDoor.FadeTo(1f, FadeSeconds).SetDelay(DoorDelay);
        controller.CompleteLevel(true);
        Enabled = false;
    }

    private void SetRingsEnabled(bool enabled) => circles.ForEach(ring => ring.GetComponent<Collider2D>()!.Enabled = enabled);
}
