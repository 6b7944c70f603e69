using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level042;

/// <summary>The lock on the door: the key from the claw machine opens it and the room is solved.</summary>
public sealed class Level042Door : Component
{
    private const float ShowDelay = 0.4f;
    private const float ShowSeconds = 0.5f;

    public LocationController controller = null!;

    /// <summary>The key's item.</summary>
    public Entity keyEntity = null!;

    public TutorialStar? starLock;

    public TutorialStar? starKey;

    /// <summary>The unlocked picture, transparent until the key turns.</summary>
    private SpriteRenderer? sprite;

    protected override void Start()
    {
        sprite = GetComponent<SpriteRenderer>();
        starLock?.AddToLevelList();
        starKey?.AddToLevelList();
        keyEntity.onUse += OnUse;
    }

    private void OnUse()
    {
        starLock?.Complete();
        starKey?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.Unlock);
        sprite?.FadeTo(1f, ShowSeconds).SetDelay(ShowDelay);
        controller.CompleteLevel(true);
    }
}
