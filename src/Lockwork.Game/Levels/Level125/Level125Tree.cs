using Lockwork.Engine;
using Lockwork.Game.Core;

namespace Lockwork.Game.Levels.Level125;

/// <summary>The tree: once every tier holds its mix of colours, the toys freeze and the door opens.</summary>
public sealed class Level125Tree : Component
{
    public List<Level125Part> parts = [];

    /// <summary>The toy sprites, indexed by <see cref="Level125ToyColor"/>.</summary>
    public List<string> colors = [];

    public LocationController controller = null!;

    /// <summary>Runs after every tap, including ones that spoil a tier again.</summary>
    public void CheckTree()
    {
        if (controller.IsCompleteLevel() || !parts.TrueForAll(part => part.IsValidToysColor()))
        {
            return;
        }

        parts.ForEach(part => part.Complete());
        controller.CompleteLevel(true);
    }
}
