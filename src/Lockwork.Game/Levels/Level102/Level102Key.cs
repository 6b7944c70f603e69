using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;

namespace Lockwork.Game.Levels.Level102;

/// <summary>The key in the bottle: it rolls about inside the glass as the phone is tilted.</summary>
public sealed class Level102Key : Component
{
    private const float TiltForce = 1.5f;

    public bool isActive = true;

    private Rigidbody2D body = null!;

    public void ChangeState(bool active) => isActive = active;

    protected override void Awake() => body = GetComponent<Rigidbody2D>()!;

    protected override void Update()
    {
        if (!isActive)
        {
            return;
        }

        var tilt = Accelerometer.Current.Acceleration;
        body.AddForce(new Vector2(tilt.X, tilt.Y) * TiltForce);
    }
}
