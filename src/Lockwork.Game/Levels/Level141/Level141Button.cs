using Lockwork.Game.Levels.Shared.TurningTiles;

namespace Lockwork.Game.Levels.Level141;

/// <summary>A brass knob between four tiles of the numbered mosaic: each press turns them a quarter round.</summary>
public sealed class Level141Button : TurningTileButton<Level141Cell, Level141PuzzleController>
{
}
