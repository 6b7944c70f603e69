using System.Numerics;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level124;

/// <summary>
/// An apple held in the rack by its latch. Tapped, the latch drops and the apple falls wherever the
/// phone's gravity points, rolling through the board until it leaves by the chute for the plate.
/// </summary>
public sealed class Level124Apple : TapBehaviour
{
    private const float RollingRadius = 0.17f;
    private const float TiltForce = 1.5f;
    private const float ArrivalY = -1.5f;
    private const float PlateY = -2.1f;
    private const float SettleSeconds = 0.5f;
    private const float LatchSeconds = 0.2f;
    private const float LatchOpenAngle = -80f;

    /// <summary>The latch under the apple; its node swings down while it is open.</summary>
    public Collider2D partition = null!;

    /// <summary>Where the apple lies on the plate, in its parent's coordinates.</summary>
    public float xPos;

    public Level124Plate plate = null!;

    private Rigidbody2D body = null!;
    private CircleCollider2D circle = null!;

    /// <summary>Rolling through the board.</summary>
    public bool IsActive { get; private set; }

    /// <summary>On the plate.</summary>
    public bool IsComplete { get; private set; }

    public void Activate(bool active) => IsActive = active;

    protected override void Awake()
    {
        body = GetComponent<Rigidbody2D>()!;
        circle = GetComponent<CircleCollider2D>()!;
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        if (IsActive || IsComplete || plate.IsBusy())
        {
            return;
        }

        AudioManager.Instance?.PlaySound(SoundNames.Bell);
        circle.Radius = RollingRadius;
        Activate(true);
        SetLatch(open: true);
        body.BodyType = RigidbodyType2D.Dynamic;
    }

    protected override void Update()
    {
        if (!IsActive)
        {
            return;
        }

        var gravity = Accelerometer.Current.Acceleration;
        body.AddForce(new Vector2(gravity.X, gravity.Y) * TiltForce);
        if (Node.LocalPosition.Y < ArrivalY)
        {
            Arrive();
        }
    }

    private void Arrive()
    {
        IsComplete = true;
        SetLatch(open: false);
        Activate(false);
        circle.Enabled = false;
        body.BodyType = RigidbodyType2D.Static;

        // Rolled apples come to rest stalk up.
        Node.RotateLocalTo(Vector3.Zero, SettleSeconds);
        Node.MoveLocalTo(new Vector3(xPos, PlateY, 0f), SettleSeconds).OnComplete(() =>
        {
            AudioManager.Instance?.PlaySound(SoundNames.AxeHit);
            plate.CheckApples();
        });
    }

    private void SetLatch(bool open)
    {
        partition.Enabled = !open;
        Tween.Kill(partition.Node);
        partition.Node.RotateLocalTo(new Vector3(0f, 0f, open ? LatchOpenAngle : 0f), LatchSeconds);
    }
}
