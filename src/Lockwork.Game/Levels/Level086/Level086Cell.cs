using Lockwork.Engine;

namespace Lockwork.Game.Levels.Level086;

/// <summary>A numbered cell; its only child is the diode it holds.</summary>
public sealed class Level086Cell : Component
{
    /// <summary>The cell's number.</summary>
    public int state;

    public Level086Diod? GetDiod() => Node.Children.Count > 0 ? Node.Children[0].GetComponent<Level086Diod>() : null;
}
