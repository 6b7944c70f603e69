using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Input;

namespace Lockwork.Game.Levels.Level130;

/// <summary>
/// The tilt gauge: its ball rolls along the rail toward the side the phone leans to, and how far
/// it has rolled is how fast the fish climbs (right) or sinks (left).
/// </summary>
public sealed class Level130TillController : Component
{
    /// <summary>A sideways reading below this is an upright phone: no lean.</summary>
    public const float DeadZone = 0.05f;

    private const float Travel = 0.2f;
    private const float Follow = 0.2f;

    public Level130Fish fish = null!;

    /// <summary>The lean's direction in degrees: below 180 the phone leans left.</summary>
    public float angle;

    public float xPos;

    protected override void Update()
    {
        if (fish.isComplete)
        {
            return;
        }

        var gravity = Accelerometer.Current.Acceleration;
        angle = (MathF.Atan2(gravity.X, gravity.Y) * (180f / MathF.PI)) + 180f;
        var x = Node.LocalPosition.X;
        var step = World.DeltaTime;
        if (MathF.Abs(gravity.X) < DeadZone)
        {
            xPos = x - (MathF.Sign(x) * MathF.Min(step, MathF.Abs(x)));
        }
        else if (angle is >= 0f and < 180f)
        {
            if (x > -Travel)
            {
                xPos = x - step;
            }
        }
        else if (x < Travel)
        {
            xPos = x + step;
        }

        Node.LocalPosition = new Vector3(float.Lerp(x, xPos, Follow), 0f, 0f);
        fish.MoveFish(Node.LocalPosition.X);
    }
}
