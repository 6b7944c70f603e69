using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Game.Core;

namespace Lockwork.Game.Levels.Level069;

/// <summary>
/// The hexagonal board: 5 by 5 cells (its children, column by column). It opens the door once every
/// cell of the board is either covered by a piece or painted.
/// </summary>
public sealed class Level069CellsController : Component
{
    /// <summary>A piece belongs to a cell when it is closer than this to the cell's centre.</summary>
    private const float CellReach = 0.5f;

    public int cellsLength = 5;

    /// <summary>Indexed [column, row].</summary>
    public Level069Cell[,] cells = new Level069Cell[0, 0];

    public List<Level069Item> items = [];

    public LocationController controller = null!;

    public static int MatrixToLine(int column, int row) => row + (column * 5);

    /// <summary>The first enabled cell, column by column, within reach of <paramref name="transform"/>.</summary>
    public Level069Cell? GetCell(Node transform)
    {
        var position = new Vector2(transform.Position.X, transform.Position.Y);
        for (var column = 0; column < cellsLength; column++)
        {
            for (var row = 0; row < cellsLength; row++)
            {
                var cell = cells[column, row];
                var centre = new Vector2(cell.Node.Position.X, cell.Node.Position.Y);
                if (!cell.isDisabled && Vector2.Distance(position, centre) <= CellReach)
                {
                    return cell;
                }
            }
        }

        return null;
    }

    /// <summary>Repaints the patterns of every piece still standing on a cell.</summary>
    public void CheckItems()
    {
        foreach (var item in items)
        {
            if (item.GetParent() is { } cell)
            {
                item.ChangeCellsColor(1f, cell);
            }
        }
    }

    public void CheckCells()
    {
        foreach (var cell in cells)
        {
            if (!cell.isDisabled && cell.Piece is null && cell.State == Level069ColorState.WHITE)
            {
                return;
            }
        }

        OpenDoor();
    }

    public void OpenDoor()
    {
        foreach (var item in items)
        {
            if (item.GetComponent<Collider2D>() is { } collider)
            {
                collider.Enabled = false;
            }
        }

        controller.CompleteLevel(true);
    }

    protected override void Awake()
    {
        cells = new Level069Cell[cellsLength, cellsLength];
        for (var column = 0; column < cellsLength; column++)
        {
            for (var row = 0; row < cellsLength; row++)
            {
                var cell = Node.Children[MatrixToLine(column, row)].GetComponent<Level069Cell>()!;
                cell.column = column;
                cell.row = row;
                cells[column, row] = cell;
            }
        }
    }
}
