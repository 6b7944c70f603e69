using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level050;

/// <summary>
/// A piece on the board, the child of the cell it stands on. Loose pieces take gravity steps;
/// earth blocks are also dragged by hand from cell to cell.
/// </summary>
public sealed class Level050Item : FreeDrag
{
    private const float StepSeconds = 0.3f;
    private const float ReturnSeconds = 0.5f;
    private const float LiftPerDragEvent = 0.02f;

    public State state;

    public Level050CellsController cellsController = null!;

    public TutorialStar? star;

    public enum State
    {
        GROUND = 0,
        FIRE = 1,
        WATER = 2,
        IRON = 3,
        FINISH = 4,
    }

    public State GetState() => state;

    /// <summary>One step by the given offsets, unless it leaves the board or the target cell is taken.</summary>
    public void MoveItem(int col, int row)
    {
        if (Node.Parent?.GetComponent<Level050Cell>() is not { } cell)
        {
            return;
        }

        var column = cell.column + col;
        var targetRow = cell.row + row;
        if (column < 0 || column >= cellsController.maxColumns || targetRow < 0 || targetRow >= cellsController.maxColumns)
        {
            return;
        }

        var target = cellsController.GetCellId(column, targetRow);
        if (target.IsOccupied)
        {
            return;
        }

        Node.SetParent(target.Node, keepWorld: true);
        Node.MoveLocalTo(Vector3.Zero, StepSeconds).OnComplete(cellsController.Check);
    }

    protected override void Start()
    {
        if (state != State.GROUND)
        {
            isComplete = true;
        }

        onDrag += Lift;
        onEndDrag += Drop;
        star?.AddToLevelList();
    }

    private void Lift() => Node.LocalPosition -= new Vector3(0f, 0f, LiftPerDragEvent);

    /// <summary>Settles on a free cell under the block, or glides back to its own.</summary>
    private void Drop()
    {
        if (cellsController.GetCell(Node) is { IsOccupied: false } cell)
        {
            Node.SetParent(cell.Node, keepWorld: false);
            Node.LocalPosition = Vector3.Zero;
            return;
        }

        Node.MoveLocalTo(Vector3.Zero, ReturnSeconds);
    }
}
