/*
 * Runs a puzzle in two stages: a tap swaps the chest for a locked box, and using the key opens the
 * lid and frees the egg. OnPointerClick runs the first stage and, once the box is visible, makes
 * the lock the key's target. The key's onUse, subscribed in Start, then leads to Unlock.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level072;

/// <summary>
/// The fallen chest: tapped, it opens into the locked box with the egg inside; the key from the
/// tree unlocks the box.
/// </summary>
public sealed class Level072Chest : Component, IPointerClickHandler
{
    private const float VanishSeconds = 0.5f;
    private const float FlySeconds = 0.3f;
    private const float ShowSeconds = 0.5f;
    private const float ShakeSeconds = 0.2f;
    private const float LidDelay = 0.2f;
    private const float LidSeconds = 0.3f;

    private static readonly Vector3 LidOpen = new(-0.6f, 0.25f, -0.02f);

    /// <summary>The box and its lid, transparent until the chest opens.</summary>
    public SpriteRenderer box = null!;

    public SpriteRenderer boxCover = null!;

    /// <summary>The egg in the box, transparent with its collider off.</summary>
    public SpriteRenderer boxEgg = null!;

    public Entity keyEntity = null!;

    /// <summary>The box's lock, the key's target once the box shows.</summary>
    public Node locker = null!;

    public TutorialStar? starKey;
    public TutorialStar? starChest;
    public TutorialStar? starLock;
    public TutorialStar? starBoxEgg;

    private Collider2D? collider;
    private SpriteRenderer? rend;

    public void OnPointerClick(PointerEventData eventData)
    {
        starChest?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.HitWood);
        // Off at once, so that taps during the fade do not start the sequence again.
        if (collider is not null)
        {
            collider.Enabled = false;
        }

        rend?.FadeTo(0f, VanishSeconds);
        // The flight ends after 0.3 seconds and the fade after 0.5, so the chest finishes
        // vanishing at the box's position.
        Node.MoveTo(box.Node.Position, FlySeconds);
        box.FadeTo(1f, ShowSeconds);
        boxCover.FadeTo(1f, ShowSeconds);
        locker.GetComponent<SpriteRenderer>()?.FadeTo(1f, ShowSeconds);
        boxEgg.FadeTo(1f, ShowSeconds).OnComplete(() =>
        {
            // Set when the fade ends, so the key gets this target only once the lock is showing.
            keyEntity.obj = locker;
            starLock?.AddToLevelList();
        });
    }

    protected override void Start()
    {
        collider = GetComponent<Collider2D>();
        rend = GetComponent<SpriteRenderer>();
        keyEntity.onUse += Unlock;
        starKey?.AddToLevelList();
        starChest?.AddToLevelList();
    }

    private void Unlock()
    {
        AudioManager.Instance?.PlaySound(SoundNames.Unlock);
        starKey?.Complete();
        starLock?.Complete();
        starBoxEgg?.AddToLevelList();
        box.Node.ShakeScale(ShakeSeconds, 0.2f, 10, 90f, fadeOut: true);
        locker.SetActive(false);
        // The turn starts from OnStart so that it waits out the delay and runs alongside the
        // slide. Both end at about 0.2 + 0.3 = 0.5 seconds, and only then does the egg's collider
        // go on.
        boxCover.Node.MoveLocalTo(LidOpen, LidSeconds).SetDelay(LidDelay).OnStart(() =>
            boxCover.Node.RotateLocalTo(new Vector3(0f, 0f, 60f), LidSeconds).OnComplete(() =>
            {
                if (boxEgg.GetComponent<Collider2D>() is { } eggCollider)
                {
                    eggCollider.Enabled = true;
                }
            }));
    }
}
