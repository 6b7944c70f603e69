using System.Numerics;

namespace Lockwork.Engine.Input;

/// <summary>
/// The one pointer (the mouse). Hosts <see cref="Feed"/> it once a frame; in the input phase it
/// finds the front-most hit and sends press, release, click, begin-drag, drag and end-drag to the
/// hit node or its nearest ancestor with a live handler. The pressed node keeps the pointer until
/// release (release and drag events reach it even if its collider is switched off meanwhile); a
/// click needs the release over the same click handler and no drag.
/// </summary>
public sealed class PointerSystem : IFrameSystem
{
    /// <summary>Movement from the press, in design pixels, after which the gesture becomes a drag.</summary>
    public const float DragThreshold = 5f;

    private Vector2 fedPosition;
    private bool fedDown;
    private PointerEventData? gesture;

    public FramePhase Phase => FramePhase.Input;

    /// <summary>Screen position in design pixels, origin bottom-left, y up.</summary>
    public Vector2 ScreenPosition { get; private set; }

    public Vector3 WorldPosition => ScreenSpace.ToWorld(ScreenPosition);

    public bool IsDown { get; private set; }

    public bool WasPressedThisFrame { get; private set; }

    public bool WasReleasedThisFrame { get; private set; }

    /// <summary>The gesture in progress while the pointer is down.</summary>
    public PointerEventData? Current => gesture;

    /// <summary>Hands over the pointer's state for the next frame (design pixels).</summary>
    public void Feed(Vector2 screenPosition, bool isDown)
    {
        fedPosition = screenPosition;
        fedDown = isDown;
    }

    /// <summary>The front-most node under a screen point, as the pointer would hit it.</summary>
    public Node? HitTest(Vector2 screenPosition) => PointerHit.FrontMost(World.Current, screenPosition);

    public void Step(World world)
    {
        var delta = fedPosition - ScreenPosition;
        ScreenPosition = fedPosition;
        WasPressedThisFrame = fedDown && !IsDown;
        WasReleasedThisFrame = !fedDown && IsDown;
        IsDown = fedDown;

        if (WasPressedThisFrame)
        {
            Press(world);
        }
        else if (gesture is not null)
        {
            Move(delta);
        }

        if (WasReleasedThisFrame && gesture is not null)
        {
            Release(world);
        }
    }

    private void Press(World world)
    {
        var hit = PointerHit.FrontMost(world, ScreenPosition);
        gesture = new PointerEventData
        {
            Position = ScreenPosition,
            PressPosition = ScreenPosition,
            WorldPosition = WorldPosition,
            PointerPressNode = hit,
            PointerCurrentNode = hit,
        };
        PointerDispatch.Send<IPointerDownHandler>(hit, h => h.OnPointerDown(gesture));
    }

    private void Move(Vector2 delta)
    {
        var data = gesture!;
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

    private void Release(World world)
    {
        var data = gesture!;
        gesture = null;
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
