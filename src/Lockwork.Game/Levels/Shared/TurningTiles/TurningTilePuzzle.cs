using System.Collections;
using Lockwork.Engine;
using Lockwork.Game.Core;

namespace Lockwork.Game.Levels.Shared.TurningTiles;

/// <summary>
/// A turning-tile board: at start it waits, shuffles the tiles with a fixed sequence of button
/// turns, then lets the buttons take taps; after every tap it checks whether every cell holds its
/// own tile, and if so hides the board and completes the level.
/// </summary>
public abstract class TurningTilePuzzle : Component
{
    private const float ShuffleDelaySeconds = 1.5f;
    private const float TurnSeconds = 0.2f;
    private const float CompletionDelaySeconds = 0.3f;

    /// <summary>The room's level controller.</summary>
    public LocationController? controller;

    /// <summary>Every cell holds its own tile; taps are ignored from then on.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>The shuffle: indices into the buttons, one turn each.</summary>
    protected abstract IEnumerable<int> ShuffleTurns { get; }

    protected abstract IReadOnlyList<TurningTileButton> Buttons { get; }

    protected abstract IReadOnlyList<TurningTileCell> Cells { get; }

    /// <summary>Runs after every tap: a solved board completes 0.3 s later.</summary>
    public void CheckCells()
    {
        if (IsComplete || !Cells.All(cell => cell.IsValidItem()))
        {
            return;
        }

        IsComplete = true;
        Invoke(Complete, CompletionDelaySeconds);
    }

    protected override void Start() => StartRoutine(Shuffle());

    private IEnumerator Shuffle()
    {
        yield return Wait.Seconds(ShuffleDelaySeconds);
        foreach (var index in ShuffleTurns)
        {
            Buttons[index].ChangeItems();
            yield return Wait.Seconds(TurnSeconds);
        }

        foreach (var button in Buttons)
        {
            button.EnableTaps();
        }
    }

    private void Complete()
    {
        foreach (var button in Buttons)
        {
            button.HideButton();
        }

        foreach (var cell in Cells)
        {
            cell.HideCell();
        }

        controller?.CompleteLevel(true);
    }
}

/// <summary>A turning-tile board whose designer fields name the room's own button and cell types.</summary>
public abstract class TurningTilePuzzle<TButton, TCell> : TurningTilePuzzle
    where TButton : TurningTileButton
    where TCell : TurningTileCell
{
    /// <summary>The rotation buttons; the shuffle's indices point into this list.</summary>
    public List<TButton> buttons = [];

    /// <summary>Every cell of the board.</summary>
    public List<TCell> cells = [];

    protected override IReadOnlyList<TurningTileButton> Buttons => buttons;

    protected override IReadOnlyList<TurningTileCell> Cells => cells;
}
