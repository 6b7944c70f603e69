using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level028;

/// <summary>
/// The key in the glass maze: it slides the way the phone is tilted until it drops out of the
/// maze's exit, then settles in front of it to be carried to the lock.
/// </summary>
public sealed class Level028Key : Component
{
    /// <summary>Below this local height the key has left the maze.</summary>
    public const float OutY = -1.25f;

    /// <summary>Where the key comes to rest, in front of the exit.</summary>
    public const float RestY = -2.2f;

    private const float TiltForce = 1.5f;

    public TutorialStar? starKey;

    private bool isComplete;
    private Rigidbody2D body = null!;

    protected override void Awake() => body = GetComponent<Rigidbody2D>()!;

    protected override void Update()
    {
        if (isComplete)
        {
            return;
        }

        if (Node.LocalPosition.Y < OutY)
        {
            Release();
            return;
        }

        var tilt = Accelerometer.Current.Acceleration;
        body.AddForce(new Vector2(tilt.X, tilt.Y) * TiltForce);
    }

    private void Release()
    {
        isComplete = true;
        body.BodyType = RigidbodyType2D.Static;
        if (GetComponent<PolygonCollider2D>() is { } maze)
        {
            maze.Enabled = false;
        }

        Node.MoveLocalYTo(RestY, 0.5f);
        Node.ScaleTo(0.8f, 0.3f).SetDelay(0.1f);
        Node.RotateLocalTo(Vector3.Zero, 0.5f).OnComplete(Settle);
    }

    private void Settle()
    {
        AudioManager.Instance?.PlaySound(SoundNames.Blow);
        starKey?.AddToLevelList();
        Node.Wiggle(0.2f, 0.1f);
        if (GetComponent<Entity>() is { } entity)
        {
            entity.Enabled = true;
        }

        if (GetComponent<BoxCollider2D>() is { } grab)
        {
            grab.Enabled = true;
        }
    }
}
