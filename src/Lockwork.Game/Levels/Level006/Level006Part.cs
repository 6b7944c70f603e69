using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level006;

/// <summary>
/// The place of one missing piece of the door handle. Its own sprite is the piece fitted there,
/// invisible until the loose piece is dropped on it.
/// </summary>
public sealed class Level006Part : Component
{
    /// <summary>The loose piece; its target is this place.</summary>
    public Entity partEntity = null!;

    public Level006PartController partController = null!;

    public TutorialStar? star;

    public bool IsComplete { get; private set; }

    protected override void Start()
    {
        star?.AddToLevelList();
        partEntity.onBeginDrag.AddAction(() => star?.Complete());
        partEntity.onUse += Fit;
    }

    private void Fit()
    {
        IsComplete = true;
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        GetComponent<SpriteRenderer>()!.FadeTo(1f, 0.3f).OnComplete(partController.Check);
    }
}
