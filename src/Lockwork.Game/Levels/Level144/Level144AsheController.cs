using Lockwork.Engine;
using Lockwork.Game.Core;

namespace Lockwork.Game.Levels.Level144;

/// <summary>Watches the fires: the room opens when every one of them is out.</summary>
public sealed class Level144AsheController : Component
{
    public List<Level144Ashe> ashes = [];

    public LocationController controller = null!;

    protected override void Start()
    {
        foreach (var ashe in ashes)
        {
            ashe.onStewing += CheckFires;
        }
    }

    private void CheckFires()
    {
        if (ashes.All(ashe => ashe.IsStewed))
        {
            controller.CompleteLevel(true);
        }
    }
}
