using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;

namespace Lockwork.Game.Toolkit;

/// <summary>
/// A one-way lever or slider: pushed along one axis from its start towards its end, never back;
/// near the end it snaps home with an elastic finish and reports <see cref="onComplete"/>.
/// Its events are created in <see cref="Start"/>: a subclass calls <c>base.Start()</c> first and
/// attaches its handlers after it.
/// </summary>
public class Drag : Component, IBeginDragHandler, IDragHandler, IPointerUpHandler
{
    private const float FinishSeconds = 0.5f;
    private const float UntouchedRadius = 0.05f;

    /// <summary>Travel from start to end along the axis; negative when the end lies in the negative direction.</summary>
    public float distance;

    /// <summary>Move along y instead of x.</summary>
    public bool isYAxis;

    /// <summary>How close to the end counts as reaching it.</summary>
    public float limit;

    public EngineEvent onComplete = null!;
    public EngineEvent onDrag = null!;
    public EngineEvent onBeginDrag = null!;

    /// <summary>Start and end on the axis, in the world's coordinates or the parent's (<see cref="InParentSpace"/>).</summary>
    protected float startBorder;
    protected float endBorder;

    protected Vector3 initialPosition;
    protected Vector3 touchPosition;
    protected Vector3 targetPosition;

    /// <summary>Set once the end has been reached; later dragging is ignored.</summary>
    protected bool complete;

    /// <summary>Reaching the end leaves the collider and the component enabled.</summary>
    protected bool isNotDisableOnComplete;

    /// <summary>Local position at start, for telling a touch from a pull.</summary>
    protected Vector2 startPos;

    /// <summary>Recomputes the borders from where the node is now.</summary>
    public void ConvertLocalToGlobal()
    {
        startBorder = AxisOf(Place);
        endBorder = startBorder + distance;
    }

    /// <summary>Whether the travel is measured in the parent's coordinates rather than the world's.</summary>
    protected virtual bool InParentSpace => false;

    /// <summary>The node's position in the space the travel is measured in.</summary>
    private Vector3 Place
    {
        get => InParentSpace ? Node.LocalPosition : Node.Position;
        set
        {
            if (InParentSpace)
            {
                Node.LocalPosition = value;
            }
            else
            {
                Node.Position = value;
            }
        }
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (complete)
        {
            return;
        }

        onBeginDrag.Execute();
        touchPosition = PointerWorld.GrabOf(eventData);
        initialPosition = Place;
        AudioManager.Instance?.PlaySound(SoundNames.DragWood);
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (complete)
        {
            return;
        }

        var pointer = PointerWorld.Of(eventData);
        targetPosition = isYAxis
            ? initialPosition with { Y = initialPosition.Y + pointer.Y - touchPosition.Y }
            : initialPosition with { X = initialPosition.X + pointer.X - touchPosition.X };

        var current = AxisOf(Place);
        var target = AxisOf(targetPosition);
        if (current < endBorder && current >= startBorder && target > current)
        {
            Place = targetPosition;
            if (startBorder < endBorder)
            {
                FinishOrReport(!PointerWorld.IsBelow(target, endBorder - limit));
            }
        }
        else if (current > endBorder && current <= startBorder && target < current)
        {
            Place = targetPosition;
            if (startBorder > endBorder)
            {
                FinishOrReport(!PointerWorld.IsAbove(target, endBorder + limit));
            }
        }
    }

    /// <summary>A touch that never moved the lever wiggles it.</summary>
    public virtual void OnPointerUp(PointerEventData eventData)
    {
        var local = new Vector2(Node.LocalPosition.X, Node.LocalPosition.Y);
        if (PointerWorld.IsAbove(Vector2.Distance(local, startPos), UntouchedRadius))
        {
            return;
        }

        Tween.Complete(Node);
        Node.ShakeScale(0.2f, 0.1f, vibrato: 10, randomness: 90, snapping: false, fadeOut: true);
    }

    /// <summary>Records the start, creates the events and computes the borders.</summary>
    protected override void Start()
    {
        startPos = new Vector2(Node.LocalPosition.X, Node.LocalPosition.Y);
        onComplete = new EngineEvent();
        onDrag = new EngineEvent();
        onBeginDrag = new EngineEvent();
        targetPosition = Vector3.Zero;
        complete = false;
        ConvertLocalToGlobal();
    }

    private void FinishOrReport(bool reachedEnd)
    {
        if (reachedEnd)
        {
            Finish();
        }
        else
        {
            onDrag.Execute();
        }
    }

    private void Finish()
    {
        complete = true;
        var snap = (isYAxis, InParentSpace) switch
        {
            (true, true) => Node.MoveLocalYTo(endBorder, FinishSeconds),
            (true, false) => Node.MoveYTo(endBorder, FinishSeconds),
            (false, true) => Node.MoveLocalXTo(endBorder, FinishSeconds),
            (false, false) => Node.MoveXTo(endBorder, FinishSeconds),
        };
        snap.SetEase(Ease.OutElastic).OnComplete(() =>
        {
            if (!isNotDisableOnComplete && GetComponent<Collider2D>() is { } collider)
            {
                collider.Enabled = false;
            }

            onComplete.Execute();
            if (!isNotDisableOnComplete)
            {
                Enabled = false;
            }
        });
        onDrag.Execute();
    }

    private float AxisOf(Vector3 position) => isYAxis ? position.Y : position.X;
}
