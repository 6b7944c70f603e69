using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Game.Audio;

namespace Lockwork.Game.Toolkit;

/// <summary>
/// A surface the player rubs: every frame the finger moves over it adds <see cref="scrubSpeed"/> ×
/// frame time to the progress, and at 1 <see cref="OnScrubbed"/> is called once. A still finger adds nothing.
/// </summary>
public abstract class ScrubBehaviour : Component, IBeginDragHandler, IDragHandler
{
    /// <summary>Screen pixels the finger must move in a frame to count as rubbing.</summary>
    private const float StillRadius = 0.1f;

    /// <summary>Progress per second of rubbing.</summary>
    public float scrubSpeed = 1f;

    /// <summary>Rubbing counts; cleared once done.</summary>
    public bool active = true;

    /// <summary>Sound played as rubbing begins.</summary>
    public string? scrubSound;

    /// <summary>Screen position of the finger at the last drag event.</summary>
    protected Vector2 currentPosition;

    /// <summary>0 at creation, 1 when done; never decreases.</summary>
    protected float scrubProgress;

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (!active)
        {
            return;
        }

        currentPosition = eventData.Position;
        if (scrubSound is not null)
        {
            AudioManager.Instance?.PlaySound(scrubSound);
        }
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!active)
        {
            return;
        }

        if (Vector2.Distance(eventData.Position, currentPosition) > StillRadius)
        {
            scrubProgress += scrubSpeed * World.DeltaTime;
            if (scrubProgress >= 1f)
            {
                active = false;
                OnScrubbed();
            }
        }

        currentPosition = eventData.Position;
    }

    /// <summary>Called once when the rubbing is done.</summary>
    protected abstract void OnScrubbed();
}
