/*
 * Check re-tests every bolt in locks on each call and does nothing until all are complete; then it
 * starts a 0.8 second fade on the bolts and completes the level without waiting for it.
 */
using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Core;

namespace Lockwork.Game.Levels.Level004;

/// <summary>Opens the door once every bar has been pushed aside.</summary>
public sealed class Level004LocksController : Component
{
    public List<Level004Lock> locks = [];

    public LocationController controller = null!;

    public void Check()
    {
        if (!locks.TrueForAll(l => l.IsComplete))
        {
            return;
        }

        foreach (var bar in locks)
        {
            bar.GetComponent<SpriteRenderer>()?.FadeTo(0f, 0.8f);
        }

        controller.CompleteLevel(true);
    }
}
