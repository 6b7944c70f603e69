/*
 * Ends the level when the key is used: Start subscribes to the key entity's onUse, so keyEntity
 * must be set before Start runs.
 */
using Lockwork.Engine;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level053;

/// <summary>The door's lock: the key turned in it opens the room.</summary>
public sealed class Level053Door : Component
{
    public Entity keyEntity = null!;

    public LocationController controller = null!;

    public TutorialStar? starLock;

    public TutorialStar? starKey;

    protected override void Start()
    {
        // Only the lock's marker is listed here; Level053Stones lists the key's once the key has
        // landed.
        starLock?.AddToLevelList();
        keyEntity.onUse += OnUse;
    }

    private void OnUse()
    {
        AudioManager.Instance?.PlaySound(SoundNames.Unlock);
        starKey?.Complete();
        starLock?.Complete();
        Node.Wiggle(0.2f, 0.1f);
        controller.CompleteLevel(true);
    }
}
