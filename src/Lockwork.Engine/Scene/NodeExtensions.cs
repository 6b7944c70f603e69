namespace Lockwork.Engine;

/// <summary>Null-and-destroyed checks that read like the game's own "is it still there?".</summary>
public static class NodeExtensions
{
    /// <summary>True for a node that exists and has not been destroyed.</summary>
    public static bool IsAlive(this Node? node) => node is { IsDestroyed: false };

    /// <summary>True for a component that exists and has not been destroyed.</summary>
    public static bool IsAlive(this Component? component) => component is { IsDestroyed: false };
}
