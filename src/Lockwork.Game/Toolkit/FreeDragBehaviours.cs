using System.Numerics;
using Lockwork.Engine.Input;

namespace Lockwork.Game.Toolkit;

/// <summary>Silent free dragging that also reports a tap (<see cref="onClick"/>), even once <see cref="FreeDragging.isComplete"/>.</summary>
public class FreeDragBehaviours : FreeDragging, IPointerDownHandler, IPointerUpHandler
{
    private const float ClickRadius = 0.05f;

    public EngineEvent onClick = new();

    /// <summary>World point of the last press.</summary>
    protected Vector2 tapPosition;

    public virtual void OnPointerDown(PointerEventData eventData) => tapPosition = PointerWorld.PlanarOf(eventData);

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (!PointerWorld.IsAbove(Vector2.Distance(PointerWorld.PlanarOf(eventData), tapPosition), ClickRadius))
        {
            onClick.Execute();
        }
    }
}
