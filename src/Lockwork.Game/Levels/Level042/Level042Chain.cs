using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level042;

/// <summary>
/// The claw carriage, moved within its travel limits in its parent's coordinates. The claw button
/// closes the fingers (grabbing the key when the grip is on it) and opens them (dropping the key
/// back into the machine, or onto the exit ledge, which delivers it).
/// </summary>
public sealed class Level042Chain : Component
{
    private const float FingerDegrees = 10f;
    private const float FingerSeconds = 0.5f;
    private const float GrabDistance = 0.1f;
    private const float PullInSeconds = 0.2f;
    private const float FallY = -0.25f;
    private const float FallSeconds = 0.5f;
    private const float ExitZone = 0.3f;
    private const float DeliverZone = 0.2f;

    /// <summary>Where the delivered key lies on the exit ledge, in the machine's coordinates.</summary>
    private static readonly Vector2 ExitSpot = new(-0.33f, 1.4f);

    public float leftBorder;
    public float rightBorder;
    public float topBorder;
    public float bottomBorder;

    public Node leftGrabHook = null!;
    public Node rightGrabHook = null!;

    /// <summary>The grip point between the fingers.</summary>
    public Node holdMechanism = null!;

    /// <summary>The prize: an item whose collider starts disabled.</summary>
    public Node key = null!;

    /// <summary>The machine's body, the key's parent while it lies in the machine.</summary>
    public Node playingMashine = null!;

    /// <summary>The marker on the claw button.</summary>
    public TutorialStar? starBtn;

    public bool isComplete;

    /// <summary>The height of the exit ledge at the right end: the carriage stays above it there.</summary>
    private readonly float shelf = 5.1f;

    private bool isOpen;
    private Tween? punch;

    /// <summary>Steps the carriage by (x, y) unless the step would leave the limits or dip into the exit ledge.</summary>
    public void MoveChain(float x, float y)
    {
        if (isComplete)
        {
            return;
        }

        var target = Node.LocalPosition + new Vector3(x, y, 0f);
        var inside = target.X > leftBorder && target.X < rightBorder && target.Y > bottomBorder && target.Y < topBorder;
        var inExitLedge = target.X > rightBorder - ExitZone && target.Y < shelf;
        if (inside && !inExitLedge)
        {
            Node.LocalPosition = target;
        }
    }

    /// <summary>A swing of the carriage by <paramref name="power"/> degrees, springing back.</summary>
    public void RotateChain(float power, float duration)
    {
        punch?.Complete();
        punch = Node.PunchRotation(new Vector3(0f, 0f, power), duration, vibrato: 10, elasticity: 1f);
    }

    /// <summary>The claw button: closes the open claw, or opens the closed one.</summary>
    public void ChangeStateHoldMechanism()
    {
        if (isComplete)
        {
            return;
        }

        starBtn?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.Beep);
        Tween.Kill(leftGrabHook);
        Tween.Kill(rightGrabHook);
        if (isOpen)
        {
            isOpen = false;
            leftGrabHook.RotateLocalTo(new Vector3(0f, 0f, FingerDegrees), FingerSeconds);
            rightGrabHook.RotateLocalTo(new Vector3(0f, 0f, -FingerDegrees), FingerSeconds).OnComplete(TryGrab);
            return;
        }

        isOpen = true;
        leftGrabHook.RotateLocalTo(new Vector3(0f, 0f, -FingerDegrees), FingerSeconds);
        rightGrabHook.RotateLocalTo(new Vector3(0f, 0f, FingerDegrees), FingerSeconds);
        if (key.Parent == holdMechanism)
        {
            key.SetParent(playingMashine, keepWorld: true);
            if (Node.LocalPosition.X < rightBorder - DeliverZone)
            {
                Tween.Kill(key);
                key.MoveLocalYTo(FallY, FallSeconds).OnComplete(() => AudioManager.Instance?.PlaySound(SoundNames.AxeHit));
            }
            else
            {
                Deliver();
            }
        }
    }

    protected override void Start() => starBtn?.AddToLevelList();

    private void TryGrab()
    {
        if (PointerWorld.PlanarDistance(holdMechanism.Position, key.Position) >= GrabDistance)
        {
            return;
        }

        key.SetParent(holdMechanism, keepWorld: true);
        Tween.Kill(key);
        key.MoveLocalTo(Vector3.Zero, PullInSeconds);
    }

    /// <summary>The key lands on the exit ledge and becomes an item the player can carry to the lock.</summary>
    private void Deliver()
    {
        isComplete = true;
        Tween.Kill(key);
        key.MoveLocalTo(new Vector3(ExitSpot, key.LocalPosition.Z), FallSeconds).OnComplete(() =>
        {
            AudioManager.Instance?.PlaySound(SoundNames.AxeHit);
            if (key.GetComponent<Entity>() is { } item)
            {
                item.startPosition = item.IsGlobalCoordinatsStartPos ? key.Position : key.LocalPosition;
            }

            if (key.GetComponent<Collider2D>() is { } collider)
            {
                collider.Enabled = true;
            }

            Node.MoveLocalYTo(topBorder, FallSeconds);
            Enabled = false;
        });
    }
}
