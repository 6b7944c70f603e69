using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Tweening;

namespace Lockwork.Game.UI;

/// <summary>
/// Lets the player drag the tower up and down within its bounds. Sits on the tower's viewport; a
/// drag that starts on a door reaches it too, and a drag cancels the scroll to the last door.
/// </summary>
public sealed class UITowerScroll : Component, IBeginDragHandler, IDragHandler
{
    /// <summary>The tower's content node, the one that scrolls.</summary>
    public Node content = null!;

    /// <summary>The content's lowest local y (the top of the tower in view).</summary>
    public float minY;

    /// <summary>The content's highest local y (the foot of the tower in view).</summary>
    public float maxY;

    public void OnBeginDrag(PointerEventData eventData) => Tween.Kill(content);

    public void OnDrag(PointerEventData eventData)
    {
        var position = content.LocalPosition;
        content.LocalPosition = position with { Y = Math.Clamp(position.Y + eventData.Delta.Y, minY, maxY) };
    }
}
