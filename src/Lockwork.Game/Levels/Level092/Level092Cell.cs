using Lockwork.Game.Levels.Shared.TurningTiles;

namespace Lockwork.Game.Levels.Level092;

/// <summary>A cell of the symbol board.</summary>
public sealed class Level092Cell : TurningTileCell
{
}
