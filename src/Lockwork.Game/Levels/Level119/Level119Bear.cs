using System.Numerics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;
namespace Lockwork.Game.Levels.Level119;

/// <summary>The bear under the hive: a shake of the phone knocks the honey loose, and the honey fed to it fills it.</summary>
public sealed class Level119Bear : ShakeToReveal
{
    private const float PopScale = 1.3f;
    private const float PopSeconds = 0.3f;
    private const float FeedSeconds = 0.3f;
    private const float FeedDelay = 0.1f;
    private const float HeldScale = 0.8f;

    /// <summary>The honey pot, invisible and out of reach until the shake.</summary>
    public Entity honey = null!;

    /// <summary>The pot in the bear's paws, transparent until it is fed.</summary>
    public SpriteRenderer honeyOnBear = null!;

    public Level119AnimalsController controller = null!;

    /// <summary>Fed.</summary>
    public bool IsActive { get; private set; }

    protected override void Start()
    {
        base.Start();
        honey.onUse += Eat;
    }

    /// <summary>The honey knocked loose from the hive.</summary>
    protected override void Reveal()
    {
        AudioManager.Instance?.PlaySound(SoundNames.HitWood);
        honey.Node.ScaleTo(PopScale, PopSeconds);
        honey.GetComponent<SpriteRenderer>()!.FadeTo(1f, PopSeconds)
            .OnComplete(() => MakeTakeable(honey));
    }

    private void Eat()
    {
        AudioManager.Instance?.PlaySound(SoundNames.AxeHit);
        honeyOnBear.FadeTo(1f, FeedSeconds);
        honeyOnBear.Node.ScaleTo(new Vector3(HeldScale, HeldScale, 1f), FeedSeconds).SetDelay(FeedDelay);
        IsActive = true;
        controller.CheckAnimals();
    }
}
