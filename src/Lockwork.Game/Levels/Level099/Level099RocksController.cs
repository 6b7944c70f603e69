using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level099;

/// <summary>
/// Two chains barring the door, each pinned by two rocks. Every blow of the pick settles the
/// chains: one rock gone and the chain swings from the other, both gone and it falls away. With all
/// four rocks broken the key opens the lock.
/// </summary>
public sealed class Level099RocksController : Component
{
    public const float HangingScaleY = 0.82f;

    private const float SwingSeconds = 0.3f;
    private const float ChainFadeSeconds = 0.2f;
    private const float SwungDegrees = 100f;
    private const float WiggleSeconds = 0.2f;
    private const float WiggleStrength = 0.2f;

    /// <summary>Where a chain's loose end drops to when only its far rock holds it.</summary>
    public static readonly Vector3 SwungPosition = new(0.06f, -1.35f, -0.02f);

    /// <summary>Where the first chain hangs from its near rock; the second hangs mirrored.</summary>
    public static readonly Vector3 HangingPosition = new(-1.85f, -0.2f, -0.02f);

    /// <summary>The pick; its targets are the four rocks and the secret panel.</summary>
    public Entity pickEntity = null!;

    public Entity keyEntity = null!;

    /// <summary>Rocks 0 and 1 hold <see cref="chain"/>, rocks 2 and 3 hold <see cref="chain2"/>.</summary>
    public List<Level099FlyRock> rocks = [];

    public Level099SecretPanel secretPanel = null!;

    public Node chain = null!;

    public Node chain2 = null!;

    /// <summary>The lock the key opens once every rock is broken.</summary>
    public Node locker = null!;

    public LocationController controller = null!;

    public TutorialStar? starLock;

    public TutorialStar? starKey;

    public TutorialStar? starPick;

    /// <summary>Settles both chains after a blow, then opens the lock to the key and retires the pick when all is broken.</summary>
    public void CheckRocks()
    {
        Settle(chain, rocks[0].IsBroken, rocks[1].IsBroken, mirrored: false);
        Settle(chain2, rocks[2].IsBroken, rocks[3].IsBroken, mirrored: true);
        if (!rocks.TrueForAll(rock => rock.IsBroken))
        {
            return;
        }

        keyEntity.obj = locker;
        if (secretPanel.IsBroken)
        {
            // The pick has nothing left to break: it goes with this last blow.
            pickEntity.IsDestroy = true;
        }
    }

    protected override void Start()
    {
        pickEntity.onUse += OnPickUse;
        keyEntity.onUse += Unlock;
        starKey?.AddToLevelList();
        starLock?.AddToLevelList();
        starPick?.AddToLevelList();
    }

    private static void Settle(Node chain, bool nearBroken, bool farBroken, bool mirrored)
    {
        var side = mirrored ? -1f : 1f;
        if (nearBroken && farBroken)
        {
            chain.GetComponent<SpriteRenderer>()?.FadeTo(0f, ChainFadeSeconds);
        }
        else if (nearBroken)
        {
            Swing(chain, side * SwungDegrees, SwungPosition);
        }
        else if (farBroken)
        {
            Swing(chain, 0f, HangingPosition with { X = side * HangingPosition.X });
        }
    }

    private static void Swing(Node chain, float degrees, Vector3 position)
    {
        chain.RotateLocalTo(new Vector3(0f, 0f, degrees), SwingSeconds);
        chain.MoveLocalTo(position, SwingSeconds);
        chain.ScaleYTo(HangingScaleY, SwingSeconds);
    }

    private void OnPickUse()
    {
        pickEntity.IsDestroy = false;
        if (pickEntity.GetUsedObject()?.GetComponent<Level099FlyRock>() is { } rock)
        {
            rock.OnPickUse();
        }
        else
        {
            secretPanel.OnPickUse();
        }

        CheckRocks();
    }

    private void Unlock()
    {
        starKey?.Complete();
        starLock?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.Unlock);
        Node.Wiggle(WiggleSeconds, WiggleStrength).OnComplete(() => controller.CompleteLevel(true));
    }
}
