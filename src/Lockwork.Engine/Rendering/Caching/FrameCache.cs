namespace Lockwork.Engine.Rendering;

/// <summary>
/// Rasterised things by key. Entries not used for <c>keepFrames</c> built frames are disposed, so
/// changing texts and shapes do not pile up.
/// </summary>
internal sealed class FrameCache<TKey, TValue>(int keepFrames)
    where TKey : notnull
    where TValue : class, IDisposable
{
    private const int TrimInterval = 60;
    private readonly Dictionary<TKey, Entry> entries = [];
    private readonly List<TKey> stale = [];
    private long frame;

    public int Count => entries.Count;

    /// <summary>Calls <paramref name="action"/> with each value; pass a static lambda so that nothing is allocated.</summary>
    public void ForEach<TState>(TState state, Action<TValue, TState> action)
    {
        foreach (var entry in entries.Values)
        {
            action(entry.Value, state);
        }
    }

    public TValue GetOrAdd<TState>(TKey key, TState state, Func<TKey, TState, TValue> create)
    {
        if (entries.TryGetValue(key, out var entry))
        {
            entry.LastUsed = frame;
            return entry.Value;
        }

        var value = create(key, state);
        entries[key] = new Entry(value) { LastUsed = frame };
        return value;
    }

    /// <summary>Counts a built frame and now and then disposes what has gone unused.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % TrimInterval != 0)
        {
            return;
        }

        DropUnusedSince(frame - keepFrames);
    }

    /// <summary>Disposes every entry.</summary>
    public void Clear() => DropUnusedSince(long.MaxValue);

    /// <summary>Disposes every entry the frame being built has not used.</summary>
    public void DropUnusedThisFrame() => DropUnusedSince(frame);

    private void DropUnusedSince(long oldestKept)
    {
        foreach (var (key, entry) in entries)
        {
            if (entry.LastUsed < oldestKept)
            {
                stale.Add(key);
            }
        }

        foreach (var key in stale)
        {
            entries.Remove(key, out var entry);
            entry!.Value.Dispose();
        }

        stale.Clear();
    }


    private sealed class Entry(TValue value)
    {
        public TValue Value { get; } = value;

        public long LastUsed { get; set; }
    }
}
