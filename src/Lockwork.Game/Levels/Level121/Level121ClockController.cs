using Lockwork.Engine;
using Lockwork.Game.Core;

namespace Lockwork.Game.Levels.Level121;

/// <summary>Opens the door once every hourglass shows the side the wall chart asks for.</summary>
public sealed class Level121ClockController : Component
{
    public List<Level121SandClock> sandClocks = [];

    public LocationController controller = null!;

    public bool IsComplete { get; private set; }

    /// <summary>Runs after every turn; the start layout is never tested.</summary>
    public void CheckClocks()
    {
        if (IsComplete || !sandClocks.TrueForAll(clock => clock.IsValidRotation()))
        {
            return;
        }

        IsComplete = true;
        controller.CompleteLevel(true);
    }
}
