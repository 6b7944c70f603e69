/*
 * Plays the lever's throw as a chain of tween callbacks, wiggle, flip, level completion, after
 * switching off the collider and the component so that a second tap does not start it again.
 */
using System.Numerics;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level025;

/// <summary>The lever the guard kept covered: thrown down, it opens the door.</summary>
public sealed class Level025Lever : TapBehaviour
{
    public LocationController controller = null!;

    public TutorialStar? starLever;

    protected override void OnTap(Vector2 tapPosition)
    {
        starLever?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.AxeHit);
        if (GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = false;
        }

        Enabled = false;
        // A Y scale of -1 mirrors the node about its origin, the hinge, so the handle ends up
        // pointing down.
        Node.Wiggle(0.1f, 0.1f).OnComplete(() =>
            Node.ScaleYTo(-1f, 0.3f).SetEase(Ease.InOutElastic).OnComplete(() => controller.CompleteLevel(true)));
    }
}
