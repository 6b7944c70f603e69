using Lockwork.Engine;
using Lockwork.Engine.Tweening;

namespace Lockwork.Game.Levels.Level142;

/// <summary>
/// The goblets' mixing: while enabled it plays passes, each swapping two goblets (one hops over,
/// the other slides under), and reports every finished pass to the controller.
/// </summary>
public sealed class Level142Mixing : Component
{
    private const float PassSeconds = 0.45f;
    private const float HopOver = 0.45f;
    private const float SlideUnder = -0.25f;

    public Level142GobletController gobletController = null!;

    private Tween? pass;

    protected override void Update()
    {
        if (pass is { IsActive: true })
        {
            return;
        }

        var goblets = gobletController.goblets;
        var first = gobletController.random.Next(goblets.Count);
        var second = (first + 1 + gobletController.random.Next(goblets.Count - 1)) % goblets.Count;
        var over = goblets[first].Node;
        var under = goblets[second].Node;
        pass = Tween.Sequence()
            .Append(over.JumpTo(under.Position, HopOver, 1, PassSeconds))
            .Join(under.JumpTo(over.Position, SlideUnder, 1, PassSeconds))
            .OnComplete(gobletController.EndMix)
            .SetTarget(Node);
    }
}
