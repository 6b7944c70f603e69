/*
 * Runs the toy horse's break-up as a chain of callbacks that Start hangs on the hammer. Dragging
 * the hammer fades its shadow out, a reset fades it back in, and using it calls Break. Break
 * wiggles the horse, then cross-fades it into the broken horse and loose wheels, and last enables
 * the wheels' collider.
 */
using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level027;

/// <summary>The toy horse on wheels: struck with the hammer it falls apart and drops its wheels.</summary>
public sealed class Level027Horse : Component
{
    /// <summary>The hammer; its target is the horse.</summary>
    public Entity hammerEntity = null!;

    public SpriteRenderer hammerShadow = null!;

    /// <summary>The loose wheels: collider off at first, their target is the throne.</summary>
    public SpriteRenderer wheels = null!;

    public SpriteRenderer brokenHorse = null!;

    public SpriteRenderer horse = null!;

    public Node throne = null!;

    public TutorialStar? starHorse;

    public TutorialStar? starHammer;

    public TutorialStar? starWheel;

    protected override void Start()
    {
        starHorse?.AddToLevelList();
        starHammer?.AddToLevelList();
        hammerEntity.minDistance = 1f;
        hammerEntity.onBeginDrag += () =>
        {
            hammerShadow.FadeTo(0f, 0.2f);
            starHammer?.Complete();
        };
        hammerEntity.onReset += () => hammerShadow.FadeTo(1f, 0.1f);
        hammerEntity.onUse += Break;
    }

    private void Break()
    {
        starHorse?.Complete();
        // Joins the list at the blow and not in Start, because the wheels fade in only after it.
        starWheel?.AddToLevelList();
        AudioManager.Instance?.PlaySound(SoundNames.Blow);
        Node.Wiggle(0.2f, 0.2f).OnComplete(() =>
        {
            horse.FadeTo(0f, 0.4f);
            brokenHorse.FadeTo(1f, 0.5f);
            // The collider waits for this fade, so the wheels can't be grabbed half visible; its
            // 0.5 s also outlasts the horse's 0.4 s fade-out.
            wheels.FadeTo(1f, 0.5f).OnComplete(() =>
            {
                if (wheels.GetComponent<Collider2D>() is { } collider)
                {
                    collider.Enabled = true;
                }

                Enabled = false;
            });
        });
    }
}
