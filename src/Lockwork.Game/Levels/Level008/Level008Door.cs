using Lockwork.Engine;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level008;

/// <summary>The lock of the toy-box room: the doll's key opens it.</summary>
public sealed class Level008Door : Component
{
    private const float KeyReach = 0.65f;

    public LocationController controller = null!;

    /// <summary>The key; its target is the lock.</summary>
    public Entity keyEntity = null!;

    public TutorialStar? starKey;

    public TutorialStar? starDoor;

    /// <summary>Wiggles when unlocked.</summary>
    public Node door = null!;

    protected override void Start()
    {
        starDoor?.AddToLevelList();
        keyEntity.minDistance = KeyReach;
        keyEntity.onBeginDrag.AddAction(() => starKey?.Complete());
        keyEntity.onUse += Unlock;
    }

    private void Unlock()
    {
        door.Wiggle(0.2f, 0.1f);
        starDoor?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.Unlock);
        controller.CompleteLevel(true);
    }
}
