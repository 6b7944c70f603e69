using Lockwork.Game.Levels.Shared.TurningTiles;

namespace Lockwork.Game.Levels.Level141;

/// <summary>The numbered mosaic: shuffled by fourteen turns, solved when every tile is back in its cell.</summary>
public sealed class Level141PuzzleController : TurningTilePuzzle<Level141Button, Level141Cell>
{
    /// <summary>The shuffle, one button index per turn.</summary>
    private static readonly byte[] startShake = [0, 4, 7, 2, 1, 0, 6, 1, 3, 4, 7, 5, 0, 1];

    protected override IEnumerable<int> ShuffleTurns => startShake.Select(index => (int)index);
}
