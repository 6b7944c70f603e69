using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;

namespace Lockwork.Game.Bonus.PromoLevel03;

/// <summary>The two-dial lock before the door: both right digits slide the dials apart and the door fades.</summary>
public sealed class PromoLevel03Controller : Component
{
    private const float SlideDelay = 0.5f;
    private const float SlideSeconds = 1f;
    private const float SlideDistance = 2f;

    public PromoLevel03Circle leftCircle = null!;
    public PromoLevel03Circle rightCircle = null!;
    public Node arrowLeft = null!;
    public Node arrowRight = null!;

    /// <summary>The closed door, faded away when the lock opens.</summary>
    public SpriteRenderer door = null!;

    /// <summary>Runs after each finished turn; a dial still turning shows no digit yet, so nothing is judged then.</summary>
    public void CheckPuzzle()
    {
        if (leftCircle.busy || rightCircle.busy || !leftCircle.Valid() || !rightCircle.Valid())
        {
            return;
        }

        DisableCollider(leftCircle);
        DisableCollider(rightCircle);
        AudioManager.Instance?.PlaySound(SoundNames.Unlock);
        SlideAside(arrowLeft, -SlideDistance);
        SlideAside(leftCircle.Node, -SlideDistance);
        SlideAside(arrowRight, SlideDistance);
        SlideAside(rightCircle.Node, SlideDistance).OnComplete(() => PromoDoor.Open(door, 0f));
    }

    private static void DisableCollider(PromoLevel03Circle circle)
    {
        if (circle.GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = false;
        }
    }

    private static Tween SlideAside(Node node, float distance) =>
        node.MoveLocalXTo(node.LocalPosition.X + distance, SlideSeconds).SetDelay(SlideDelay);
}
