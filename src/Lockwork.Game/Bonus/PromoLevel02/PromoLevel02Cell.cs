using Lockwork.Engine;

namespace Lockwork.Game.Bonus.PromoLevel02;

/// <summary>A square of the merging board; the fruit on it is its first child.</summary>
public sealed class PromoLevel02Cell : Component
{
    public int row;
    public int column;

    /// <summary>The fruit on this cell, or none.</summary>
    public PromoLevel02Item? GetChild() => Node.ChildCount > 0 ? Node.GetChild(0).GetComponent<PromoLevel02Item>() : null;
}
