using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Game.Audio;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Bonus.PromoLevel02;

/// <summary>The button that brings the merging board out; it works once.</summary>
public sealed class PromoLevel02Button : TapBehaviour
{
    /// <summary>The merging board, inactive until the button is pressed.</summary>
    public Node board = null!;

    private Collider2D? ownCollider;

    protected override void Start() => ownCollider = GetComponent<Collider2D>();

    protected override void OnTap(Vector2 tapPosition)
    {
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        board.SetActive(true);
        if (ownCollider is not null)
        {
            ownCollider.Enabled = false;
        }

        Enabled = false;
    }
}
