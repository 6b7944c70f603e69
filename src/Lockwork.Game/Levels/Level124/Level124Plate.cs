using Lockwork.Engine;
using Lockwork.Game.Core;

namespace Lockwork.Game.Levels.Level124;

/// <summary>The plate under the chute: with every apple on it the door opens.</summary>
public sealed class Level124Plate : Component
{
    public List<Level124Apple> apples = [];

    public LocationController controller = null!;

    /// <summary>An apple is rolling: the others wait their turn.</summary>
    public bool IsBusy() => apples.Exists(apple => apple.IsActive);

    public void CheckApples()
    {
        if (apples.TrueForAll(apple => apple.IsComplete))
        {
            controller.CompleteLevel(true);
        }
    }
}
