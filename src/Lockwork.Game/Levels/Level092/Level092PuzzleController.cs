using Lockwork.Game.Levels.Shared.TurningTiles;

namespace Lockwork.Game.Levels.Level092;

/// <summary>The symbol board: shuffled by seventeen turns, solved when every symbol is home.</summary>
public sealed class Level092PuzzleController : TurningTilePuzzle<Level092Button, Level092Cell>
{
    /// <summary>The shuffle, one button index per character.</summary>
    private const string startShake = "04721891061347850";

    protected override IEnumerable<int> ShuffleTurns => startShake.Select(digit => digit - '0');
}
