using Lockwork.Game.Levels.Shared.TurningTiles;

namespace Lockwork.Game.Levels.Level141;

/// <summary>A cell of the numbered mosaic.</summary>
public sealed class Level141Cell : TurningTileCell
{
}
