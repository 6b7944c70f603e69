namespace Lockwork.Engine.Assets;

/// <summary>
/// Marks a static, parameterless method returning a <see cref="Node"/> as the builder of the
/// fragment at <see cref="Path"/> (a room, a window template, a node template, a scene).
/// Each instantiation calls the builder again, so every copy is an independent tree.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class FragmentAttribute(string path) : Attribute
{
    public string Path { get; } = path;
}
