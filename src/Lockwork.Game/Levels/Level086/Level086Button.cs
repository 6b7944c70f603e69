/*
 * A tap powers the diode displays: it switches off this button's collider, raises IsActive and
 * then has the cells controller refresh the diodes, which read that flag back through their own
 * reference to the button.
 */
using System.Numerics;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level086;

/// <summary>The button behind the curtain: pressed once, it powers the diodes' displays.</summary>
public sealed class Level086Button : TapBehaviour
{
    public Level086Cells? cellsController;
    public TutorialStar? starButton;

    private SpriteRenderer? sprite;

    public bool IsActive { get; private set; }

    protected override void Start()
    {
        sprite = GetComponent<SpriteRenderer>();
        starButton?.AddToLevelList();
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        starButton?.Complete();
        sprite?.FadeTo(0f, 0.2f);
        AudioManager.Instance?.PlaySound(SoundNames.Beep);
        if (GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = false;
        }

        // Must be set before CheckDiods, because ActiveDiod returns early while the flag is false
        // and this refresh would then change nothing.
        IsActive = true;
        cellsController?.CheckDiods();
    }
}
