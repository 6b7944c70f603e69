using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Game.Audio;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level007;

/// <summary>The sun on its rail: it follows the finger up and down, strictly between its two limits.</summary>
public sealed class Level007Sun : Component, IBeginDragHandler, IDragHandler
{
    /// <summary>World y limits of the rail.</summary>
    public float startBorder;

    public float endBorder;

    private Vector3 touchPosition;
    private Vector3 initialPosition;

    public void OnBeginDrag(PointerEventData eventData)
    {
        touchPosition = PointerWorld.GrabOf(eventData);
        initialPosition = Node.Position;
        AudioManager.Instance?.PlaySound(SoundNames.DragWood);
    }

    public void OnDrag(PointerEventData eventData)
    {
        var target = initialPosition with { Y = initialPosition.Y + PointerWorld.Of(eventData).Y - touchPosition.Y };
        if (target.Y > startBorder && target.Y < endBorder)
        {
            Node.Position = target;
        }
    }
}
