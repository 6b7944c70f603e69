using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level119;

/// <summary>The rabbit: fed once its pile by its paws holds all three carrots.</summary>
public sealed class Level119Rabbit : Component
{
    private const float FeedSeconds = 0.3f;

    /// <summary>The loose carrots; their target is the rabbit.</summary>
    public List<Entity> carrotsEntity = [];

    /// <summary>The carrots piled by the rabbit, transparent until given.</summary>
    public List<SpriteRenderer> carrotsRend = [];

    public Level119AnimalsController controller = null!;

    /// <summary>Carrots given.</summary>
    public int carrotId;

    /// <summary>Fed.</summary>
    public bool IsActive { get; private set; }

    protected override void Start()
    {
        foreach (var carrot in carrotsEntity)
        {
            carrot.onUse += Eat;
        }
    }

    private void Eat()
    {
        AudioManager.Instance?.PlaySound(SoundNames.AxeHit);
        carrotsRend[carrotId].FadeTo(1f, FeedSeconds);
        carrotId++;
        if (carrotId == carrotsRend.Count)
        {
            IsActive = true;
            controller.CheckAnimals();
        }
    }
}
