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

/// <summary>The dried flower in its pot: watered from the full bucket it blooms, holding the key, and the door smiles.</summary>
public sealed class Level018Flower : Component, IPointerClickHandler
{
    private const float ReachOfBucket = 1f;

    /// <summary>The full bucket; its target is the flower.</summary>
    public Entity bucketFull = null!;

    /// <summary>The bucket tipped over the flower, shown while it pours.</summary>
    public SpriteRenderer flowerWaterBucket = null!;

    public SpriteRenderer driedFlower = null!;

    public SpriteRenderer flower = null!;

    /// <summary>The key in the bloom; its target is the lock. Invisible and out of reach at first.</summary>
    public Entity key = null!;

    public SpriteRenderer sadMask = null!;

    public SpriteRenderer smilingMask = null!;

    public TutorialStar? starDriedFlower;

    public TutorialStar? starKey;

    private readonly TouchWiggle touchWiggle = new();

    public void OnPointerClick(PointerEventData eventData) => touchWiggle.Play(this, driedFlower.Node);

    protected override void Start()
    {
        starDriedFlower?.AddToLevelList();
        bucketFull.minDistance = ReachOfBucket;
        key.onBeginDrag.AddAction(() => starKey?.Complete());
        bucketFull.onUse.AddAction(Water);
    }

    private void Water()
    {
        GetComponent<Collider2D>()!.Enabled = false;
        starDriedFlower?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.Water2);
        flowerWaterBucket.FadeTo(1f, 0.5f).OnComplete(() => flowerWaterBucket.FadeTo(0f, 0.5f).SetDelay(0.8f).OnStart(Bloom));
    }

    private void Bloom()
    {
        driedFlower.FadeTo(0f, 1.7f);
        flower.FadeTo(1f, 1.5f);
        flower.Node.Wiggle(0.7f, 0.2f);
        starKey?.AddToLevelList();
        key.GetComponent<SpriteRenderer>()!.FadeTo(1f, 1.5f).OnComplete(() =>
        {
            key.GetComponent<Collider2D>()!.Enabled = true;
            sadMask.FadeTo(0f, 1f);
            smilingMask.FadeTo(1f, 0.8f);
        });
    }
}
