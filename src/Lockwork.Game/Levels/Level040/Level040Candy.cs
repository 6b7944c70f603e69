using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Hints;

namespace Lockwork.Game.Levels.Level040;

/// <summary>
/// The candy in the maze. Pushed, it slides in one move until a wall or the border stops it, or
/// drops into the hole it reaches, which shows the key.
/// </summary>
public sealed class Level040Candy : Component
{
    private const float SlideSeconds = 0.5f;
    private const float DropSeconds = 1f;

    /// <summary>Its children are the cells, row by row from the top.</summary>
    public Node cellsWrapper = null!;

    /// <summary>The candy's cell: designer start values, then where it is.</summary>
    public int column;

    public int row;

    /// <summary>The arrow buttons' colliders.</summary>
    public List<Collider2D> buttons = [];

    /// <summary>The key: transparent, its collider off, until the candy drops.</summary>
    public SpriteRenderer key = null!;

    public TutorialStar? starKey;

    /// <summary>The candy is sliding.</summary>
    public bool isActive;

    private readonly List<Level040Cell> cells = [];
    private readonly int maxColumns = 6;
    private readonly int maxRows = 8;

    public int GetCellId(int cellColumn, int cellRow) => cellColumn + (cellRow * maxColumns);

    /// <summary>Slides the candy a cell at a time in (<paramref name="tCol"/>, <paramref name="tRow"/>) until something stops it.</summary>
    public void MoveCandy(int tCol, int tRow)
    {
        isActive = true;
        while (true)
        {
            var nextColumn = column + tCol;
            var nextRow = row + tRow;
            var inside = nextColumn >= 0 && nextColumn < maxColumns && nextRow >= 0 && nextRow < maxRows;
            var state = inside ? cells[GetCellId(nextColumn, nextRow)].GetState() : Level040Cell.State.WALL;
            switch (state)
            {
                case Level040Cell.State.EMPTY:
                    column = nextColumn;
                    row = nextRow;
                    continue;
                case Level040Cell.State.WHOLE:
                    Drop(cells[GetCellId(nextColumn, nextRow)].Node.Position);
                    return;
                default:
                    Node.MoveTo(cells[GetCellId(column, row)].Node.Position, SlideSeconds).OnComplete(() => isActive = false);
                    return;
            }
        }
    }

    protected override void Start() => cells.AddRange(cellsWrapper.Children.Select(c => c.GetComponent<Level040Cell>()!));

    /// <summary>The candy rolls into the hole and spins away; the buttons are done for good and the key shows.</summary>
    private void Drop(Vector3 hole)
    {
        foreach (var button in buttons)
        {
            button.Enabled = false;
        }

        Node.MoveTo(hole, SlideSeconds).OnComplete(() =>
        {
            Node.ScaleTo(0f, DropSeconds);
            Node.RotateTo(Node.EulerAngles + new Vector3(0f, 0f, 360f), DropSeconds, RotateMode.FastBeyond360);
            starKey?.AddToLevelList();
            key.FadeTo(1f, DropSeconds).OnComplete(() =>
            {
                if (key.GetComponent<Collider2D>() is { } collider)
                {
                    collider.Enabled = true;
                }
            });
        });
    }
}
