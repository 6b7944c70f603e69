/*
 * Each fly calls Check as it wakes, and the level completes only if the other is still awake at
 * that moment. A released fly settles after a second, which is the time left to press the second
 * one. Success is final, and the door follows half a second later.
 */
using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;

namespace Lockwork.Game.Levels.Level009;

/// <summary>Opens the door when both fireflies are awake at the same time.</summary>
public sealed class Level009FlyController : Component
{
    private const float DoorDelay = 0.5f;

    public Level009Fly leftFly = null!;

    public Level009Fly rightFly = null!;

    public TutorialStar? starLeft;

    public TutorialStar? starRight;

    public LocationController controller = null!;

    public bool IsComplete { get; private set; }

    public void Check()
    {
        if (!Enabled || !leftFly.IsActive || !rightFly.IsActive)
        {
            return;
        }

        // Set before the delay, so that a Settle still pending on a released fly returns early and
        // leaves it glowing.
        IsComplete = true;
        foreach (var fly in new[] { leftFly, rightFly })
        {
            if (fly.GetComponent<Collider2D>() is { } collider)
            {
                collider.Enabled = false;
            }
        }

        starLeft?.Complete();
        starRight?.Complete();
        Enabled = false;
        Invoke(() => controller.CompleteLevel(true), DoorDelay);
    }

    protected override void Start()
    {
        starLeft?.AddToLevelList();
        starRight?.AddToLevelList();
    }
}
