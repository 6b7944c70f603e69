using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Input;

namespace Lockwork.Game.Toolkit;

/// <summary>
/// Swipe detection shared by <see cref="Slide"/> and <see cref="SlideBehaviours"/>: a release more
/// than 0.2 units from the press is a swipe in one of four directions, anything shorter a click.
/// </summary>
public abstract class SlideGesture : Component, IPointerDownHandler, IPointerUpHandler
{
    private const float ClickRadius = 0.2f;

    public EngineEvent onLeftSlide = new();
    public EngineEvent onTopSlide = new();
    public EngineEvent onRightSlide = new();
    public EngineEvent onDownSlide = new();
    public EngineEvent onClick = new();

    public bool isLeftSlideBlock;
    public bool isTopSlideBlock;
    public bool isRightSlideBlock;
    public bool isDownSlideBlock;

    /// <summary>World point of the press.</summary>
    protected Vector2 startPos;

    public virtual void OnPointerDown(PointerEventData eventData) => startPos = PointerWorld.PlanarOf(eventData);

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        var movement = PointerWorld.PlanarOf(eventData) - startPos;
        if (!PointerWorld.IsAbove(movement.Length(), ClickRadius))
        {
            onClick.Execute();
            return;
        }

        OnSwipe();
        var angle = SwipeAngle(movement);
        if (angle is >= 45 and < 135)
        {
            Report(onTopSlide, isTopSlideBlock);
        }
        else if (angle is >= 135 and < 225)
        {
            Report(onLeftSlide, isLeftSlideBlock);
        }
        else if (angle is >= 225 and < 315)
        {
            Report(onDownSlide, isDownSlideBlock);
        }
        else
        {
            Report(onRightSlide, isRightSlideBlock);
        }
    }

    /// <summary>
    /// Degrees counter-clockwise from +x, in [0, 360). Rounded to a thousandth of a degree so that a
    /// stroke meant to lie on a boundary (45, 135, ...) is not pushed off it by float noise.
    /// </summary>
    public static double SwipeAngle(Vector2 movement)
    {
        var degrees = Math.Atan2(movement.Y, movement.X) * (180.0 / Math.PI);
        var rounded = Math.Round(degrees < 0 ? degrees + 360.0 : degrees, 3);
        return rounded >= 360.0 ? 0.0 : rounded;
    }

    /// <summary>Called for every swipe, before its direction is judged.</summary>
    protected virtual void OnSwipe()
    {
    }

    private static void Report(EngineEvent direction, bool isBlocked)
    {
        if (!isBlocked)
        {
            direction.Execute();
        }
    }
}
