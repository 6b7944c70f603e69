using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level014;

/// <summary>The door of the carved-face room: the key from the face's hand opens it.</summary>
public sealed class Level014Door : Component
{
    private const float DoorSeconds = 0.8f;

    /// <summary>The door standing open: invisible at first.</summary>
    public SpriteRenderer door = null!;

    /// <summary>The key; its target is the lock.</summary>
    public Entity keyEntity = null!;

    public LocationController controller = null!;

    public TutorialStar? starLock;

    public TutorialStar? starKey;

    protected override void Start()
    {
        starLock?.AddToLevelList();
        keyEntity.onBeginDrag.AddAction(() => starKey?.Complete());
        keyEntity.onUse += Unlock;
    }

    private void Unlock()
    {
        starLock?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.Unlock);
        door.FadeTo(1f, DoorSeconds).SetDelay(DoorSeconds);
        controller.CompleteLevel(true);
    }
}
