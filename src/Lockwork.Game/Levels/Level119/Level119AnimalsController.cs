using Lockwork.Engine;
using Lockwork.Game.Core;

namespace Lockwork.Game.Levels.Level119;

/// <summary>Opens the door once the bear, the fox and the rabbit are all fed.</summary>
public sealed class Level119AnimalsController : Component
{
    public Level119Bear bear = null!;
    public Level119Fox fox = null!;
    public Level119Rabbit rabbit = null!;
    public LocationController controller = null!;

    public void CheckAnimals()
    {
        if (bear.IsActive && fox.IsActive && rabbit.IsActive)
        {
            controller.CompleteLevel(true);
        }
    }
}
