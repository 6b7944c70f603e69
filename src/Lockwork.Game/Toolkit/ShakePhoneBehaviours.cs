using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Game.Core;

namespace Lockwork.Game.Toolkit;

/// <summary>
/// A shake detector: once armed by <see cref="MotionDetector.Activate"/> it fires
/// <see cref="onShakeComplete"/> on the first real shake.
/// </summary>
public class ShakePhoneBehaviours : MotionDetector
{
    /// <summary>Squared acceleration in g²; holding the phone still reads about 1.</summary>
    private const float ShakeThreshold = 1.3f;

    public EngineEvent onShakeComplete = new();

    private protected override void Register(LocationController level) => level.AddShake(this);

    private protected override void Unregister(LocationController level) => level.RemoveShake(this);

    protected override void Update()
    {
        if (!active || Accelerometer.Current.Acceleration.LengthSquared() < ShakeThreshold)
        {
            return;
        }

        Fire(onShakeComplete);
    }
}
