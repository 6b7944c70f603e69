using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;

namespace Lockwork.Game.Toolkit;

/// <summary>
/// A shake detector: once armed by <see cref="Activate"/> it fires <see cref="onShakeComplete"/> on
/// the first real shake, and is kept in the level's registry while armed so the hint can show it.
/// </summary>
public class ShakePhoneBehaviours : Component
{
    /// <summary>Squared acceleration in g²; holding the phone still reads about 1.</summary>
    private const float ShakeThreshold = 1.3f;

    public EngineEvent onShakeComplete = new();

    private bool armed;

    /// <summary>
    /// Armed: the next shake fires. Disarming also takes the detector out of the level's registry,
    /// so a bought hint never shows a shake that would do nothing.
    /// </summary>
    public bool active
    {
        get => armed;
        set
        {
            armed = value;
            if (!value)
            {
                GameManager.Instance?.currentLocationController?.RemoveShake(this);
            }
        }
    }

    /// <summary>Arms the detector and registers it with the level on screen.</summary>
    public void Activate()
    {
        active = true;
        GameManager.Instance?.currentLocationController?.AddShake(this);
    }

    protected override void Update()
    {
        if (!active || Accelerometer.Current.Acceleration.LengthSquared() < ShakeThreshold)
        {
            return;
        }

        active = false;
        onShakeComplete.Execute();
        TutorialController.Instance?.Reset();
    }
}
