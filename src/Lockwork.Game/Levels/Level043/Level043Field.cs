using System.Globalization;
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Core;

namespace Lockwork.Game.Levels.Level043;

/// <summary>
/// The 5 × 5 board of the capture game against the computer. Pieces are placed in turn; a group
/// that touches no empty cell changes colour. When the game is over, more black pieces win the room.
/// </summary>
public sealed class Level043Field : Component
{
    private const int maxDirections = 4;
    private const int Size = 5;
    private const float CellStep = 0.595f;
    private const float CellSize = 0.6f;
    private const float EnemyDelay = 2f;
    private const string WinText = "WIN";

    public Stack<Level043Part> stockParts = new(Size * Size);

    /// <summary>Where the pieces wait before they are placed.</summary>
    public Node emptyStock = null!;

    /// <summary>The face of a black (player's) piece.</summary>
    public string black = "";

    /// <summary>The face of a white (computer's) piece.</summary>
    public string white = "";

    public TextMesh playerText = null!;

    public TextMesh enemyText = null!;

    /// <summary>The cell the player tapped last.</summary>
    public int lastUsedCellId = -1;

    public LocationController controller = null!;

    public Turn turn = Turn.PLAYER;

    private readonly List<int> line = [];
    private bool isBreak;

    public Level043Cell[] cells { get; private set; } = [];

    /// <summary>The game is over.</summary>
    public bool IsComplete { get; set; }

    public int maxColumns { get; private set; }

    public int maxRows { get; private set; }

    public Level043Enemy enemyPlayer { get; private set; } = null!;

    /// <summary>The id of cell (column, row).</summary>
    public int ConvertMatrixToLine(int column, int row) => row + (column * maxRows);

    /// <summary>Passes the move to the other side, then settles captures and the counters.</summary>
    public void ChangeTurn()
    {
        if (turn == Turn.ENEMY)
        {
            turn = Turn.PLAYER;
        }
        else
        {
            turn = Turn.ENEMY;
            Invoke(EnemyTern, EnemyDelay);
        }

        CheckSurroundedCells();
        Score();
        EndIfNoMove();
    }

    /// <summary>The computer's move; a move that places nothing ends the game rather than leave the board waiting.</summary>
    public void EnemyTern()
    {
        if (IsComplete)
        {
            return;
        }

        enemyPlayer.EnemyTurn();
        if (!IsComplete && turn == Turn.ENEMY)
        {
            EndGame();
        }
    }

    /// <summary>The neighbour ids of a cell: left, up, right, down, leaving out the board's edge (and occupied cells with <paramref name="onlyEmpty"/>).</summary>
    public int[] GetAroundCellsArrow(int cellId, bool onlyEmpty)
    {
        var column = cellId / maxRows;
        var row = cellId % maxRows;
        var around = new List<int>(maxDirections);
        foreach (var id in new[]
                 {
                     GetAroundCellId(column, row - 1, onlyEmpty),
                     GetAroundCellId(column - 1, row, onlyEmpty),
                     GetAroundCellId(column, row + 1, onlyEmpty),
                     GetAroundCellId(column + 1, row, onlyEmpty),
                 })
        {
            if (id >= 0)
            {
                around.Add(id);
            }
        }

        return [.. around];
    }

    /// <summary>The id of cell (column, row), or -1 off the board or, with <paramref name="onlyEmpty"/>, when it holds a piece.</summary>
    public int GetAroundCellId(int column, int row, bool onlyEmpty)
    {
        if (column < 0 || column >= maxColumns || row < 0 || row >= maxRows)
        {
            return -1;
        }

        var id = ConvertMatrixToLine(column, row);
        return onlyEmpty && !cells[id].IsEmptyCell() ? -1 : id;
    }

    public int ActiveCellCount() => cells.Count(cell => cell.IsEmptyCell());

    /// <summary>Whether side <paramref name="side"/> may place on an empty cell: it touches an empty cell or one of its own pieces.</summary>
    public bool MayPlace(int cellId, int side) =>
        GetAroundCellsArrow(cellId, false).Any(id => cells[id].GetChaildPart() is not { } part || (int)part.state == side);

    /// <summary>Turns single pieces surrounded by the other colour, and the first group of two or more that touches no empty cell.</summary>
    public void CheckSurroundedCells()
    {
        for (var id = 0; id < cells.Length; id++)
        {
            if (cells[id].IsEmptyCell())
            {
                continue;
            }

            isBreak = false;
            Check(id);
            if (CheckLine(line))
            {
                foreach (var member in line)
                {
                    cells[member].GetChaildPart()?.ChangeColor();
                }

                isBreak = line.Count > 0;
            }

            line.Clear();
            if (isBreak)
            {
                break;
            }
        }
    }

    /// <summary>
    /// Gathers in <see cref="line"/> the group of pieces joined to <paramref name="cellId"/> while none
    /// of them touches an empty cell; a piece whose neighbours are all of the other colour turns at once.
    /// </summary>
    public void Check(int cellId)
    {
        var around = GetAroundCellsArrow(cellId, false);
        if (around.Any(id => cells[id].IsEmptyCell()) || cells[cellId].GetChaildPart() is not { } piece)
        {
            return;
        }

        var own = piece.state;
        var others = 0;
        foreach (var id in around)
        {
            var state = cells[id].GetChaildPart()!.state;
            if (state != own)
            {
                others++;
            }
            else if (!line.Contains(id))
            {
                line.Add(id);
                Check(id);
            }
        }

        if (others == around.Length)
        {
            piece.ChangeColor();
        }
    }

    /// <summary>True when no cell of <paramref name="group"/> touches an empty cell.</summary>
    public bool CheckLine(List<int> group) => group.All(id => GetAroundCellsArrow(id, true).Length == 0);

    /// <summary>Shows both counters; once the game is over, declares the winner (more black pieces solve the room).</summary>
    public void Score()
    {
        var blacks = 0;
        var whites = 0;
        foreach (var cell in cells)
        {
            switch (cell.GetChaildPart()?.state)
            {
                case State.BLACK:
                    blacks++;
                    break;
                case State.WHITE:
                    whites++;
                    break;
            }
        }

        playerText.Text = blacks.ToString("D2", CultureInfo.InvariantCulture);
        enemyText.Text = whites.ToString("D2", CultureInfo.InvariantCulture);
        if (!IsComplete)
        {
            return;
        }

        if (whites < blacks)
        {
            playerText.Text = WinText;
            controller.CompleteLevel(true);
        }
        else
        {
            enemyText.Text = WinText;
        }
    }

    protected override void Start()
    {
        maxColumns = Size;
        maxRows = Size;
        cells = new Level043Cell[maxColumns * maxRows];
        for (var i = 0; i < maxColumns; i++)
        {
            for (var j = 0; j < maxRows; j++)
            {
                var id = ConvertMatrixToLine(i, j);
                var cell = new Level043Cell { field = this, CellId = id };
                var node = Node.AddChild(string.Format(CultureInfo.InvariantCulture, "Cell{0}x{1}", i, j), new BoxCollider2D(CellSize, CellSize), cell);
                node.LocalPosition = new Vector3(CellStep * j, -CellStep * i, 0f);
                cells[id] = cell;

                var part = new Level043Part { field = this };
                emptyStock.AddChild("Part", part, new SpriteRenderer());
                stockParts.Push(part);
            }
        }

        enemyPlayer = new Level043Enemy { field = this };
        (emptyStock.Parent ?? Node).AddChild("EnemyPlayer", enemyPlayer);
    }

    /// <summary>The side to move has nowhere to go, or the board is all but full: the game ends here.</summary>
    private void EndIfNoMove()
    {
        if (IsComplete)
        {
            return;
        }

        var side = (int)turn;
        var canMove = cells.Any(cell => cell.IsEmptyCell() && MayPlace(cell.CellId, side));
        if (ActiveCellCount() < 2 || !canMove)
        {
            EndGame();
        }
    }

    private void EndGame()
    {
        IsComplete = true;
        Score();
    }
}
