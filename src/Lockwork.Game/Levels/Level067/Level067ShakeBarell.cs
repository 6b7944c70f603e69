using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Game.Hints;

namespace Lockwork.Game.Levels.Level067;

/// <summary>
/// Counts jolts of the phone once the barrel is sealed: every frame whose reading jumps from the
/// last one grows the pressure bar, and a full bar pops the cork.
/// </summary>
public sealed class Level067ShakeBarell : Component
{
    /// <summary>A jump between two frames' readings larger than this (in g) is a jolt.</summary>
    private const float JoltThreshold = 0.8f;

    private const float BarWidth = 0.65f;
    private const float FullBar = 0.99f;

    /// <summary>Jolts count towards the pressure.</summary>
    public bool active;

    public Level067Barell barell = null!;

    public TutorialStar? starKey;

    /// <summary>The reading when the room started; jolts are measured from it.</summary>
    public Vector3 lowPassValue;

    public Vector3 acceleration;
    public Vector3 deltaAcceleration;
    public Vector3 preDeltaAcceleration;

    /// <summary>Arms the detector.</summary>
    public void Activate() => active = true;

    protected override void Start() => lowPassValue = Accelerometer.Current.Acceleration;

    protected override void Update()
    {
        if (!active)
        {
            return;
        }

        acceleration = Accelerometer.Current.Acceleration;
        deltaAcceleration = acceleration - lowPassValue;
        if (Vector3.Distance(deltaAcceleration, preDeltaAcceleration) > JoltThreshold)
        {
            var bar = barell.power.Node;
            bar.LocalScale = new Vector3(BarWidth, bar.LocalScale.Y + World.DeltaTime, 1f);
            if (bar.LocalScale.Y >= FullBar)
            {
                active = false;
                barell.OnComplete();
                Enabled = false;
            }
        }

        preDeltaAcceleration = deltaAcceleration;
    }
}
