using System.Numerics;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Bonus.PromoLevel04;

/// <summary>The button that brings the board in; it takes taps only once the leaves are off it.</summary>
public sealed class PromoLevel04PanelButton : TapBehaviour
{
    private const float PanelSeconds = 1f;

    public PromoLevel04Game panel = null!;

    /// <summary>Lets the button take taps.</summary>
    public void Activate() => SetTappable(true);

    protected override void OnTap(Vector2 tapPosition)
    {
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        SetTappable(false);
        panel.Node.MoveYTo(PromoLevel04Game.ShownY, PanelSeconds);
    }

    private void SetTappable(bool tappable)
    {
        if (GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = tappable;
        }
    }
}
