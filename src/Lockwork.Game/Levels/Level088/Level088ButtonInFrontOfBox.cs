/*
 * A two-state switch that keeps its state as a number, so the red button can compare it directly
 * with a pattern digit. Taps and the red button's reset both go through ActiveButton.
 */
using System.Numerics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level088;

/// <summary>A switch on the box's front: each tap flips it, its little lamp showing on or off.</summary>
public sealed class Level088ButtonInFrontOfBox : TapBehaviour
{
    public SpriteRenderer? lampOn;
    public SpriteRenderer? lampOff;
    public TutorialStar? star;

    /// <summary>1 on, 0 off.</summary>
    public int IsActive { get; private set; }

    public void ActiveButton(bool active)
    {
        Tween.Kill(Node);
        // Set before the shake, so a check made during the animation judges the new state and not
        // the lamps, which change later.
        IsActive = active ? 1 : 0;
        Node.ShakeScale(0.1f, 0.1f, vibrato: 10, randomness: 90, snapping: false, fadeOut: true).OnComplete(() =>
        {
            // The lamp coming up takes 0.2 s and the one going out 0.3 s, so they overlap.
            lampOn?.FadeTo(active ? 1f : 0f, active ? 0.2f : 0.3f);
            lampOff?.FadeTo(active ? 0f : 1f, active ? 0.3f : 0.2f);
        });
    }

    protected override void Start() => star?.AddToLevelList();

    protected override void OnTap(Vector2 tapPosition)
    {
        star?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        ActiveButton(IsActive == 0);
    }
}
