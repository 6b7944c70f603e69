using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level097;

/// <summary>
/// The key the rabbit carries. Taken while time is slow, it is carried in the room; dropped off
/// the lock it goes back to the rabbit wherever the rabbit is by then.
/// </summary>
public sealed class Level097Key : Entity
{
    /// <summary>Where the key hangs on the rabbit, in the rabbit's coordinates.</summary>
    public static readonly Vector3 CarriedPosition = new(0.55f, 0f, -0.01f);

    private const float BackOnRabbitDelay = 0.1f;
    private const float SlowedClock = 0.05f;
    private const float WiggleSeconds = 0.2f;
    private const float WiggleStrength = 0.2f;

    /// <summary>The rabbit the key hangs on.</summary>
    public Node rabbit = null!;

    /// <summary>The room's root, the key's parent while it is dragged.</summary>
    public Node main = null!;

    public TutorialStar? starKey;

    public TutorialStar? starLock;

    public TutorialStar? starClock;

    public Level097Clock clockController = null!;

    public Node door = null!;

    public LocationController controller = null!;

    /// <summary>The key's size on the rabbit, restored each time it goes back.</summary>
    private Vector3 carriedScale;

    protected override void Start()
    {
        base.Start();
        carriedScale = Node.LocalScale;
        IsMoveToStartPos = false;
        starClock?.AddToLevelList();
        starLock?.AddToLevelList();
        starKey?.AddToLevelList();
        onUse += Unlock;
        onBeginDrag += () => Node.SetParent(main, keepWorld: true);
        onEndDrag += () => Invoke(BackOnRabbit, BackOnRabbitDelay);
    }

    private void BackOnRabbit()
    {
        if (Node.IsDestroyed)
        {
            return;
        }

        Node.SetParent(rabbit, keepWorld: false);
        Node.LocalPosition = CarriedPosition;
        Node.LocalScale = carriedScale;
    }

    private void Unlock()
    {
        if (clockController.GetComponent<Collider2D>() is { } clockBody)
        {
            clockBody.Enabled = false;
        }

        var runner = rabbit.GetComponent<Level097Rabbit>()!;
        runner.IsComplete = true;
        runner.clock.Speed = SlowedClock;
        runner.HideRabbit();
        starClock?.Complete();
        starLock?.Complete();
        starKey?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.Unlock);
        door.Wiggle(WiggleSeconds, WiggleStrength).OnComplete(() => controller.CompleteLevel(true));
    }
}
