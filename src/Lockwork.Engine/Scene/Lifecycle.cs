/*
 * Queues components for their start and updates, and nodes and components for destruction, until
 * the matching Run method works each queue off. OnComponentLive feeds the first two lists, with
 * flags on the component preventing double entries. A component found inactive by RunUpdates
 * leaves its list and must be reported live again to return.
 */
namespace Lockwork.Engine;

/// <summary>Start, Update and end-of-frame destruction of a world's components.</summary>
internal sealed class Lifecycle(World world)
{
    private readonly List<(Component Component, long Frame)> pendingStarts = [];
    private readonly List<Component> updatables = [];
    private readonly List<Node> nodesToDestroy = [];
    private readonly List<Component> componentsToDestroy = [];

    public void OnComponentLive(Component component)
    {
        if (!component.HasStarted && !component.StartQueued)
        {
            component.StartQueued = true;
            // The frame is kept so that RunStarts can hold the component back: one queued in frame
            // 7 starts in frame 8 at the earliest.
            pendingStarts.Add((component, world.Frame));
        }

        if (component.WantsUpdate && !component.InUpdateList)
        {
            component.InUpdateList = true;
            updatables.Add(component);
        }
    }

    /// <summary>Starts components that became live on an earlier frame.</summary>
    public void RunStarts()
    {
        if (pendingStarts.Count == 0)
        {
            return;
        }

        var due = new List<Component>();
        pendingStarts.RemoveAll(entry =>
        {
            if (entry.Frame >= world.Frame || SceneClock.IsPaused(entry.Component.Node))
            {
                return false;
            }

            // Cleared even if the start is skipped below, because OnComponentLive refuses to queue
            // a component whose flag is still set.
            entry.Component.StartQueued = false;
            due.Add(entry.Component);
            return true;
        });

        foreach (var component in due)
        {
            if (component.IsDestroyed || component.HasStarted)
            {
                continue;
            }

            if (!component.IsActiveAndEnabled)
            {
                // Deferred: it is queued again when it next becomes live.
                continue;
            }

            component.RunStart();
        }
    }

    public void RunUpdates()
    {
        // Components appended by an update wait for the next call. Entries are removed only after
        // the loop, which keeps the indices valid.
        var count = updatables.Count;
        for (var i = 0; i < count; i++)
        {
            var component = updatables[i];
            if (component.HasStarted && component.IsActiveAndEnabled && !SceneClock.IsPaused(component.Node))
            {
                component.RunUpdate();
            }
        }

        updatables.RemoveAll(c =>
        {
            // A paused component is skipped above but keeps its place here.
            var drop = c.IsDestroyed || !c.IsActiveAndEnabled;
            if (drop)
            {
                c.InUpdateList = false;
            }

            return drop;
        });
    }

    public void QueueDestroy(Node node) => nodesToDestroy.Add(node);

    public void QueueDestroy(Component component) => componentsToDestroy.Add(component);

    public void RunDestroys()
    {
        // Destroying may queue more work, so passes repeat until both lists are empty. Each pass
        // walks copies, which leaves the lists free to grow.
        while (nodesToDestroy.Count > 0 || componentsToDestroy.Count > 0)
        {
            var nodes = nodesToDestroy.ToArray();
            var components = componentsToDestroy.ToArray();
            nodesToDestroy.Clear();
            componentsToDestroy.Clear();
            foreach (var component in components)
            {
                component.DestroyNow();
            }

            foreach (var node in nodes)
            {
                node.DestroyImmediate();
            }
        }
    }
}
