using Lockwork.Engine;

namespace Lockwork.Game.Hints;

/// <summary>The hint cursors (hand, phone, arrow). So far it only counts the resets it is asked for.</summary>
public sealed class TutorialController : Singleton<TutorialController>
{
    public int ResetCount { get; private set; }

    /// <summary>Stops and hides every hint cursor.</summary>
    public void Reset() => ResetCount++;
}
