using System.Numerics;

namespace Lockwork.Engine.Assets;

/// <summary>A loadable scene fragment: a path and the code that builds its node tree.</summary>
public sealed class Fragment(string path, Func<Node> build)
{
    public string Path { get; } = path;

    /// <summary>Builds a fresh tree, attached under <paramref name="parent"/> when one is given.</summary>
    public Node Instantiate(Node? parent = null)
    {
        var node = build();
        parent?.AddChild(node);
        return node;
    }

    /// <summary>Builds a fresh tree under <paramref name="parent"/> at a world position.</summary>
    public Node Instantiate(Node parent, Vector3 worldPosition) => Place(build(), parent, worldPosition);

    /// <summary>Puts a tree built earlier (<see cref="Instantiate(Node?)"/> without a parent) under <paramref name="parent"/> at a world position.</summary>
    public static Node Place(Node node, Node parent, Vector3 worldPosition)
    {
        node.LocalPosition = worldPosition;
        node.SetParent(parent, keepWorld: true);
        return node;
    }

    public override string ToString() => Path;
}
