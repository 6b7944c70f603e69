namespace Lockwork.Game.Levels.Shared;

/// <summary>
/// The rule of the square merge boards (room 95's tiles, the second bonus room's fruit): a swipe
/// pushes every piece as far as it goes towards one edge, line by line and the pieces nearest that
/// edge first; a piece that meets an equal one merges into it and stops.
/// </summary>
/// <param name="cells">The board's cells by row and column.</param>
/// <param name="pieceIn">The piece standing in a cell, if any.</param>
/// <param name="place">Moves a piece into a cell.</param>
/// <param name="matches">Whether two pieces are equal and so merge.</param>
/// <param name="merge">Merges the moving piece (first) into the standing one (second).</param>
public sealed class MergeBoard<TCell, TPiece>(
    TCell[,] cells,
    Func<TCell, TPiece?> pieceIn,
    Action<TPiece, TCell> place,
    Func<TPiece, TPiece, bool> matches,
    Action<TPiece, TPiece> merge)
    where TPiece : class
{
    private readonly int size = cells.GetLength(0);

    /// <summary>
    /// Pushes every piece one way: (0, -1) left, (0, 1) right, (-1, 0) up, (1, 0) down. Answers
    /// whether any piece changed cells.
    /// </summary>
    public bool Swipe(int rowStep, int columnStep)
    {
        var rowsFirst = rowStep == 0;
        var fromEnd = rowStep + columnStep > 0;
        var moved = false;
        for (var line = 0; line < size; line++)
        {
            for (var i = 0; i < size; i++)
            {
                var along = fromEnd ? size - 1 - i : i;
                var (row, column) = rowsFirst ? (line, along) : (along, line);
                moved |= Push(row, column, rowStep, columnStep);
            }
        }

        return moved;
    }

    /// <summary>An empty cell, or two equal pieces side by side: some swipe can still change the board.</summary>
    public bool HasMoveLeft()
    {
        for (var row = 0; row < size; row++)
        {
            for (var column = 0; column < size; column++)
            {
                if (pieceIn(cells[row, column]) is not { } piece)
                {
                    return true;
                }

                if ((column + 1 < size && pieceIn(cells[row, column + 1]) is { } right && matches(right, piece))
                    || (row + 1 < size && pieceIn(cells[row + 1, column]) is { } below && matches(below, piece)))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>Pushes the piece at (<paramref name="row"/>, <paramref name="column"/>) as far as it goes; answers whether it changed cells.</summary>
    private bool Push(int row, int column, int rowStep, int columnStep)
    {
        if (pieceIn(cells[row, column]) is not { } piece)
        {
            return false;
        }

        var moved = false;
        while (row + rowStep >= 0 && row + rowStep < size && column + columnStep >= 0 && column + columnStep < size)
        {
            var next = cells[row + rowStep, column + columnStep];
            if (pieceIn(next) is not { } standing)
            {
                place(piece, next);
                moved = true;
                (row, column) = (row + rowStep, column + columnStep);
                continue;
            }

            if (matches(piece, standing))
            {
                merge(piece, standing);
            }

            break;
        }

        return moved;
    }
}
