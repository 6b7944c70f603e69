using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level010;

/// <summary>The door of the sliding-panel room: the key hidden behind the panel opens it and it swings open.</summary>
public sealed class Level010Door : Component
{
    /// <summary>The key; its target is the lock.</summary>
    public Entity keyEntity = null!;

    public LocationController controller = null!;

    /// <summary>The door standing open: invisible at first.</summary>
    public SpriteRenderer openDoor = null!;

    public TutorialStar? starDoor;

    public TutorialStar? starKey;

    protected override void Start()
    {
        starDoor?.AddToLevelList();
        starKey?.AddToLevelList();
        keyEntity.onBeginDrag.AddAction(() => starKey?.Complete());
        keyEntity.onUse += Unlock;
    }

    private void Unlock()
    {
        Node.Wiggle(0.3f, 0.1f);
        starDoor?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.Unlock);
        openDoor.FadeTo(1f, 0.8f).SetDelay(1f);
        controller.CompleteLevel(true);
    }
}
