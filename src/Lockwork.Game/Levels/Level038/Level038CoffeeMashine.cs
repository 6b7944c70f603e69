using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level038;

/// <summary>The coffee machine: a coin in its slot brews a hot cup the player can take.</summary>
public sealed class Level038CoffeeMashine : Component
{
    private const float BrewSeconds = 1.5f;
    private const float PourSeconds = 0.5f;

    /// <summary>The cup: an item, transparent and out of reach until it is brewed.</summary>
    public SpriteRenderer cupOfCoffee = null!;

    /// <summary>The coin, whose target is the machine.</summary>
    public Entity coinEntity = null!;

    public TutorialStar? starCoin;

    public TutorialStar? starCoffeeMachine;

    public TutorialStar? starCoffee;

    protected override void Start()
    {
        starCoin?.AddToLevelList();
        starCoffeeMachine?.AddToLevelList();
        coinEntity.onUse += OnUse;
    }

    private void OnUse()
    {
        starCoin?.Complete();
        starCoffeeMachine?.Complete();
        starCoffee?.AddToLevelList();
        AudioManager.Instance?.PlaySound(SoundNames.Coin);
        cupOfCoffee.FadeTo(1f, PourSeconds)
            .SetDelay(BrewSeconds)
            .OnStart(() => AudioManager.Instance?.PlaySound(SoundNames.Steam))
            .OnComplete(() =>
            {
                if (cupOfCoffee.GetComponent<Collider2D>() is { } collider)
                {
                    collider.Enabled = true;
                }
            });
        Enabled = false;
    }
}
