using Lockwork.Engine;
using Lockwork.Engine.Rendering;

namespace Lockwork.Game.Levels.Level089;

/// <summary>A slot of a line; its first child is the letter tile it holds.</summary>
public sealed class Level089Cell : Component
{
    public Node? Letter => Node.Children.Count > 0 ? Node.Children[0] : null;

    public SpriteRenderer? GetLetter() => Letter?.GetComponent<SpriteRenderer>();

    /// <summary>The letter it holds, or empty.</summary>
    public string Value => Letter?.GetComponent<Level089Letter>()?.value ?? "";
}
