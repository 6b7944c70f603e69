using Lockwork.Engine;

namespace Lockwork.Game.UI;

/// <summary>The level-select grid. So far it only counts the refreshes it is asked for.</summary>
public sealed class UILevelsController : Component
{
    public int UpdateCount { get; private set; }

    /// <summary>Refreshes every door of the tower.</summary>
    public void UpdateLevelButtons() => UpdateCount++;
}
