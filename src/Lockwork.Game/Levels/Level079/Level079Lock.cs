/*
 * Ends the room when the pillar's key is used. Start subscribes to that key's events; its use runs
 * Open, which freezes the see-saws and starts the shake, and the chained tween callbacks lead on
 * to Drop, which reports the level complete.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level079;

/// <summary>The padlock on the door: the pillar's key springs it, it drops away and the room is solved.</summary>
public sealed class Level079Lock : Component
{
    private const float DropY = 1f;

    public Entity keyOnPillarEntity = null!;

    public Level079TimeController timeController = null!;

    public LocationController controller = null!;

    public TutorialStar? starLock;
    public TutorialStar? starKeyOnPillar;

    private SpriteRenderer? sprite;

    protected override void Start()
    {
        starLock?.AddToLevelList();
        sprite = GetComponent<SpriteRenderer>();
        keyOnPillarEntity.onBeginDrag += () => starKeyOnPillar?.Complete();
        keyOnPillarEntity.onUse += Open;
    }

    private void Open()
    {
        // Stops the see-saws before the animation begins, so day and night are settled while the
        // padlock is still falling.
        timeController.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.Unlock);
        Node.ShakeRotation(0.2f, new Vector3(0f, 0f, 15f), vibrato: 10, randomness: 90, snapping: false, fadeOut: true)
            .SetDelay(0.1f)
            .OnComplete(() => Node.ScaleTo(1.2f, 0.1f).OnComplete(Drop));
    }

    private void Drop()
    {
        // The target is relative to the current height, and the tweens run side by side;
        // CompleteLevel is called without waiting for them.
        Node.MoveLocalYTo(Node.LocalPosition.Y - DropY, 0.3f);
        Node.ScaleXTo(0.5f, 0.1f);
        sprite?.FadeTo(0f, 0.1f).SetDelay(0.1f);
        controller.CompleteLevel(true);
        Enabled = false;
    }
}
