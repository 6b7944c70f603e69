using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Tweening;

namespace Lockwork.Game.UI;

/// <summary>
/// Lets the player drag the tower up and down within its bounds. Sits on the tower's viewport; a
/// drag that starts on a door reaches it too, and a drag cancels the scroll to the last door. On
/// the desktop the mouse wheel and PageUp/PageDown climb and descend it too.
/// </summary>
public sealed class UITowerScroll : Component, IBeginDragHandler, IDragHandler
{
    /// <summary>Design pixels one wheel click moves the tower.</summary>
    public const float WheelStep = 90f;

    /// <summary>Design pixels PageUp/PageDown move the tower: most of a screen.</summary>
    public const float PageStep = 540f;

    private const float GlideSeconds = 0.25f;

    /// <summary>The tower's content node, the one that scrolls.</summary>
    public Node content = null!;

    /// <summary>The content's lowest local y (the top of the tower in view).</summary>
    public float minY;

    /// <summary>The content's highest local y (the foot of the tower in view).</summary>
    public float maxY;

    private bool gliding;
    private float glideTarget;

    public void OnBeginDrag(PointerEventData eventData)
    {
        gliding = false;
        Tween.Kill(content);
    }

    public void OnDrag(PointerEventData eventData)
    {
        var position = content.LocalPosition;
        content.LocalPosition = position with { Y = Math.Clamp(position.Y + eventData.Delta.Y, minY, maxY) };
    }

    protected override void Update()
    {
        var keys = World.System<KeyboardSystem>();
        var climb = (World.System<PointerSystem>().ScrollThisFrame * WheelStep) + (keys.WasPressed(Key.PageUp) ? PageStep : 0f) - (keys.WasPressed(Key.PageDown) ? PageStep : 0f);
        if (climb == 0f)
        {
            return;
        }

        // A glide already under way counts from where it is heading, so quick clicks add up.
        var from = gliding ? glideTarget : content.LocalPosition.Y;
        glideTarget = Math.Clamp(from - climb, minY, maxY);
        gliding = true;
        Tween.Kill(content);
        content.MoveLocalYTo(glideTarget, GlideSeconds).OnComplete(() => gliding = false);
    }
}
