/*
 * A tap starts a routine that slows the rabbit and the clock's hands and enables the key's
 * collider, then undoes this when the window ends. Until then isPressed blocks further taps. Once
 * the key has opened the lock, the rabbit's IsComplete refuses taps and skips the undoing.
 */
using System.Collections;
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;

namespace Lockwork.Game.Levels.Level097;

/// <summary>The wall clock: a tap slows time for a moment, long enough to take the key from the rabbit.</summary>
public sealed class Level097Clock : Component, IPointerClickHandler
{
    public const float SlowSeconds = 2f;
    public const float SlowDelay = 0.2f;

    private const float SlowAnimation = 0.1f;
    /// <summary>
    /// Over a 2-second window the rabbit covers 2 track units, against 40 at NormalSpeed.
    /// </summary>
    private const float SlowRun = 1f;

    public Level097Rabbit rabbitController = null!;

    /// <summary>A slow-down is running.</summary>
    public bool isPressed;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (rabbitController.IsComplete || isPressed)
        {
            return;
        }

        // Set before the routine starts, so a tap during SlowDelay can't start an overlapping one.
        isPressed = true;
        AudioManager.Instance?.PlaySound(SoundNames.FreezeTime);
        StartRoutine(SlowDown());
    }

    private IEnumerator SlowDown()
    {
        var rabbit = rabbitController;
        var key = rabbit.keyEntity.GetComponent<Collider2D>();
        yield return Wait.Seconds(SlowDelay);
        SetPace(SlowAnimation, SlowRun);
        SetKeyReachable(key, true);
        yield return Wait.Seconds(Access.TimedWindow(SlowSeconds));
        // Level097Key.Unlock has set its own clock speed; restoring the pace here would overwrite
        // it.
        if (rabbit.IsComplete)
        {
            yield break;
        }

        SetKeyReachable(key, false);
        // FullSpeed rather than NormalSpeed keeps the reduced-motion pace set in the rabbit's
        // Start.
        SetPace(1f, Level097Rabbit.FullSpeed);
        isPressed = false;
    }

    private void SetPace(float animation, float run)
    {
        rabbitController.clock.Speed = animation;
        rabbitController.rabbit.Speed = animation;
        rabbitController.runSpeed = run;
    }

    private static void SetKeyReachable(Collider2D? key, bool reachable)
    {
        if (key is not null)
        {
            key.Enabled = reachable;
        }
    }
}
