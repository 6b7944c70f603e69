namespace Lockwork.Engine;

/// <summary>
/// A component reached through a static <see cref="Instance"/>: the first instance created sets it
/// (or every new one, when <see cref="TakesOverInstance"/>), and it is cleared when that instance is
/// destroyed, so every new scene and test host starts clean.
/// </summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>
{
    public static T? Instance { get; private set; }

    /// <summary>True for managers whose latest instance wins.</summary>
    protected virtual bool TakesOverInstance => false;

    private protected override void OnCreated()
    {
        if (Instance is null || TakesOverInstance || Instance.IsDestroyed || Instance.World != World)
        {
            Instance = (T)this;
        }
    }

    private protected override void OnDestroyed()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
