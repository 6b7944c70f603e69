/*
 * Opens the padlock when the key entity is used, then completes the level at the end of a chain of
 * tweens started by OnUse.
 */
using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level040;

/// <summary>The padlock on the door: the key opens it and it drops away.</summary>
public sealed class Level040Lock : Component
{
    private const float FallY = -1f;

    public Entity keyEntity = null!;

    public LocationController controller = null!;

    public TutorialStar? starLock;

    protected override void Start()
    {
        starLock?.AddToLevelList();
        keyEntity.onBeginDrag += () => keyEntity.GetComponent<SpriteRenderer>()?.ColorTo(Color.White, 0.2f);
        keyEntity.onUse += OnUse;
    }

    private void OnUse()
    {
        starLock?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.Unlock);
        // The steps nest: wiggle, a 0.2 s delay, then the fade, whose OnStart launches the fall so
        // both run together for 0.5 s. The level completes when the fall ends, so this node needs
        // its SpriteRenderer.
        Node.Wiggle(0.3f, 0.2f).OnComplete(() =>
            GetComponent<SpriteRenderer>()?.FadeTo(0f, 0.5f).SetDelay(0.2f).OnStart(() =>
                Node.MoveLocalYTo(FallY, 0.5f).OnComplete(() => controller.CompleteLevel(true))));
    }
}
