/*
 * Ends the level when the coffee is used: Start subscribes OnUse to the cup entity, and OnUse
 * completes both hints, starts the melting and disables this component. The fade and the lock's
 * wiggle run side by side.
 */
using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level038;

/// <summary>The frozen lock on the door: hot coffee poured over it melts it away.</summary>
public sealed class Level038Lock : Component
{
    private const float MeltSeconds = 0.7f;

    /// <summary>The cup of coffee.</summary>
    public Entity coffeeEntity = null!;

    public Node door = null!;

    public LocationController controller = null!;

    public TutorialStar? starLock;

    public TutorialStar? starCoffee;

    private SpriteRenderer? lockRenderer;

    protected override void Start()
    {
        starLock?.AddToLevelList();
        lockRenderer = GetComponent<SpriteRenderer>();
        coffeeEntity.onUse += OnUse;
    }

    private void OnUse()
    {
        starLock?.Complete();
        starCoffee?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.Steam);
        lockRenderer?.FadeTo(0f, MeltSeconds).OnComplete(() => door.Wiggle(0.2f, 0.1f));
        // CompleteLevel hangs on the lock's own wiggle, which starts together with the fade; the
        // door's wiggle waits until the fade's MeltSeconds are over.
        Node.Wiggle(0.2f, 0.1f).OnComplete(() => controller.CompleteLevel(true));
        Enabled = false;
    }
}
