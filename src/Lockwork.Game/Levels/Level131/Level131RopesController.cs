using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;

namespace Lockwork.Game.Levels.Level131;

/// <summary>The knot the four ropes hang from: it shrinks with every rope tied in and vanishes with the last.</summary>
public sealed class Level131RopesController : Component
{
    public List<Level131Rope> ropes = [];

    public SpriteRenderer knot = null!;

    /// <summary>Ropes still to tie.</summary>
    public int knotState = 4;

    /// <summary>The knot is shrinking (for good once it is gone).</summary>
    public bool isBusy;

    public void ReduceKnot()
    {
        if (knotState <= 0)
        {
            return;
        }

        // A rope tied while the knot is still shrinking counts too (the shrink in progress ends at
        // once); dropping it would leave the knot, and the code behind it, there for good.
        Tween.Complete(knot.Node);
        isBusy = true;
        knotState -= 1;
        if (knotState <= 0)
        {
            AudioManager.Instance?.PlaySound(SoundNames.Water2);
            knot.FadeTo(0f, 0.4f);
            return;
        }

        knot.Node.ScaleTo(knot.Node.LocalScale.Y - 0.1f, 0.3f).OnComplete(() => isBusy = false);
    }
}
