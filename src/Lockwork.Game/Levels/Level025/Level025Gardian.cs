/*
 * Runs the guard's fall: Start hooks Slip to the bucket's use, and Slip shows the puddle, swaps
 * the standing sprite for the fallen one and then arms the tilt. The tilt component is looked up
 * on this same node, so both must be added to the guard.
 */
using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level025;

/// <summary>The guard in front of the lever: water at his feet makes him slip and fall.</summary>
public sealed class Level025Gardian : Component
{
    private const float FadeSeconds = 0.5f;
    private const float FallDelay = 0.5f;

    /// <summary>The bucket of water; its target is the guard's foot.</summary>
    public Entity bucketEntity = null!;

    public SpriteRenderer puddle = null!;

    /// <summary>The fallen guard's cry.</summary>
    public SpriteRenderer ballonText = null!;

    public SpriteRenderer fallenGardian = null!;

    public TutorialStar? starBucket;

    public TutorialStar? starFoot;

    private SpriteRenderer standing = null!;

    protected override void Awake() => standing = GetComponent<SpriteRenderer>()!;

    protected override void Start()
    {
        starBucket?.AddToLevelList();
        starFoot?.AddToLevelList();
        bucketEntity.minDistance = 1f;
        bucketEntity.onBeginDrag += () => starBucket?.Complete();
        bucketEntity.onUse += Slip;
    }

    private void Slip()
    {
        starFoot?.Complete();
        puddle.FadeTo(1f, FadeSeconds);
        AudioManager.Instance?.PlaySound(SoundNames.Water2);
        // The delay equals the puddle's fade, so the water is fully there before he falls. The
        // standing sprite fades from OnStart, not at once, or the guard would vanish during the
        // wait.
        fallenGardian.FadeTo(1f, 0.6f).SetDelay(FallDelay)
            .OnStart(() =>
            {
                standing.FadeTo(0f, FadeSeconds);
                fallenGardian.Node.Wiggle(0.2f, 0.1f).SetDelay(0.2f).OnStart(() =>
                {
                    AudioManager.Instance?.PlaySound(SoundNames.Blow);
                    VibrateManager.Instance?.Vibrate(0.2f, 100);
                });
            })
            .OnComplete(() =>
            {
                ballonText.FadeTo(1f, FadeSeconds);
                // Reached about 1.1 s after the use (0.5 delay plus 0.6 fade), so the tilt is
                // armed with him already down.
                GetComponent<Level025TillPhone>()?.Activate();
            });
    }
}
