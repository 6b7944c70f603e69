using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level018;

/// <summary>The valve of the wall tap: water running into the bucket stood under it fills the bucket, in either order.</summary>
public sealed class Level018Valve : Component, IPointerClickHandler
{
    private const float ReachUnderTap = 1f;

    public SpriteRenderer water = null!;

    /// <summary>The full bucket; invisible and out of reach until it has filled.</summary>
    public Entity bucketFull = null!;

    /// <summary>The empty bucket as it stands under the tap; invisible at first.</summary>
    public SpriteRenderer bucketEmpty = null!;

    /// <summary>The loose empty bucket; its target is the tap.</summary>
    public Entity bucketEntity = null!;

    public TutorialStar? starValve;

    public TutorialStar? starBucketEntity;

    private bool isWaterOpen;
    private bool isBucketUse;
    private Vector3 bucketStartPos;

    public void OnPointerClick(PointerEventData eventData)
    {
        AudioManager.Instance?.PlaySound(SoundNames.Water2);
        starValve?.Complete();
        water.FadeTo(1f, 0.5f);
        water.Node.Wiggle(0.5f, 0.2f);
        GetComponent<Collider2D>()!.Enabled = false;
        isWaterOpen = true;
        Check();
    }

    protected override void Start()
    {
        starValve?.AddToLevelList();
        starBucketEntity?.AddToLevelList();
        bucketEntity.onBeginDrag.AddAction(() => starBucketEntity?.Complete());
        bucketFull.onBeginDrag.AddAction(() => starBucketEntity?.Complete());
        bucketEntity.minDistance = ReachUnderTap;
        bucketEntity.onUse.AddAction(PlaceBucket);
        bucketStartPos = bucketEntity.Node.Position;
    }

    private void PlaceBucket()
    {
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        bucketEmpty.FadeTo(1f, 0.2f).OnComplete(() =>
        {
            isBucketUse = true;
            Check();
        });
    }

    private void Check()
    {
        if (!(isWaterOpen && isBucketUse))
        {
            return;
        }

        var fullSprite = bucketFull.GetComponent<SpriteRenderer>()!;
        fullSprite.FadeTo(1f, 1.8f).SetDelay(1f).OnStart(() => bucketEmpty.FadeTo(0f, 2f)).OnComplete(() =>
        {
            AudioManager.Instance?.PlaySound(SoundNames.Spell);
            water.FadeTo(0f, 0.5f).SetDelay(0.5f).OnComplete(CarryOut);
        });
    }

    /// <summary>The full bucket goes where the empty one stood, ready to be carried.</summary>
    private void CarryOut()
    {
        bucketFull.startPosition = bucketStartPos;
        bucketFull.Node.MoveTo(bucketStartPos, 0.5f).SetEase(Ease.InOutExpo).OnComplete(() =>
        {
            starBucketEntity?.AddToLevelList();
            bucketFull.GetComponent<Collider2D>()!.Enabled = true;
        });
    }
}
