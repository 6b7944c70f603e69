/*
 * Lets a pointer drag a node along its local x until it comes close to one of two borders.
 * OnBeginDrag records the grab point and the panel's position, and OnDrag works from both, so a
 * drag has to begin there. Once GlideTo sets isComplete, which is not reset, neither drag handler
 * acts again.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level010;

/// <summary>
/// A panel sliding sideways in its track (in its parent's coordinates). Brought near either end it
/// glides there and stays for good.
/// </summary>
public sealed class Level010Drag : Component, IBeginDragHandler, IDragHandler, IPointerUpHandler
{
    private const float CatchDistance = 0.2f;
    private const float GlideSeconds = 0.3f;
    private const float UntouchedRadius = 0.05f;

    /// <summary>Local x limits of the track.</summary>
    public float startBorder;

    public float endBorder;

    private bool isComplete;
    private Vector3 startPos;
    private Vector3 touchPosition;
    private Vector3 initialPosition;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (isComplete)
        {
            return;
        }

        touchPosition = PointerWorld.GrabOf(eventData);
        initialPosition = Node.LocalPosition;
        AudioManager.Instance?.PlaySound(SoundNames.DragWood);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (isComplete)
        {
            return;
        }

        // Measured from the grab, not from the last event, so errors do not add up: a panel at 0
        // grabbed at x 0.3 stands at 0.5 when the pointer reaches 0.8.
        var targetX = initialPosition.X + PointerWorld.Of(eventData).X - touchPosition.X;
        // A target on or past a border is dropped, not clamped, so the panel keeps its last
        // accepted place.
        if (targetX <= startBorder || targetX >= endBorder)
        {
            return;
        }

        Node.LocalPosition = Node.LocalPosition with { X = targetX };
        if (targetX < startBorder + CatchDistance)
        {
            GlideTo(startBorder);
        }
        else if (targetX > endBorder - CatchDistance)
        {
            GlideTo(endBorder);
        }
    }

    /// <summary>A touch that never moved the panel wiggles it.</summary>
    public void OnPointerUp(PointerEventData eventData)
    {
        // Compares with the place recorded in Start, not with the start of this drag.
        if (Vector3.Distance(Node.LocalPosition, startPos) <= UntouchedRadius)
        {
            Node.Wiggle(0.2f, 0.1f);
        }
    }

    protected override void Start() => startPos = Node.LocalPosition;

    private void GlideTo(float x)
    {
        // Set before the tween starts, so later drag events cannot pull against the glide.
        isComplete = true;
        Node.MoveLocalXTo(x, GlideSeconds).SetEase(Ease.OutExpo);
        if (GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = false;
        }
    }
}
