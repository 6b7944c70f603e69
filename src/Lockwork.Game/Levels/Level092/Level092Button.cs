using Lockwork.Game.Levels.Shared.TurningTiles;

namespace Lockwork.Game.Levels.Level092;

/// <summary>A rotation button of the symbol board.</summary>
public sealed class Level092Button : TurningTileButton<Level092Cell, Level092PuzzleController>
{
}
