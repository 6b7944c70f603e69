using Lockwork.Engine;
using Lockwork.Game.Core;

namespace Lockwork.Game.Levels.Level109;

/// <summary>Opens the door once every wisp burns on its own bowl.</summary>
public sealed class Level109WispsController : Component
{
    public List<Level109Wisp> wisps = [];

    public LocationController controller = null!;

    public void CheckWisps()
    {
        if (wisps.All(wisp => wisp.IsValid) && !controller.IsCompleteLevel())
        {
            controller.CompleteLevel(true);
        }
    }
}
