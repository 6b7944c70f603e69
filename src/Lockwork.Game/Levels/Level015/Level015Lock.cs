using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level015;

/// <summary>The door of the toadstool room: the key from the fallen fruit opens it.</summary>
public sealed class Level015Lock : Component
{
    /// <summary>The door standing open: invisible at first.</summary>
    public SpriteRenderer door = null!;

    /// <summary>The key; its target is the lock.</summary>
    public Entity keyEntity = null!;

    public LocationController controller = null!;

    protected override void Start() => keyEntity.onUse += Unlock;

    private void Unlock()
    {
        AudioManager.Instance?.PlaySound(SoundNames.Unlock);
        door.FadeTo(1f, 0.8f);
        controller.CompleteLevel(true);
    }
}
