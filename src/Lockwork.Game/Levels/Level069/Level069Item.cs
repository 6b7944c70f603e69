/*
 * Lets a piece be dragged on and off the board, keeping cell colours in step. PickUp clears the
 * piece's pattern, detaches it and has the controller repaint the rest; Drop attaches it to a free
 * cell, paints and asks the controller to check for a win, or sends it home. The node's parent
 * records which cell a piece stands on, and each cell's State records its paint.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level069;

/// <summary>
/// A coloured piece: set on a cell it paints its pattern around it; lifted off, its paint goes and
/// the other pieces' patterns are laid again.
/// </summary>
public sealed class Level069Item : FreeDrag
{
    /// <summary>A piece off the board rests at this scale.</summary>
    public const float RestScale = 0.5f;

    private const float LiftedScale = 1.1f;
    private const float LiftSeconds = 0.5f;
    private const float DragZ = -0.03f;
    private const float ReturnSeconds = 0.5f;
    private const float SettleSeconds = 0.2f;
    private const float SettleDelay = 0.1f;

    public Level069CellsController cellsController = null!;

    public Level069ColorState state;

    public TutorialStar? star;

    public Vector3 startPos;

    /// <summary>The cell the piece stands on, if any.</summary>
    public Level069Cell? GetParent() => Node.Parent?.GetComponent<Level069Cell>();

    /// <summary>Paints (alpha 1) or clears (alpha 0) this piece's pattern around <paramref name="cell"/>.</summary>
    public void ChangeCellsColor(float alpha, Level069Cell cell)
    {
        var color = Level069Patterns.ColorOf(state);
        // A GREEN piece on (1, 2) has parity 1 and paints (2, 1), (0, 2) and (2, 2); its own cell
        // is not in the pattern.
        foreach (var (column, row) in Level069Patterns.CellsAround(state, cell.column, cell.row))
        {
            ChangeColor(column, row, color, alpha);
        }
    }

    public void ChangeColor(int nextColumn, int nextRow, Color color, float alpha)
    {
        var size = cellsController.cellsLength;
        if (nextColumn < 0 || nextColumn >= size || nextRow < 0 || nextRow >= size)
        {
            return;
        }

        var cell = cellsController.cells[nextColumn, nextRow];
        // The first colour on a cell holds: another colour can neither cover nor clear it.
        // Clearing may wipe paint shared with a piece of the same colour, which CheckItems then
        // restores.
        if (cell.isDisabled || (cell.State != Level069ColorState.WHITE && cell.State != state))
        {
            return;
        }

        cell.ChangeColor(color, alpha);
        cell.State = alpha > 0f ? state : Level069ColorState.WHITE;
    }

    protected override void Start()
    {
        star?.AddToLevelList();
        startPos = Node.Position;
        onBeginDrag += PickUp;
        onEndDrag += Drop;
    }

    private void PickUp()
    {
        star?.Complete();
        Tween.Kill(Node);
        Node.ScaleTo(LiftedScale, LiftSeconds);
        if (cellsController.GetCell(Node) is { } cell)
        {
            ChangeCellsColor(0f, cell);
            // Must come before CheckItems, which repaints every piece whose parent is a cell and
            // would otherwise lay this pattern again.
            Node.SetParent(cellsController.Node.Parent, keepWorld: true);
            cellsController.CheckItems();
        }

        Node.Position = Node.Position with { Z = DragZ };
    }

    private void Drop()
    {
        var cell = cellsController.GetCell(Node);
        // A lifted piece has already left its cell, so it may be dropped back there. On a miss no
        // paint needs undoing, as PickUp cleared it.
        if (cell is null || cell.Piece is not null)
        {
            Node.MoveTo(startPos, ReturnSeconds);
            Node.ScaleTo(RestScale, ReturnSeconds);
            return;
        }

        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        Node.SetParent(cell.Node, keepWorld: true);
        Node.MoveLocalTo(Vector3.Zero, SettleSeconds);
        Node.ScaleTo(1f, SettleSeconds).SetDelay(SettleDelay);
        ChangeCellsColor(1f, cell);
        // Comes last because the check reads the new parent and the cell states, which are set at
        // once while the tweens still run.
        cellsController.CheckCells();
    }
}
