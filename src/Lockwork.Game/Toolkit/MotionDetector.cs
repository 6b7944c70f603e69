using Lockwork.Engine;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;

namespace Lockwork.Game.Toolkit;

/// <summary>
/// A shake or tilt detector that a room arms with <see cref="Activate"/>. While armed it is in the
/// level's registry so the hint can show it; disarming takes it out again, so a bought hint never
/// shows a motion that would do nothing.
/// </summary>
public abstract class MotionDetector : Component
{
    private bool armed;

    /// <summary>Armed: the next motion fires. Setting it false is <see cref="Deactivate"/>.</summary>
    public bool active
    {
        get => armed;
        set
        {
            if (value)
            {
                armed = true;
            }
            else
            {
                Deactivate();
            }
        }
    }

    /// <summary>Arms the detector and registers it with the level on screen.</summary>
    public void Activate()
    {
        active = true;
        if (GameManager.Instance?.currentLocationController is { } level)
        {
            Register(level);
        }
    }

    /// <summary>Disarms the detector and unregisters it from the level on screen, so a hint no longer shows it.</summary>
    public void Deactivate()
    {
        armed = false;
        if (GameManager.Instance?.currentLocationController is { } level)
        {
            Unregister(level);
        }
    }

    /// <summary>The motion was made: deactivates, runs <paramref name="onMotion"/> and puts away the hint's hand and phone cursors.</summary>
    protected void Fire(EngineEvent onMotion)
    {
        Deactivate();
        onMotion.Execute();
        TutorialController.Instance?.Reset();
    }

    private protected abstract void Register(LocationController level);

    private protected abstract void Unregister(LocationController level);
}
