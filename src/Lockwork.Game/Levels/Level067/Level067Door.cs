/*
 * Ends the level when the key is used: Start subscribes to the key entity's onUse, and the handler
 * completes both stars, plays feedback and calls CompleteLevel.
 */
using Lockwork.Engine;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level067;

/// <summary>The door: the crow's key opens it.</summary>
public sealed class Level067Door : Component
{
    public Entity keyEntity = null!;

    public LocationController controller = null!;

    public TutorialStar? starDoor;
    /// <summary>
    /// Not listed in Start, because the barrel's OnComplete lists this shared star once the
    /// pressure bar is full.
    /// </summary>
    public TutorialStar? starKey;

    protected override void Start()
    {
        starDoor?.AddToLevelList();
        keyEntity.onUse += OnUseKey;
    }

    private void OnUseKey()
    {
        starKey?.Complete();
        starDoor?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.Unlock);
        Node.ShakeScale(0.1f, 0.2f, vibrato: 10, randomness: 90, snapping: false, fadeOut: true);
        controller.CompleteLevel(true);
    }
}
