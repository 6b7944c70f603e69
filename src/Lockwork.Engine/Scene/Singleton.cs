namespace Lockwork.Engine;

/// <summary>
/// A component reached through a static <see cref="Instance"/>: the instance of the world running on
/// this thread. In each world the first instance created registers (or every new one, when
/// <see cref="TakesOverInstance"/>), and it is cleared when that instance is destroyed, so every new
/// scene and test host starts clean and a second world never sees the first one's managers.
/// </summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>
{
    private World? registeredIn;

    /// <summary>The instance of the current world (<see cref="World.CurrentOrNull"/>), or none.</summary>
    public static T? Instance => World.CurrentOrNull?.Singletons.Get<T>();

    /// <summary>The instance of a given world, or none.</summary>
    public static T? In(World world) => world.Singletons.Get<T>();

    /// <summary>True for managers whose latest instance wins.</summary>
    protected virtual bool TakesOverInstance => false;

    private protected override void OnCreated()
    {
        registeredIn = World;
        registeredIn.Singletons.Register((T)this, TakesOverInstance);
    }

    private protected override void OnDestroyed() => registeredIn?.Singletons.Unregister((T)this);
}
