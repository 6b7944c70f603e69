using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Core;

namespace Lockwork.Game.Levels.Level077;

/// <summary>The board of fairies: its children are the squares, row by row. Joining every pair solves the room.</summary>
public sealed class Level077Field : Component
{
    private const float CompleteDelay = 1f;
    private const float HideSeconds = 0.5f;

    public Level077Cell[,] cells = new Level077Cell[0, 0];

    public LocationController controller = null!;

    public SpriteRenderer fieldRend = null!;

    /// <summary>The square at the head of the line being drawn.</summary>
    public Level077Cell? currentCell;

    public int fieldLength;

    /// <summary>The child index of a square.</summary>
    public int IndexOf(int row, int column) => column + (row * fieldLength);

    /// <summary>Called by a fairy whose pair is joined: once all are, the room ends a second later.</summary>
    public void CheckFairy()
    {
        foreach (var cell in cells)
        {
            if (cell.cellType == Level077CellType.FAIRY && cell.fairy?.isComplete != true)
            {
                return;
            }
        }

        Invoke(Complete, CompleteDelay);
    }

    public void Complete()
    {
        foreach (var cell in cells)
        {
            cell.Hide();
        }

        fieldRend.FadeTo(0f, HideSeconds);
        controller.CompleteLevel(true);
    }

    protected override void Start()
    {
        fieldLength = 7;
        cells = new Level077Cell[fieldLength, fieldLength];
        for (var row = 0; row < fieldLength; row++)
        {
            for (var column = 0; column < fieldLength; column++)
            {
                var cell = Node.Children[IndexOf(row, column)].GetComponent<Level077Cell>()!;
                cell.row = row;
                cell.column = column;
                if (cell.fairy is { } fairy)
                {
                    fairy.field = this;
                }

                cells[row, column] = cell;
            }
        }
    }
}
