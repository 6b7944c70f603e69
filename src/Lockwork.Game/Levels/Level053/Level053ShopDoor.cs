using System.Numerics;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level053;

/// <summary>The closed cupboard: a tap swings it open and shows the paint pot hidden inside.</summary>
public sealed class Level053ShopDoor : TapBehaviour
{
    private const float OpenSeconds = 0.5f;

    /// <summary>The hidden pot's collider, off until the cupboard is open.</summary>
    public Collider2D greenPaint = null!;

    protected override void OnTap(Vector2 tapPosition)
    {
        AudioManager.Instance?.PlaySound(SoundNames.Unlock);
        if (GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = false;
        }

        Enabled = false;
        var open = Tween.Sequence().Append(Node.Wiggle(0.2f, 0.2f));
        if (GetComponent<SpriteRenderer>() is { } rend)
        {
            open.Append(rend.FadeTo(1f, OpenSeconds));

            // The pot stood behind the closed doors: it comes into view as they open.
            foreach (var potSprite in greenPaint.Node.SelfAndDescendants().Select(node => node.GetComponent<SpriteRenderer>()).OfType<SpriteRenderer>())
            {
                open.Join(potSprite.FadeTo(1f, OpenSeconds));
            }
        }

        open.OnComplete(() => greenPaint.Enabled = true);
    }
}
