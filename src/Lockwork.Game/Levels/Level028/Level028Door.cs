using Lockwork.Engine;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level028;

/// <summary>The locked door: the key out of the maze opens it.</summary>
public sealed class Level028Door : Component
{
    public LocationController controller = null!;

    /// <summary>The key; its target is the lock.</summary>
    public Entity keyEntity = null!;

    public TutorialStar? starLock;

    public TutorialStar? starKey;

    protected override void Start()
    {
        starLock?.AddToLevelList();
        keyEntity.onBeginDrag += () => starKey?.Complete();
        keyEntity.onUse += Unlock;
    }

    private void Unlock()
    {
        starLock?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.Unlock);
        Node.Wiggle(0.2f, 0.1f);
        controller.CompleteLevel(true);
    }
}
