/*
 * Waits for the key item to be used, then settles both hints and completes the level through the
 * controller. The key entity must be assigned before Start, which subscribes to its use event.
 */
using Lockwork.Engine;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level065;

/// <summary>The locked door: the key from the pot opens it.</summary>
public sealed class Level065Door : Component
{
    private const float ShakeSeconds = 0.2f;
    private const float ShakeStrength = 0.2f;

    public Entity keyEntity = null!;

    public LocationController controller = null!;

    public TutorialStar? starDoor;
    /// <summary>
    /// Shared with the pot, which lists it once the key has appeared, so Start here leaves it out.
    /// </summary>
    public TutorialStar? starKey;

    protected override void Start()
    {
        starDoor?.AddToLevelList();
        keyEntity.onUse += OnUseKey;
    }

    private void OnUseKey()
    {
        starDoor?.Complete();
        starKey?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.Unlock);
        Node.Wiggle(ShakeSeconds, ShakeStrength);
        controller.CompleteLevel(true);
    }
}
