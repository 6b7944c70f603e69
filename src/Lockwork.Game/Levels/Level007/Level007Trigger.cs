/*
 * Wakes buds through the sun's overlap callbacks and ends the puzzle when none is left asleep.
 * Enter, stay and exit all lead to Touch, which re-tests the heads list only when a bud has just
 * opened. The last bud switches off the sun's collider and this component, and hands over to
 * Level007Lock.OpenHead.
 */
using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Core;

namespace Lockwork.Game.Levels.Level007;

/// <summary>The sun's touch: it wakes every bud it overlaps, and sets once all of them bloom.</summary>
public sealed class Level007Trigger : Component, ITriggerEnter2D, ITriggerStay2D, ITriggerExit2D
{
    private const float SetY = -0.033f;
    private const float SetSeconds = 0.5f;

    public List<Level007Head> heads = [];

    public LocationController controller = null!;

    /// <summary>The sun's collider.</summary>
    public Collider2D sun = null!;

    public Level007Lock lockController = null!;

    public void OnTriggerEnter2D(Collider2D other) => Touch(other);

    public void OnTriggerStay2D(Collider2D other) => Touch(other);

    public void OnTriggerExit2D(Collider2D other) => Touch(other);

    private void Touch(Collider2D other)
    {
        if (other.GetComponent<Level007Head>() is { } head && head.Open())
        {
            CheckHeads();
        }
    }

    private void CheckHeads()
    {
        if (!heads.TrueForAll(h => h.IsOpen))
        {
            return;
        }

        sun.Enabled = false;
        // The height is local to the rail node, so the sun sinks to just below its starting point
        // at local y 0.
        Node.MoveLocalYTo(SetY, SetSeconds).SetEase(Ease.InOutExpo);
        GetComponent<SpriteRenderer>()?.FadeTo(0f, SetSeconds);
        lockController.OpenHead();
        Enabled = false;
    }
}
