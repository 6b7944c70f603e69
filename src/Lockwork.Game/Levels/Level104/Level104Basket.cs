using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level104;

/// <summary>The basket on the pulley: each stone put in lowers it and raises the tablet on the other rope.</summary>
public sealed class Level104Basket : Component
{
    private const float StoneFadeSeconds = 0.2f;
    private const float RopeSeconds = 0.5f;

    /// <summary>The stones; their target is the basket.</summary>
    public List<Entity> stonesEntity = [];

    /// <summary>The stones shown in the basket, in filling order; transparent at start.</summary>
    public List<SpriteRenderer> stonesOnBasket = [];

    public Node tabletRope = null!;
    public Node basketRope = null!;

    /// <summary>The tablet's collider; disabled until the basket is full.</summary>
    public Collider2D tablet = null!;

    public TutorialStar? starStones;
    public TutorialStar? starBasket;

    public int stonesCount;

    /// <summary>The rope travel per stone.</summary>
    public float dist = 0.15f;

    /// <summary>One more stone in the basket.</summary>
    public void AddStone()
    {
        AudioManager.Instance?.PlaySound(SoundNames.BreakBarrel);
        Tween.Complete(tabletRope);
        Tween.Complete(basketRope);
        stonesOnBasket[stonesCount].FadeTo(1f, StoneFadeSeconds);
        stonesCount++;
        tabletRope.MoveLocalYTo(tabletRope.LocalPosition.Y + dist, RopeSeconds);
        basketRope.MoveLocalYTo(basketRope.LocalPosition.Y - dist, RopeSeconds);
        if (stonesCount < stonesOnBasket.Count)
        {
            return;
        }

        starBasket?.Complete();
        starStones?.Complete();
        tablet.Enabled = true;
        Enabled = false;
    }

    protected override void Start()
    {
        stonesEntity.ForEach(stone => stone.onUse += AddStone);
        starStones?.AddToLevelList();
        starBasket?.AddToLevelList();
    }
}
