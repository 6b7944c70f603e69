/*
 * Moves the bucket through a repeating cycle: a crank tap lowers and fills it, the player carries
 * it to the tube, Pour empties it and BucketBack readies the next round. The steps are chained
 * through tween callbacks. HangBucket has to come first, since it switches on the crank's
 * collider. Level114Tube sets IsComplete during the last pour, and BucketBack then closes the
 * cycle instead of reopening it.
 */
using Lockwork.Engine;
using Lockwork.Engine.Animation;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level114;

/// <summary>
/// The well's crank: once the bucket hangs, a turn lowers it and brings it up full; the full bucket
/// is carried to the tube, poured and swung back for the next.
/// </summary>
public sealed class Level114Well : Component, IPointerClickHandler
{
    public const string RotateLever = "RotateLever";

    public string emptyBucket = "Level114/bucket_empty";

    public string fullBucket = "Level114/bucket_full";

    /// <summary>The hanging bucket (transparent until hung); its node carries an item aimed at the tube.</summary>
    public SpriteRenderer bucket = null!;

    /// <summary>The bucket pouring over the tube.</summary>
    public SpriteRenderer waterBucket = null!;

    public Entity bucketEntityOnFloor = null!;

    public Level114Tube tube = null!;

    public TutorialStar? starBucketOnFloor;
    public TutorialStar? starBucketOnWell;
    public TutorialStar? starLever;
    public TutorialStar? starWaterBacket;

    private Animator? animator;
    private Collider2D bucketCollider = null!;
    private Collider2D lever = null!;
    /// <summary>
    /// Set at the tap, before the bucket is really full, so further taps are ignored while it
    /// travels; BucketBack clears it after each pour but the last.
    /// </summary>
    private bool isFullBucket;

    public bool IsComplete { get; set; }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (isFullBucket || IsComplete)
        {
            return;
        }

        isFullBucket = true;
        animator?.SetTrigger(RotateLever);
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        bucket.Node.MoveLocalYTo(-0.7f, 1f).OnComplete(() =>
        {
            AudioManager.Instance?.PlaySound(SoundNames.Water);
            bucket.Sprite = fullBucket;
            // The bucket waits 1.5 s at the bottom and rises for 1.2 s. The second crank trigger
            // sits in OnStart so that the crank turns with the rise, not during the wait. The
            // collider comes on at the top, 1 + 1.5 + 1.2 = 3.7 s after the tap, so the bucket
            // can't be taken on its way.
            bucket.Node.MoveLocalYTo(0f, 1.2f).SetDelay(1.5f)
                .OnStart(() => animator?.SetTrigger(RotateLever))
                .OnComplete(() => bucketCollider.Enabled = true);
        });
    }

    protected override void Start()
    {
        animator = GetComponent<Animator>();
        bucketCollider = bucket.GetComponent<Collider2D>()!;
        lever = GetComponent<Collider2D>()!;
        var bucketEntity = bucket.GetComponent<Entity>()!;
        bucketEntity.minDistance = 1f;
        // The same bucket is poured four times, so it must outlive each use; Pour's own tweens
        // bring it home.
        bucketEntity.IsDestroy = false;
        bucketEntity.IsReturnAfterDestroy = false;
        bucketEntity.onUse += Pour;
        bucketEntityOnFloor.minDistance = 1f;
        bucketEntityOnFloor.onUse += HangBucket;
        starBucketOnFloor?.AddToLevelList();
        starBucketOnWell?.AddToLevelList();
    }

    private void HangBucket()
    {
        starBucketOnFloor?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.HitWood);
        starLever?.AddToLevelList();
        starWaterBacket?.AddToLevelList();
        bucket.FadeTo(1f, 0.6f).OnComplete(() => lever.Enabled = true);
    }

    private void Pour()
    {
        // Keeps the bucket from being grabbed during the animation; the next crank turn enables it
        // again.
        bucketCollider.Enabled = false;
        bucket.Node.MoveTo(waterBucket.Node.Position, 0.3f).OnComplete(() =>
            bucket.FadeTo(0f, 0.2f).OnComplete(() =>
            {
                AudioManager.Instance?.PlaySound(SoundNames.Water2);
                waterBucket.FadeTo(1f, 0.15f).OnComplete(() =>
                {
                    // Swapped while the bucket is transparent, so the change from full to empty
                    // isn't seen.
                    bucket.Sprite = emptyBucket;
                    waterBucket.FadeTo(0f, 0.15f).SetDelay(0.5f)
                        .OnStart(() =>
                        {
                            // On the fourth bucket this sets IsComplete, which must happen before
                            // BucketBack reads it at the end of the swing.
                            tube.AddWater();
                            bucket.FadeTo(1f, 0.2f);
                        })
                        .OnComplete(() => bucket.Node.MoveLocalTo(System.Numerics.Vector3.Zero, 1f).SetEase(Ease.OutExpo).OnComplete(BucketBack));
                });
            }));
    }

    private void BucketBack()
    {
        if (!IsComplete)
        {
            isFullBucket = false;
            return;
        }

        starLever?.Complete();
        starWaterBacket?.Complete();
        starBucketOnWell?.Complete();
        bucketCollider.Enabled = false;
        lever.Enabled = false;
    }
}
