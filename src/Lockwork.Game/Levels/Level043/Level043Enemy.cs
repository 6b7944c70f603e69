using Lockwork.Engine;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level043;

/// <summary>
/// The computer player: it answers next to the player's last piece, crowds the black pieces that
/// press on its own, and otherwise plays a random cell that still has room around it.
/// </summary>
public sealed class Level043Enemy : Component
{
    private const int maxAroundCells = 4;

    public Level043Field field = null!;

    private readonly Stack<int> aroundCellIdStack = new(maxAroundCells);
    private int[] aroundCellsIdArrow = [];
    private bool isFirstTurn = true;
    private int maxColumns;
    private int maxRows;
    private RoomRandom? random;

    /// <summary>Makes the computer's choices repeat for a given seed, whatever the world's chance drew before.</summary>
    public void Seed(int seed) => random = new RoomRandom(seed);

    public void EnemyTurn() => CheckCells();

    /// <summary>Chooses and places the computer's piece.</summary>
    public void CheckCells()
    {
        if (isFirstTurn)
        {
            var first = GetRandomId(maxColumns * maxRows);
            field.cells[first >= 0 ? first : 0].AddedEnemyPart();
            isFirstTurn = false;
            return;
        }

        var last = field.lastUsedCellId;
        CheckAroundCell(last, true);
        if (aroundCellsIdArrow.Length >= 3)
        {
            AddedPartToAroundCell(aroundCellsIdArrow);
            return;
        }

        CheckAroundCell(last, false);
        var around = aroundCellsIdArrow;
        if (field.ActiveCellCount() < 2)
        {
            return;
        }

        var blacks = around.Count(id => field.cells[id].GetChaildPart()?.state == State.BLACK);
        var whites = around.Count(id => field.cells[id].GetChaildPart()?.state == State.WHITE);
        if (whites >= blacks && around.Any(id => field.cells[id].IsEmptyCell()))
        {
            AddedPartToAroundCell(around);
            return;
        }

        var target = PressedWhitePiece();
        if (target < 0)
        {
            target = GetRandomId(maxColumns * maxRows);
            if (target < 0)
            {
                return;
            }
        }

        CheckAroundCell(target, true);
        if (aroundCellsIdArrow.Length > 0)
        {
            AddedPartToAroundCell(aroundCellsIdArrow);
            return;
        }

        var fallback = GetRandomId(maxColumns * maxRows);
        if (fallback >= 0)
        {
            field.cells[fallback].AddedEnemyPart();
        }
    }

    /// <summary>
    /// A random empty cell with an empty neighbour, or -1. Running out of such cells ends the game.
    /// The argument is not used.
    /// </summary>
    public int GetRandomId(int maxRange)
    {
        var candidates = field.cells.Where(cell => cell.IsEmptyCell()).Select(cell => cell.CellId).ToList();
        if (candidates.Count < 2)
        {
            return -1;
        }

        var pick = Draw(candidates);
        while (!HasRoom(pick))
        {
            candidates.Remove(pick);
            if (candidates.Count < 2)
            {
                field.IsComplete = true;
                field.Score();
                return -1;
            }

            pick = Draw(candidates);
        }

        return pick;
    }

    /// <summary>Stores the neighbour ids of a cell in <see cref="aroundCellsIdArrow"/>, last neighbour first.</summary>
    public void CheckAroundCell(int cellId, bool onlyEmpty)
    {
        foreach (var id in field.GetAroundCellsArrow(cellId, onlyEmpty))
        {
            aroundCellIdStack.Push(id);
        }

        aroundCellsIdArrow = aroundCellIdStack.ToArray();
        aroundCellIdStack.Clear();
    }

    /// <summary>Places the computer's piece on a random empty cell of <paramref name="cellIds"/> that has room around it.</summary>
    public void AddedPartToAroundCell(int[] cellIds)
    {
        if (field.IsComplete || cellIds.Length == 0)
        {
            return;
        }

        var empty = cellIds.Where(id => field.cells[id].IsEmptyCell()).ToList();
        if (empty.Count == 0)
        {
            return;
        }

        var pick = Draw(empty);
        while (!HasRoom(pick))
        {
            empty.Remove(pick);
            if (empty.Count < 2)
            {
                var anywhere = GetRandomId(maxColumns * maxRows);
                if (anywhere >= 0)
                {
                    field.cells[anywhere].AddedEnemyPart();
                }

                return;
            }

            pick = Draw(empty);
        }

        field.cells[pick].AddedEnemyPart();
    }

    protected override void Start()
    {
        maxColumns = field.maxColumns;
        maxRows = field.maxRows;
    }

    /// <summary>The first white piece with room around it that the most black pieces press on (at least one), or -1.</summary>
    private int PressedWhitePiece()
    {
        var target = -1;
        var most = 0;
        foreach (var cell in field.cells)
        {
            if (cell.GetChaildPart()?.state != State.WHITE)
            {
                continue;
            }

            var around = field.GetAroundCellsArrow(cell.CellId, false);
            var pressing = around.Count(id => field.cells[id].GetChaildPart()?.state == State.BLACK);
            if (pressing >= 1 && pressing > most && around.Any(id => field.cells[id].IsEmptyCell()))
            {
                most = pressing;
                target = cell.CellId;
            }
        }

        return target;
    }

    private bool HasRoom(int cellId) => field.GetAroundCellsArrow(cellId, true).Length > 0;

    // The world's chance, so a walkthrough replayed under the seed it was recorded with meets the same answers.
    private int Draw(List<int> from) => from[(random ??= RoomRandom.Of(World)).Range(0, from.Count)];
}
