using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;

namespace Lockwork.Game.Levels.Shared.TurningTiles;

/// <summary>
/// A rotation button of a turning-tile board: each turn moves the tiles of its four cells one step
/// along the cycle 0 → 1 → 2 → 3 → 0. Its collider stays off (as the room's data sets it) until
/// the board's start-up shuffle is over.
/// </summary>
public abstract class TurningTileButton : Component, IPointerClickHandler
{
    /// <summary>Cells in a turn: exactly four.</summary>
    public const int CellsPerTurn = 4;

    private const float GlideSeconds = 0.2f;
    private const float HideSeconds = 0.8f;

    /// <summary>The hint marker of this button.</summary>
    public TutorialStar? star;

    private SpriteRenderer? sprite;
    private Collider2D? buttonCollider;

    /// <summary>The four cells of the turn, in turning order.</summary>
    protected abstract IReadOnlyList<TurningTileCell> TurnCells { get; }

    /// <summary>The board this button belongs to.</summary>
    protected abstract TurningTilePuzzle? Puzzle { get; }

    /// <summary>Turns the four tiles one step; each glides to its new cell's centre.</summary>
    public void ChangeItems()
    {
        var cells = TurnCells;
        var tiles = new Node?[CellsPerTurn];
        for (var i = 0; i < CellsPerTurn; i++)
        {
            tiles[i] = cells[i].GetItem();
        }

        for (var i = 0; i < CellsPerTurn; i++)
        {
            tiles[i]?.SetParent(cells[(i + 1) % CellsPerTurn].Node, keepWorld: true);
        }

        foreach (var cell in cells)
        {
            if (cell.GetItem() is { } tile)
            {
                Tween.Complete(tile);
                tile.MoveLocalTo(Vector3.Zero, GlideSeconds);
            }
        }
    }

    /// <summary>The solved board fades away: the button fades out, its marker is done and it takes no more taps.</summary>
    public void HideButton()
    {
        sprite?.FadeTo(0f, HideSeconds);
        star?.Complete();
        if (buttonCollider is not null)
        {
            buttonCollider.Enabled = false;
        }

        Enabled = false;
    }

    /// <summary>Lets the button take taps (after the shuffle).</summary>
    public void EnableTaps()
    {
        if (buttonCollider is not null)
        {
            buttonCollider.Enabled = true;
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (Puzzle is not { } puzzle || puzzle.IsComplete)
        {
            return;
        }

        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        ChangeItems();
        puzzle.CheckCells();
    }

    protected override void Start()
    {
        sprite = GetComponent<SpriteRenderer>();
        buttonCollider = GetComponent<Collider2D>();
        star?.AddToLevelList();
    }
}

/// <summary>A rotation button whose designer fields name the room's own cell and board types.</summary>
public abstract class TurningTileButton<TCell, TPuzzle> : TurningTileButton
    where TCell : TurningTileCell
    where TPuzzle : TurningTilePuzzle
{
    /// <summary>The four cells of the turn, in turning order.</summary>
    public List<TCell> cells = new(CellsPerTurn);

    /// <summary>The board this button belongs to.</summary>
    public TPuzzle? controller;

    protected override IReadOnlyList<TurningTileCell> TurnCells => cells;

    /// <summary>
    /// Takes as its turn the four cells around the inner corner below and right of cell
    /// (<paramref name="row"/>, <paramref name="column"/>) of a board laid out row by row, clockwise
    /// from that cell.
    /// </summary>
    public void TurnCorner(IReadOnlyList<TCell> board, int columns, int row, int column)
    {
        cells.Clear();
        cells.Add(board[(row * columns) + column]);
        cells.Add(board[(row * columns) + column + 1]);
        cells.Add(board[((row + 1) * columns) + column + 1]);
        cells.Add(board[((row + 1) * columns) + column]);
    }

    protected override TurningTilePuzzle? Puzzle => controller;
}
