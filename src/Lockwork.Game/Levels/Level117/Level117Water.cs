using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level117;

/// <summary>The tub of water: the empty jar dipped in it comes back full, ready for the fire.</summary>
public sealed class Level117Water : Component
{
    private const float FillDelay = 0.5f;
    private const float FillSeconds = 0.5f;

    /// <summary>The empty jar; its target is the water.</summary>
    public Entity jar = null!;

    /// <summary>The full jar by the tub, transparent with its collider off until filled; its target is the fire.</summary>
    public Entity jarOnFloor = null!;

    public TutorialStar starWater = null!;
    public TutorialStar starJarWithWater = null!;
    public TutorialStar starJarOnFireplace = null!;

    protected override void Start()
    {
        jar.onUse += FillJar;
        jarOnFloor.onUse += () => starJarWithWater.Complete();
        starWater.AddToLevelList();
        starJarOnFireplace.AddToLevelList();
    }

    private void FillJar()
    {
        starJarOnFireplace.Complete();
        starWater.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.Water);
        jarOnFloor.GetComponent<SpriteRenderer>()!.FadeTo(1f, FillSeconds).SetDelay(FillDelay)
            .OnStart(() => AudioManager.Instance?.PlaySound(SoundNames.HitWood))
            .OnComplete(() =>
            {
                jarOnFloor.GetComponent<Collider2D>()!.Enabled = true;
                starJarWithWater.AddToLevelList();
            });
    }
}
