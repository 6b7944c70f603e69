using Lockwork.Engine;

namespace Lockwork.Game.Levels.Level069;

/// <summary>
/// What each piece colour paints. Odd columns sit half a cell lower, so a step to a side column
/// lands a row further down from an odd column: side steps add the column's parity to the row.
/// </summary>
public static class Level069Patterns
{
    private static readonly Dictionary<Level069ColorState, Color> Colors = new()
    {
        [Level069ColorState.GREEN] = new Color(0f, 1f, 0f),
        [Level069ColorState.BLUE] = new Color(0f, 0.5f, 1f),
        [Level069ColorState.YELLOW] = new Color(1f, 0.922f, 0.016f),
        [Level069ColorState.RED] = new Color(1f, 0.15f, 0.5f),
        [Level069ColorState.PURPLE] = new Color(0.7f, 0.3f, 1f),
        [Level069ColorState.WHITE] = Color.White,
    };

    /// <summary>Column step and row step (before the parity correction of side steps), in painting order.</summary>
    private static readonly Dictionary<Level069ColorState, (int Column, int Row)[]> Steps = new()
    {
        [Level069ColorState.GREEN] = [(1, -2), (-1, -1), (1, -1)],
        [Level069ColorState.BLUE] = [(-1, 0), (0, 1), (1, 1)],
        [Level069ColorState.YELLOW] = [(-1, 0), (0, 1), (1, -1)],
        [Level069ColorState.RED] = [(-1, 0), (-1, -1)],
        [Level069ColorState.PURPLE] = [(0, -1), (-1, -1), (1, -1)],
        [Level069ColorState.WHITE] = [],
    };

    public static Color ColorOf(Level069ColorState state) => Colors[state];

    /// <summary>The cells a piece of <paramref name="state"/> on (column, row) paints, in order; some may lie off the board.</summary>
    public static IEnumerable<(int Column, int Row)> CellsAround(Level069ColorState state, int column, int row)
    {
        var parity = column % 2;
        foreach (var (stepColumn, stepRow) in Steps[state])
        {
            yield return stepColumn == 0 ? (column, row + stepRow) : (column + stepColumn, row + parity + stepRow);
        }
    }
}
