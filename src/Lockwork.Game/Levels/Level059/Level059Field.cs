/*
 * Keeps one wall layout as a flat list of cells, filled from the child nodes in Start, and fades
 * its walls in or out on request.
 */
using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;

namespace Lockwork.Game.Levels.Level059;

/// <summary>One wall layout: its children are its cells, row by row from the top left.</summary>
public sealed class Level059Field : Component
{
    private const float FadeSeconds = 0.5f;

    public List<Level059Cell> cells = [];

    public int maxColumns = 6;

    /// <summary>
    /// Column 2 of row 3 gives 2 + 3 * 6 = 20.
    /// </summary>
    public int GetCellId(int column, int row) => column + (row * maxColumns);

    /// <summary>Fades this layout's walls in or out.</summary>
    public void ChangeFieldState(bool show)
    {
        foreach (var cell in cells)
        {
            if (cell.state == CellState.WALL && cell.Node.Children.Count > 0 && cell.Node.Children[0].GetComponent<SpriteRenderer>() is { } wall)
            {
                wall.FadeTo(show ? 1f : 0f, FadeSeconds);
            }
        }
    }

    protected override void Start()
    {
        cells.Clear();
        for (var k = 0; k < Node.Children.Count; k++)
        {
            if (Node.Children[k].GetComponent<Level059Cell>() is not { } cell)
            {
                continue;
            }

            // The place among the children decides the cell: child 8 becomes column 2, row 1.
            // Level059Sun looks cells up in the list by id, so list order must match child order.
            cell.column = k % maxColumns;
            cell.row = k / maxColumns;
            cells.Add(cell);
        }
    }
}
