using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level012;

/// <summary>The door of the stone-head room: the key from the head's mouth opens it.</summary>
public sealed class Level012Door : Component
{
    /// <summary>The door standing open: invisible at first.</summary>
    public SpriteRenderer door = null!;

    /// <summary>The key; its target is the lock.</summary>
    public Entity keyEntity = null!;

    public LocationController controller = null!;

    public TutorialStar? starLock;

    public TutorialStar? starKey;

    protected override void Start()
    {
        starKey?.AddToLevelList();
        starLock?.AddToLevelList();
        keyEntity.onBeginDrag.AddAction(() => starKey?.Complete());
        keyEntity.onUse += Unlock;
    }

    private void Unlock()
    {
        starLock?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.Unlock);
        door.FadeTo(1f, 0.8f);
        controller.CompleteLevel(true);
    }
}
