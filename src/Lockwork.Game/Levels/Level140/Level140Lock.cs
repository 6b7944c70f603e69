/*
 * Opens one padlock when its key is used on it and completes the level when its partner is already
 * open. The planks set isEnabled on both locks once they are gone; until then Unlock ignores the
 * key.
 */
using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level140;

/// <summary>One of the door's two padlocks: it takes its key once both planks are gone.</summary>
public sealed class Level140Lock : Component
{
    public LocationController controller = null!;

    /// <summary>Its key, whose target is this lock.</summary>
    public Entity keyEntity = null!;

    public TutorialStar? starLock;

    public TutorialStar? starKey;

    /// <summary>
    /// The two locks point at each other, so whichever opens second finishes the level, in either
    /// order.
    /// </summary>
    public Level140Lock another = null!;

    /// <summary>Takes its key only when true.</summary>
    public bool isEnabled;

    public bool isLocked = true;

    protected override void Start()
    {
        // The key must outlast a use, because Unlock may turn it down; a successful use hides it
        // instead.
        keyEntity.IsDestroy = false;
        keyEntity.onUse += Unlock;
        keyEntity.onBeginDrag += () => starKey?.Complete();
    }

    private void Unlock()
    {
        if (!isEnabled)
        {
            return;
        }

        AudioManager.Instance?.PlaySound(SoundNames.Unlock);
        keyEntity.Node.SetActive(false);
        // The lock shakes, waits 0.4 seconds, then drops by 0.4 while fading out.
        Node.ShakeScale(0.2f, 0.1f, vibrato: 10, randomness: 90, fadeOut: true).OnComplete(() =>
            Node.MoveLocalYTo(Node.LocalPosition.Y - 0.4f, 0.5f).SetDelay(0.4f)
                .OnStart(() => GetComponent<SpriteRenderer>()?.FadeTo(0f, 0.45f)));
        starLock?.Complete();
        isLocked = false;
        if (!another.isLocked)
        {
            controller.CompleteLevel(true);
        }
    }
}
