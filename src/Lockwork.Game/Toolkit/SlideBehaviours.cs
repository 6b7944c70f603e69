using Lockwork.Engine.Input;

namespace Lockwork.Game.Toolkit;

/// <summary>A silent swipe detector that also reports the press and the release themselves.</summary>
public class SlideBehaviours : SlideGesture
{
    public EngineEvent onPointerDown = new();
    public EngineEvent onPointerUp = new();

    public override void OnPointerDown(PointerEventData eventData)
    {
        onPointerDown.Execute();
        base.OnPointerDown(eventData);
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        onPointerUp.Execute();
        base.OnPointerUp(eventData);
    }
}
