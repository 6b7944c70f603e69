using Lockwork.Engine;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Core;

namespace Lockwork.Game.Levels.Level142;

/// <summary>
/// The goblets' mixing. Each time it is enabled it first lets the player glimpse the ball through
/// its goblet, then plays passes while enabled, each swapping two goblets (one hops over, the other
/// slides under), and reports every finished pass to the controller.
/// </summary>
public sealed class Level142Mixing : Component
{
    private const float PeekAlpha = 0.5f;
    private const float PeekFadeSeconds = 0.3f;
    private const float PeekHoldSeconds = 0.6f;
    private const float PassSeconds = 0.45f;
    private const float HopOver = 0.45f;
    private const float SlideUnder = -0.25f;

    public Level142GobletController gobletController = null!;

    private Tween? running;
    private bool needsPeek;

    protected override void OnEnable() => needsPeek = true;

    protected override void Update()
    {
        if (running is { IsActive: true })
        {
            return;
        }

        running = needsPeek ? Peek() : Pass();
        needsPeek = false;
    }

    /// <summary>The ball's goblet turns see-through for a moment; the goblet's own open and close stay untouched.</summary>
    private Sequence Peek()
    {
        var holder = gobletController.goblets[gobletController.keyState];
        var ball = gobletController.ball;
        return Tween.Sequence()
            .AppendCallback(() => ball.SetActive(true))
            .Append(holder.Sprite.FadeTo(PeekAlpha, PeekFadeSeconds))
            .AppendInterval(PeekHoldSeconds)
            .Append(holder.Sprite.FadeTo(1f, PeekFadeSeconds))
            .AppendCallback(() => ball.SetActive(false))
            .SetTarget(Node);
    }

    private Sequence Pass()
    {
        var goblets = gobletController.goblets;
        var random = gobletController.random;
        var first = random.Range(0, goblets.Count);
        var second = (first + 1 + random.Range(0, goblets.Count - 1)) % goblets.Count;
        var over = goblets[first].Node;
        var under = goblets[second].Node;
        var seconds = Access.SwapSeconds(PassSeconds);
        return Tween.Sequence()
            .Append(over.JumpTo(under.Position, HopOver, 1, seconds))
            .Join(under.JumpTo(over.Position, SlideUnder, 1, seconds))
            .OnComplete(gobletController.EndMix)
            .SetTarget(Node);
    }
}
