using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level105;

/// <summary>An outline in the door: the figure that fits it fills it in.</summary>
public sealed class Level105DoorFigure : Component
{
    private const float FillSeconds = 0.5f;

    /// <summary>The figure that fits here.</summary>
    public Entity fullFigure = null!;

    public Level105Door doorController = null!;

    public TutorialStar? starFigure;

    private SpriteRenderer sprite = null!;

    /// <summary>The figure is in.</summary>
    public bool IsActive { get; private set; }

    public SpriteRenderer Sprite => sprite;

    protected override void Start()
    {
        sprite = GetComponent<SpriteRenderer>()!;
        fullFigure.onUse += Fill;
        starFigure?.AddToLevelList();
    }

    private void Fill()
    {
        IsActive = true;
        starFigure?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.Magic);
        sprite.FadeTo(1f, FillSeconds).OnComplete(doorController.CheckFigures);
    }
}
