using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Input;

namespace Lockwork.Game.Toolkit;

/// <summary>
/// Free dragging shared by <see cref="FreeDrag"/> and <see cref="FreeDragBehaviours"/>: the node
/// follows the finger, optionally on one axis only (<see cref="holdX"/>, <see cref="holdY"/>) and
/// one way only (the first set of <see cref="holdTop"/>, <see cref="holdBottom"/>,
/// <see cref="holdRight"/>, <see cref="holdLeft"/>).
/// </summary>
public abstract class FreeDragging : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public EngineEvent onEndDrag = new();
    public EngineEvent onBeginDrag = new();
    public EngineEvent onDrag = new();

    /// <summary>Ignore all dragging (rooms set it when the step is done).</summary>
    public bool isComplete;

    /// <summary>Move in the parent's coordinates instead of world coordinates.</summary>
    public bool isLocalMove;

    /// <summary>Keep x: move only along y.</summary>
    public bool holdX;

    /// <summary>Keep y: move only along x.</summary>
    public bool holdY;

    /// <summary>Only downwards.</summary>
    public bool holdTop;

    /// <summary>Only upwards.</summary>
    public bool holdBottom;

    /// <summary>Only to the right.</summary>
    public bool holdLeft;

    /// <summary>Only to the left.</summary>
    public bool holdRight;

    protected Vector3 initialPosition;
    protected Vector3 touchPosition;
    protected Vector3 targetPosition;

    private Vector3 NodePosition
    {
        get => isLocalMove ? Node.LocalPosition : Node.Position;
        set
        {
            if (isLocalMove)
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
        if (isComplete)
        {
            return;
        }

        onBeginDrag.Execute();
        touchPosition = PointerWorld.GrabOf(eventData);
        initialPosition = NodePosition;
        OnDragBegan();
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (isComplete)
        {
            return;
        }

        var movement = PointerWorld.Of(eventData) - touchPosition;
        var current = NodePosition;
        targetPosition = new Vector3(
            holdX ? initialPosition.X : initialPosition.X + movement.X,
            holdY ? initialPosition.Y : initialPosition.Y + movement.Y,
            current.Z);
        if (IsAllowedStep(current, targetPosition))
        {
            NodePosition = targetPosition;
        }

        onDrag.Execute();
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        if (!isComplete)
        {
            onEndDrag.Execute();
        }
    }

    /// <summary>Called after a drag began and was recorded.</summary>
    protected virtual void OnDragBegan()
    {
    }

    /// <summary>Only the first one-way limit that is set applies.</summary>
    private bool IsAllowedStep(Vector3 current, Vector3 target)
    {
        if (holdTop)
        {
            return target.Y < current.Y;
        }

        if (holdBottom)
        {
            return target.Y > current.Y;
        }

        if (holdRight)
        {
            return target.X < current.X;
        }

        return !holdLeft || target.X > current.X;
    }
}
