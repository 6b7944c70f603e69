/*
 * Waits for the key item to be used, then completes both hint stars, plays the padlock's removal
 * and finishes the level. The steps are chained through tween callbacks, so CompleteLevel runs
 * only after the padlock has faded out.
 */
using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level074;

/// <summary>The padlock on the door: the key from the slot opens it, and it drops away.</summary>
public sealed class Level074Door : Component
{
    private const float DropY = -1.55f;

    public LocationController controller = null!;

    public TutorialStar? starLock;
    public TutorialStar? starKey;

    public Entity keyEntity = null!;

    public SpriteRenderer locker = null!;

    protected override void Start()
    {
        starLock?.AddToLevelList();
        keyEntity.onUse += Unlock;
    }

    private void Unlock()
    {
        starKey?.Complete();
        starLock?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.Unlock);
        var padlock = locker.Node;
        padlock.ShakeScale(0.2f, 0.2f, 10, 90f, fadeOut: true).OnComplete(() =>
        {
            padlock.MoveLocalYTo(DropY, 0.5f).SetEase(Ease.InExpo);
            // The delay of 0.2 plus the fade of 0.3 ends with the 0.5 second drop, about 0.7
            // seconds after the key is used.
            locker.FadeTo(0f, 0.3f).SetDelay(0.2f).OnComplete(() => controller.CompleteLevel(true));
        });
    }
}
