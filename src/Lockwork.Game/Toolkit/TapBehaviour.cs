using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Input;

namespace Lockwork.Game.Toolkit;

/// <summary>Base for anything that reacts to a click at a position.</summary>
public abstract class TapBehaviour : Component, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData eventData) => OnTap(eventData.Position);

    /// <summary>Called on every click of the node with the click's screen position (design pixels).</summary>
    protected abstract void OnTap(Vector2 tapPosition);
}
