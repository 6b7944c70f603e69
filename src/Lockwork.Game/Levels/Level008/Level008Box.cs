using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level008;

/// <summary>The toy box without its crank: the loose crank dropped on it is fitted.</summary>
public sealed class Level008Box : Component
{
    /// <summary>The loose crank; its target is the box.</summary>
    public Entity leverEntity = null!;

    /// <summary>The crank fitted to the box: invisible, its collider disabled, until fitted.</summary>
    public SpriteRenderer lever = null!;

    public TutorialStar? starLeverEntity;

    public TutorialStar? starBox;

    protected override void Start()
    {
        starBox?.AddToLevelList();
        starLeverEntity?.AddToLevelList();
        leverEntity.onBeginDrag.AddAction(() => starLeverEntity?.Complete());
        leverEntity.onUse += FitLever;
    }

    private void FitLever()
    {
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        lever.FadeTo(1f, 0.5f);
        if (lever.GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = true;
        }

        Enabled = false;
    }
}
