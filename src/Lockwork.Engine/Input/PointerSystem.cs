using System.Numerics;

namespace Lockwork.Engine.Input;

/// <summary>
/// The one pointer (the mouse). Hosts queue its events as they happen (<see cref="Enqueue"/>, or
/// <see cref="Feed"/> with the state once a frame); the input phase plays them in order, so a press
/// and a release between two frames still make a click. Each event goes to the front-most hit, or
/// its nearest ancestor with a live handler: press, release, click, begin-drag, drag (at most once
/// per frame, only when the pointer moved) and end-drag. The pressed node keeps the pointer until
/// release (release and drag events reach it even if its collider is switched off meanwhile); a
/// click needs the release over the same click handler and no drag.
/// </summary>
public sealed class PointerSystem : IFrameSystem
{
    /// <summary>Movement from the press, in design pixels, after which the gesture becomes a drag.</summary>
    public const float DragThreshold = 5f;

    private readonly Queue<PointerInput> queued = new();
    private float fedScroll;
    private bool fedDown;
    private Vector2 flushedPosition;
    private PointerEventData? gesture;
    private long hoverFrame = -1;
    private Node? hover;
    private World? world;

    public FramePhase Phase => FramePhase.Input;

    // Its own world, not the current one: a replay feeds a second world from inside the first one's frame.
    private World World => world ?? World.Current;

    /// <summary>Screen position in design pixels, origin bottom-left, y up.</summary>
    public Vector2 ScreenPosition { get; private set; }

    public Vector3 WorldPosition => ScreenSpace.ToWorld(ScreenPosition);

    public bool IsDown { get; private set; }

    /// <summary>Whether the pointer went down at least once this frame.</summary>
    public bool WasPressedThisFrame { get; private set; }

    /// <summary>Whether the pointer came up at least once this frame.</summary>
    public bool WasReleasedThisFrame { get; private set; }

    /// <summary>Wheel clicks this frame, positive away from the player (scroll up).</summary>
    public float ScrollThisFrame { get; private set; }

    /// <summary>The gesture in progress while the pointer is down.</summary>
    public PointerEventData? Current => gesture;

    /// <summary>Raised for every queued event (the input recorder listens).</summary>
    internal event Action<PointerInput>? Queued;

    /// <summary>Raised for every wheel feed.</summary>
    internal event Action<float>? Scrolled;

    /// <summary>Queues one event for the next input phase.</summary>
    public void Enqueue(PointerInput input)
    {
        queued.Enqueue(input);
        Queued?.Invoke(input);
        fedDown = input.Kind switch
        {
            PointerInputKind.Press => true,
            PointerInputKind.Release => false,
            _ => fedDown,
        };
    }

    /// <summary>
    /// Why the mouse is refused, while it is: a run played by keys alone, where the pointer moves only
    /// through <see cref="Enqueue"/> by the keyboard's own hand and any <see cref="Feed"/> is a fault.
    /// </summary>
    public string? MouseRefused { get; set; }

    /// <summary>Hands over the pointer's state for the next frame (design pixels): a move, and a press or release when the button changed.</summary>
    public void Feed(Vector2 screenPosition, bool isDown)
    {
        RefuseMouse();
        var time = World.Time;
        Enqueue(new PointerInput(PointerInputKind.Move, screenPosition, time));
        if (isDown != fedDown)
        {
            Enqueue(new PointerInput(isDown ? PointerInputKind.Press : PointerInputKind.Release, screenPosition, time));
        }
    }

    /// <summary>The front-most node under the pointer this frame (found on first asking).</summary>
    public Node? HoverNode
    {
        get
        {
            if (hoverFrame != World.Frame)
            {
                hoverFrame = World.Frame;
                hover = PointerHit.FrontMost(World, ScreenPosition);
            }

            return hover;
        }
    }

    /// <summary>Whether what is under the pointer takes a click, a press or a drag (the hand cursor); a control switched off does not.</summary>
    public bool IsOverClickable =>
        HoverNode is { } node &&
        (PointerDispatch.HandlerNode<IPointerClickHandler>(node) ?? PointerDispatch.HandlerNode<IPointerDownHandler>(node) ?? PointerDispatch.HandlerNode<IBeginDragHandler>(node)) is { } target &&
        target.GetComponent<UI.Selectable>() is not { IsInteractable: false };

    /// <summary>Whether the pointer is over <paramref name="clickTarget"/>, the node that takes the click.</summary>
    public bool IsHovering(Node clickTarget) => HoverNode is { } node && PointerDispatch.HandlerNode<IPointerClickHandler>(node) == clickTarget;

    /// <summary>Adds wheel clicks for the next frame (positive scrolls up).</summary>
    public void FeedScroll(float clicks)
    {
        RefuseMouse();
        fedScroll += clicks;
        Scrolled?.Invoke(clicks);
    }

    /// <summary>The front-most node under a screen point, as the pointer would hit it.</summary>
    public Node? HitTest(Vector2 screenPosition) => PointerHit.FrontMost(World, screenPosition);

    public void Added(World world) => this.world = world;

    private void RefuseMouse()
    {
        if (MouseRefused is { } why)
        {
            throw new InvalidOperationException($"The mouse was fed while {why}.");
        }
    }

    public void Step(World world)
    {
        WasPressedThisFrame = false;
        WasReleasedThisFrame = false;
        ScrollThisFrame = fedScroll;
        fedScroll = 0f;
        while (queued.TryDequeue(out var input))
        {
            ScreenPosition = input.Position;
            switch (input.Kind)
            {
                case PointerInputKind.Press when !IsDown:
                    FlushMotion();
                    IsDown = true;
                    WasPressedThisFrame = true;
                    Press(world, input.Time);
                    break;
                case PointerInputKind.Release when IsDown:
                    FlushMotion();
                    IsDown = false;
                    WasReleasedThisFrame = true;
                    Release(world, input.Time);
                    break;
            }
        }

        FlushMotion();
    }

    private void Press(World world, double time)
    {
        var hit = PointerHit.FrontMost(world, ScreenPosition);
        gesture = new PointerEventData
        {
            Position = ScreenPosition,
            PressPosition = ScreenPosition,
            WorldPosition = WorldPosition,
            Time = time,
            PointerPressNode = hit,
            PointerCurrentNode = hit,
        };
        PointerDispatch.Send<IPointerDownHandler>(hit, h => h.OnPointerDown(gesture));
    }

    /// <summary>Sends the movement gathered since the last flush as one begin-drag/drag.</summary>
    private void FlushMotion()
    {
        var delta = ScreenPosition - flushedPosition;
        flushedPosition = ScreenPosition;
        if (gesture is not { } data)
        {
            return;
        }

        data.Position = ScreenPosition;
        data.Delta = delta;
        data.WorldPosition = WorldPosition;
        if (delta == Vector2.Zero)
        {
            return;
        }

        if (!data.Dragging && Vector2.Distance(ScreenPosition, data.PressPosition) >= DragThreshold)
        {
            data.Dragging = true;
            PointerDispatch.Send<IBeginDragHandler>(data.PointerPressNode, h => h.OnBeginDrag(data));
        }

        if (data.Dragging)
        {
            PointerDispatch.Send<IDragHandler>(data.PointerPressNode, h => h.OnDrag(data));
        }
    }

    private void Release(World world, double time)
    {
        var data = gesture!;
        gesture = null;
        data.Time = time;
        data.PointerCurrentNode = PointerHit.FrontMost(world, ScreenPosition);
        PointerDispatch.Send<IPointerUpHandler>(data.PointerPressNode, h => h.OnPointerUp(data));
        if (data.Dragging)
        {
            PointerDispatch.Send<IEndDragHandler>(data.PointerPressNode, h => h.OnEndDrag(data));
            return;
        }

        var pressed = PointerDispatch.HandlerNode<IPointerClickHandler>(data.PointerPressNode);
        if (pressed is not null && pressed == PointerDispatch.HandlerNode<IPointerClickHandler>(data.PointerCurrentNode))
        {
            PointerDispatch.Send<IPointerClickHandler>(pressed, h => h.OnPointerClick(data));
        }
    }
}
