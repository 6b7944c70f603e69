/*
 * Walks from the hit node up through its parents to the first one with a live handler of the
 * wanted type. Send then calls each such handler on that node alone; ancestors above it get
 * nothing.
 */
namespace Lockwork.Engine.Input;

/// <summary>Delivers a pointer event to the nearest node, from the hit upwards, that has a live handler for it.</summary>
internal static class PointerDispatch
{
    public static Node? HandlerNode<T>(Node? hit)
        where T : class
    {
        // A destroyed node ends the walk; its parents are not tried.
        for (var node = hit; node is not null && !node.IsDestroyed; node = node.Parent)
        {
            if (LiveHandlers<T>(node).Any())
            {
                return node;
            }
        }

        return null;
    }

    public static void Send<T>(Node? hit, Action<T> deliver)
        where T : class
    {
        if (HandlerNode<T>(hit) is not { } target)
        {
            return;
        }

        // Copied first, because a handler may add, remove or disable components during the loop.
        foreach (var handler in LiveHandlers<T>(target).ToArray())
        {
            var component = (Component)(object)handler;
            component.Guard(() => deliver(handler));
        }
    }

    private static IEnumerable<T> LiveHandlers<T>(Node node)
        where T : class =>
        node.Components.Where(c => c.IsActiveAndEnabled).OfType<T>();
}
