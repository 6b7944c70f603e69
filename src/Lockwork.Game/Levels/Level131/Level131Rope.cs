using System.Numerics;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level131;

/// <summary>A rope hanging from the knot: each tap dyes it the next colour; in its own colour it ties in.</summary>
public sealed class Level131Rope : TapBehaviour
{
    private const float DyeSeconds = 0.2f;

    public Level131RopeColor currentRopeColor;

    public Level131RopeColor validRopeColor;

    public Level131RopesController ropesController = null!;

    /// <summary>The piece tied into the knot; transparent until the rope ties in.</summary>
    public SpriteRenderer connectedRope = null!;

    /// <summary>The rope's loose lower end.</summary>
    public SpriteRenderer bottomRope = null!;

    public bool isBusy;

    private SpriteRenderer sprite = null!;

    public bool IsValidColor() => currentRopeColor == validRopeColor;

    protected override void Start() => sprite = GetComponent<SpriteRenderer>()!;

    protected override void OnTap(Vector2 tapPosition)
    {
        if (isBusy)
        {
            return;
        }

        isBusy = true;
        AudioManager.Instance?.PlaySound(SoundNames.AxeHit);
        var next = (int)currentRopeColor + 1;
        currentRopeColor = next > ropesController.ropes.Count - 1 ? Level131RopeColor.RED : (Level131RopeColor)next;
        Tween.Complete(sprite);
        sprite.ColorTo(currentRopeColor.Display(), DyeSeconds).OnComplete(OnDyed);
    }

    private void OnDyed()
    {
        if (IsValidColor())
        {
            AudioManager.Instance?.PlaySound(SoundNames.Leaves);
            GetComponent<Collider2D>()!.Enabled = false;
            connectedRope.FadeTo(1f, 0.35f);
            sprite.FadeTo(0f, 0.3f);
            bottomRope.FadeTo(0f, 0.3f);
            ropesController.ReduceKnot();
        }

        isBusy = false;
    }
}
