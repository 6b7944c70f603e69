using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level076;

/// <summary>
/// The sawn-off part of the crate, pulled one way along its axis in its parent's coordinates. It
/// grows as it comes out, as if pulled towards the player; at the end it bares the key.
/// </summary>
public sealed class Level076DragCrate : Component, IBeginDragHandler, IDragHandler, IPointerUpHandler
{
    private const float FinishSeconds = 0.5f;
    private const float UntouchedRadius = 0.05f;
    private const float GrowthPerUnit = 1f / 3f;

    /// <summary>Travel from start to end along the axis; negative when the end lies in the negative direction.</summary>
    public float distance;

    public bool isYAxis;

    /// <summary>How close to the end counts as reaching it.</summary>
    public float limit;

    public EngineEvent onComplete = null!;
    public EngineEvent onDrag = null!;

    /// <summary>The key item's collider, off until the part is pulled away.</summary>
    public Collider2D keyEntity = null!;

    public TutorialStar? starKey;
    public TutorialStar? starCrate;

    public float startBorder;
    public float endBorder;
    public Vector3 initialPosition;
    public Vector3 touchPosition;
    public Vector3 targetPosition;
    public bool complete;
    public Vector2 startPos;
    public float size = 1f;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (complete)
        {
            return;
        }

        touchPosition = PointerWorld.GrabOf(eventData);
        initialPosition = Node.LocalPosition;
        AudioManager.Instance?.PlaySound(SoundNames.DragWood);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (complete)
        {
            return;
        }

        var movement = PointerWorld.Of(eventData) - touchPosition;
        targetPosition = isYAxis
            ? initialPosition with { Y = initialPosition.Y + movement.Y }
            : initialPosition with { X = initialPosition.X + movement.X };

        var current = AxisOf(Node.LocalPosition);
        var target = AxisOf(targetPosition);
        var forward = startBorder < endBorder;
        var movesForward = forward
            ? current < endBorder && current >= startBorder && target > current
            : current > endBorder && current <= startBorder && target < current;
        if (!movesForward)
        {
            return;
        }

        Node.LocalPosition = targetPosition;
        size = (Node.LocalPosition.X * GrowthPerUnit) + 1f;
        Node.LocalScale = new Vector3(size);
        var reachedEnd = forward ? !PointerWorld.IsBelow(target, endBorder - limit) : !PointerWorld.IsAbove(target, endBorder + limit);
        if (reachedEnd)
        {
            Finish();
        }
        else
        {
            onDrag.Execute();
        }
    }

    /// <summary>A touch that never moved the part wiggles it.</summary>
    public void OnPointerUp(PointerEventData eventData)
    {
        var local = new Vector2(Node.LocalPosition.X, Node.LocalPosition.Y);
        if (!PointerWorld.IsAbove(Vector2.Distance(local, startPos), UntouchedRadius))
        {
            Node.ShakeScale(0.2f, 0.1f, vibrato: 10, randomness: 90, snapping: false, fadeOut: true);
        }
    }

    protected override void Start()
    {
        startPos = new Vector2(Node.LocalPosition.X, Node.LocalPosition.Y);
        onComplete = new EngineEvent();
        onDrag = new EngineEvent();
        targetPosition = Vector3.Zero;
        complete = false;
        startBorder = AxisOf(Node.LocalPosition);
        endBorder = startBorder + distance;
        onComplete += FreeKey;
    }

    private void Finish()
    {
        complete = true;
        var snap = isYAxis ? Node.MoveLocalYTo(endBorder, FinishSeconds) : Node.MoveLocalXTo(endBorder, FinishSeconds);
        snap.SetEase(Ease.OutElastic).OnComplete(() =>
        {
            if (GetComponent<Collider2D>() is { } collider)
            {
                collider.Enabled = false;
            }

            Enabled = false;
            onComplete.Execute();
        });
        onDrag.Execute();
    }

    private void FreeKey()
    {
        keyEntity.Enabled = true;
        starKey?.AddToLevelList();
        starCrate?.Complete();
    }

    private float AxisOf(Vector3 position) => isYAxis ? position.Y : position.X;
}
