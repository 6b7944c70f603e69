using Lockwork.Engine;

namespace Lockwork.Game.Hints;

/// <summary>The idle nudge of the top bar. So far it only keeps its on/off switch.</summary>
public sealed class Inaction : Component
{
    public bool isActive { get; private set; }

    public void SetState(bool active) => isActive = active;
}
