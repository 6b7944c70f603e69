using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level045;

/// <summary>A glass that waits for its own item; served, it fills up.</summary>
public sealed class Level045Glass : Component
{
    private const float FillSeconds = 0.5f;
    private const float WiggleDelay = 0.3f;

    /// <summary>The item that belongs in this glass.</summary>
    public Entity item = null!;

    /// <summary>The filled glass, transparent until served.</summary>
    public SpriteRenderer sprite = null!;

    public Level045Controller controller = null!;

    public TutorialStar? star;

    private bool isComplete;

    public bool IsComplete() => isComplete;

    protected override void Start()
    {
        star?.AddToLevelList();
        item.onUse += OnUse;
    }

    private void OnUse()
    {
        star?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        sprite.FadeTo(1f, FillSeconds);
        Invoke(() => sprite.Node.Wiggle(0.2f, 0.1f), WiggleDelay);
        isComplete = true;
        controller.CheckGlasses();
    }
}
