namespace Lockwork.Engine;

/// <summary>
/// The singletons of one world, one slot per type, so that a second world (a replay shown inside
/// the game) has its own managers and never takes over the first one's.
/// </summary>
public sealed class WorldSingletons
{
    private static int slotCount;
    private Component?[] slots = [];

    /// <summary>How many singletons are registered (none, once the world is disposed).</summary>
    public int Count => slots.Count(slot => slot is not null);

    /// <summary>The registered instance of <typeparamref name="T"/>, or none.</summary>
    public T? Get<T>()
        where T : Component
    {
        var index = Slot<T>.Index;
        return index < slots.Length ? slots[index] as T : null;
    }

    /// <summary>Registers an instance: the first one wins, unless <paramref name="takesOver"/> or the registered one is destroyed.</summary>
    public void Register<T>(T instance, bool takesOver)
        where T : Component
    {
        if (!takesOver && Get<T>() is { IsDestroyed: false })
        {
            return;
        }

        var index = Slot<T>.Index;
        if (index >= slots.Length)
        {
            Array.Resize(ref slots, Math.Max(index + 1, slots.Length * 2));
        }

        slots[index] = instance;
    }

    /// <summary>Forgets the instance if it is the registered one.</summary>
    public void Unregister<T>(T instance)
        where T : Component
    {
        var index = Slot<T>.Index;
        if (index < slots.Length && slots[index] == instance)
        {
            slots[index] = null;
        }
    }

    internal void Clear() => Array.Clear(slots);

    // One index per singleton type for the whole process; each world's array holds its own instances.
    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref slotCount) - 1;
    }
}
