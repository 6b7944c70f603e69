/*
 * Measures how long the lamp has been dragged and wakes its spirit once. OnDrag runs down two
 * timers, one for the spirit and one for the rubbing sound. When the first runs out, CallSpirit
 * shows the spirit, has the windows controller give the items their targets, and sets isComplete,
 * after which drags do nothing.
 */
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;

namespace Lockwork.Game.Levels.Level139;

/// <summary>The magic lamp: a second of rubbing calls its spirit, who shows each item its place.</summary>
public sealed class Level139Lamp : Component, IBeginDragHandler, IDragHandler
{
    private const float SpiritSeconds = 0.5f;
    private const float CleaningInterval = 0.51f;

    /// <summary>The spirit of the lamp, transparent and small at start.</summary>
    public SpriteRenderer jeeney = null!;

    public Level139WindowsController windowsController = null!;

    public float timeToComplete = 1f;

    /// <summary>
    /// Starts at zero, so the first drag event sounds at once; later sounds wait for 0.51 seconds
    /// of dragging.
    /// </summary>
    public float timeToSound;

    public bool isComplete;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!isComplete)
        {
            AudioManager.Instance?.PlaySound(SoundNames.Tap);
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (isComplete)
        {
            return;
        }

        // Time comes off only when a drag event arrives, so a pause in rubbing keeps the progress
        // made.
        timeToComplete -= World.DeltaTime;
        timeToSound -= World.DeltaTime;
        if (timeToComplete <= 0f)
        {
            CallSpirit();
        }

        if (timeToSound <= 0f)
        {
            timeToSound = CleaningInterval;
            AudioManager.Instance?.PlaySound(SoundNames.Cleaning);
        }
    }

    private void CallSpirit()
    {
        AudioManager.Instance?.PlaySound(SoundNames.Magic);
        isComplete = true;
        jeeney.FadeTo(1f, SpiritSeconds);
        jeeney.Node.ScaleTo(1f, SpiritSeconds);
        if (GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = false;
        }

        windowsController.ActiveteEntitys();
        // Windows refuse taps while this flag is set.
        windowsController.IsOpened = false;
    }
}
