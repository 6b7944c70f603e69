/*
 * Holds the gears back until the monitor shows the right picture. A tap on any other picture gets
 * a shake and an error sound; on the right one the hatch shakes, fades out while the opened door
 * fades in, and then the button behind it can be pressed. That button's action runs StartGears,
 * which raises IsGearsActive, the flag the monitor reads before it comes off its bracket.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Animation;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level087;

/// <summary>
/// The hatch in the wall: it opens only while the monitor shows the unlock picture, on the button
/// that starts the gears.
/// </summary>
public sealed class Level087Doorway : TapBehaviour
{
    public const string GearsTrigger = "ActiveGears";

    public Level087Monitor? monitorController;
    public SpriteRenderer? openedDoor;
    public Collider2D? buttonOnDoor;
    public Animator? gearAnimator;

    private SpriteRenderer? sprite;

    public bool IsGearsActive { get; private set; }

    protected override void Start()
    {
        sprite = GetComponent<SpriteRenderer>();
        if (buttonOnDoor?.GetComponent<Level087Button>() is { } doorButton)
        {
            doorButton.action += StartGears;
        }
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        // With no monitor set the left side is null, which differs from UNLOCK, so the hatch stays
        // shut.
        if (monitorController?.picType != Level087PicType.UNLOCK)
        {
            Node.ShakeScale(0.1f, 0.1f, vibrato: 10, randomness: 90, snapping: false, fadeOut: true);
            AudioManager.Instance?.PlaySound(SoundNames.Error);
            return;
        }

        AudioManager.Instance?.PlaySound(SoundNames.Unlock);
        Tween.Complete(Node);
        Node.ShakeScale(0.2f, 0.1f, vibrato: 10, randomness: 90, snapping: false, fadeOut: true).OnComplete(Open);
        if (GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = false;
        }
    }

    private void Open()
    {
        sprite?.FadeTo(0f, 0.3f);
        // The button is enabled from the end of this fade, so openedDoor has to be set for the
        // sequence to get that far.
        openedDoor?.FadeTo(1f, 0.2f).OnComplete(() =>
        {
            if (buttonOnDoor is not null)
            {
                buttonOnDoor.Enabled = true;
            }
        });
    }

    private void StartGears()
    {
        gearAnimator?.SetTrigger(GearsTrigger);
        AudioManager.Instance?.PlaySound(SoundNames.Electricity);
        IsGearsActive = true;
    }
}
