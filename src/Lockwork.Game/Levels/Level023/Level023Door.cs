/*
 * Completes the level when the key entity reports its use, and marks the two hints as done: the
 * key's when its drag begins, the lock's when the door is unlocked.
 */
using Lockwork.Engine;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level023;

/// <summary>The door: the sleeper's key opens it.</summary>
public sealed class Level023Door : Component
{
    public Entity keyEntity = null!;

    public LocationController controller = null!;

    public TutorialStar? starKey;

    public TutorialStar? starLock;

    protected override void Start()
    {
        starKey?.AddToLevelList();
        starLock?.AddToLevelList();
        keyEntity.onBeginDrag += () => starKey?.Complete();
        // Relies on keyEntity being set before Start runs, as Location023 does when it builds the
        // door.
        keyEntity.onUse += Unlock;
    }

    private void Unlock()
    {
        starLock?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.Unlock);
        Node.Wiggle(0.2f, 0.05f);
        controller.CompleteLevel(true);
    }
}
