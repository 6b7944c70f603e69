using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Game.Core;

namespace Lockwork.Game.Toolkit;

/// <summary>
/// A tilt detector: once armed by <see cref="MotionDetector.Activate"/> it fires
/// <see cref="onComplete"/> when the phone has leant the wanted way for <see cref="timeToShake"/>
/// seconds, breaks of up to half a second included. <see cref="onComplete"/> is a fresh, empty event every time the component is
/// enabled. The per-frame check is <see cref="Update"/>; subclasses may replace it.
/// </summary>
public class TiltBehaviours : MotionDetector
{
    /// <summary>Sideways acceleration in g that counts as a tilt.</summary>
    protected const float TiltThreshold = 0.4f;

    /// <summary>Seconds without tilt after which the gathered tilt time is forgotten.</summary>
    protected const float ResetSeconds = 0.5f;

    public EngineEvent onComplete = null!;

    public TiltDirection tiltDirection;

    /// <summary>Seconds of tilt needed.</summary>
    protected float timeToShake = 0.1f;

    /// <summary>Seconds tilted so far.</summary>
    protected float elapsedTime;

    /// <summary>Seconds without tilt so far.</summary>
    protected float elapsedResetTime;

    protected override void OnEnable() => onComplete = new EngineEvent();

    protected override void Update()
    {
        if (!active)
        {
            return;
        }

        if (!IsTilted(Accelerometer.Current.Acceleration.X))
        {
            elapsedResetTime += World.DeltaTime;
            if (elapsedResetTime > ResetSeconds)
            {
                elapsedTime = 0f;
                elapsedResetTime = 0f;
            }

            return;
        }

        elapsedResetTime = 0f;
        elapsedTime += World.DeltaTime;
        if (elapsedTime > timeToShake)
        {
            Fire(onComplete);
        }
    }

    private protected override void Register(LocationController level) => level.AddTilt(this);

    private protected override void Unregister(LocationController level) => level.RemoveTilt(this);

    /// <summary>Whether a sideways reading of <paramref name="x"/> g counts as the wanted tilt.</summary>
    protected bool IsTilted(float x) => tiltDirection switch
    {
        TiltDirection.LEFT => x <= -TiltThreshold,
        TiltDirection.RIGHT => x >= TiltThreshold,
        _ => x <= -TiltThreshold || x >= TiltThreshold,
    };
}
