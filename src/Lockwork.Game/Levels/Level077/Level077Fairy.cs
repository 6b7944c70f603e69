/*
 * Turns a pointer drag into a line across the board's squares. OnBeginDrag claims the fairy's own
 * square and makes it field.currentCell, the head of the line, which the board's fairies share;
 * each OnDrag can then move that head by one square. An empty square extends the line, while the
 * partner's square joins the pair and reports to the field. Once isComplete is set on both fairies
 * their drag handlers return at once, so the finished line survives the release.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level077;

/// <summary>
/// A fairy on the board. Dragged, it draws a line of its colour square by square through free
/// neighbouring squares; reaching its partner joins the pair, letting go anywhere else erases the line.
/// </summary>
public sealed class Level077Fairy : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Location077 spaces the centres 0.55 * 0.88 = 0.484 apart, so circles of this radius do not
    /// overlap and one pointer position matches at most one neighbour.
    /// </summary>
    private const float EnterRadius = 0.2f;
    private const float GrowSeconds = 0.1f;

    /// <summary>The four neighbours in the order they are tried: above, right, below, left (rows grow downwards).</summary>
    private static readonly (int Row, int Column, float Degrees)[] Neighbours = [(-1, 0, 90f), (0, 1, 0f), (1, 0, 270f), (0, -1, 180f)];

    public Color color = Color.White;

    public FairyType fairyType;

    public TutorialStar? star;

    public Level077Field field = null!;

    /// <summary>Its pair is joined.</summary>
    public bool isComplete;

    /// <summary>The squares of the line being drawn, in order.</summary>
    public List<Level077Cell> cellsLine = [];

    public int row;
    public int column;

    /// <summary>The last pointer world point.</summary>
    public Vector3 pointerPosition;

    public enum FairyType
    {
        GREEN = 0,
        RED = 1,
        BLUE = 2,
        PURPLE = 3,
        ORANGE = 4,
        YELLOW = 5,
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (isComplete)
        {
            return;
        }

        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        var cell = field.cells[row, column];
        field.currentCell = cell;
        cell.IsUsedCell = true;
        cellsLine.Add(cell);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (isComplete || field.currentCell is not { } head)
        {
            return;
        }

        pointerPosition = PointerWorld.Of(eventData);
        // At most one square is entered per event, and only beside the head, so a pointer that
        // skips a square extends nothing until it returns next to the head.
        foreach (var (rowStep, columnStep, degrees) in Neighbours)
        {
            var next = NeighbourUnderPointer(head.row + rowStep, head.column + columnStep);
            if (next is not null)
            {
                Enter(head, next, degrees);
                return;
            }
        }
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (isComplete)
        {
            return;
        }

        AudioManager.Instance?.PlaySound(SoundNames.Error);
        foreach (var cell in cellsLine)
        {
            cell.ResetCell();
        }

        cellsLine.Clear();
    }

    protected override void Start()
    {
        // The numbers are copied from the parent square, where Level077Field.Start writes them, so
        // they are right only if that has run first.
        var cell = Node.Parent!.GetComponent<Level077Cell>()!;
        row = cell.row;
        column = cell.column;
        star?.AddToLevelList();
    }

    /// <summary>
    /// Gives null off the board (row -1 above square (0, 0)), for a square already marked used and
    /// for one whose centre is too far from the pointer. A line therefore cannot cross itself or
    /// step back.
    /// </summary>
    private Level077Cell? NeighbourUnderPointer(int nextRow, int nextColumn)
    {
        var last = field.fieldLength - 1;
        if (nextRow < 0 || nextRow > last || nextColumn < 0 || nextColumn > last)
        {
            return null;
        }

        var cell = field.cells[nextRow, nextColumn];
        return !cell.IsUsedCell && PointerWorld.IsBelow(PointerWorld.PlanarDistance(pointerPosition, cell.Node.Position), EnterRadius) ? cell : null;
    }

    private void Enter(Level077Cell head, Level077Cell next, float degrees)
    {
        // A fairy of another type blocks the way: the head stays put and the drag can continue in
        // another direction.
        if (next.cellType != Level077CellType.EMPTY)
        {
            if (next.fairy is { } partner && partner.fairyType == fairyType)
            {
                Join(head, partner, degrees);
            }

            return;
        }

        // The segment belongs to the square being left, so the newest square shows none until the
        // line moves on.
        DrawSegment(head, degrees);
        field.currentCell = next;
        next.IsUsedCell = true;
        cellsLine.Add(next);
    }

    private void Join(Level077Cell head, Level077Fairy partner, float degrees)
    {
        // Both flags must be set before CheckFairy, which gives up at the first fairy square that
        // is not complete.
        isComplete = true;
        partner.isComplete = true;
        star?.Complete();
        partner.star?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.Spell);
        DrawSegment(head, degrees);
        foreach (var cell in cellsLine)
        {
            cell.SplashLine();
        }

        field.CheckFairy();
        cellsLine.Clear();
        Enabled = false;
    }

    private void DrawSegment(Level077Cell cell, float degrees)
    {
        cell.line.Color = color;
        cell.line.Node.ScaleXTo(1f, GrowSeconds);
        cell.line.Node.LocalRotation = new Vector3(0f, 0f, degrees);
    }
}
