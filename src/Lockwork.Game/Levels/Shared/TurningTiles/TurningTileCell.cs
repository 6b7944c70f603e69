using Lockwork.Engine;
using Lockwork.Engine.Tweening;

namespace Lockwork.Game.Levels.Shared.TurningTiles;

/// <summary>
/// A cell of a turning-tile board. The tile it holds is its first child node; the board is solved
/// when every cell holds its own <see cref="validItem"/>.
/// </summary>
public abstract class TurningTileCell : Component
{
    private const float HideSeconds = 0.8f;

    /// <summary>The tile that belongs in this cell.</summary>
    public Node? validItem;

    /// <summary>The tile the cell holds now, or none.</summary>
    public Node? GetItem() => Node.ChildCount > 0 ? Node.GetChild(0) : null;

    /// <summary>The cell holds its own tile.</summary>
    public bool IsValidItem() => GetItem() is { } item && item == validItem;

    /// <summary>
    /// The solved board fades away: this cell's tile fades out, with whatever is drawn on it (a
    /// number, a mark), and the cell stops.
    /// </summary>
    public void HideCell()
    {
        foreach (var drawn in validItem?.SelfAndDescendants().SelectMany(node => node.Components.OfType<IFadeable>()) ?? [])
        {
            drawn.FadeTo(0f, HideSeconds);
        }

        Enabled = false;
    }
}
