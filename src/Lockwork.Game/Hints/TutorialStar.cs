using Lockwork.Engine;

namespace Lockwork.Game.Hints;

/// <summary>A hint marker of a room step, kept in the level controller's registry while open.</summary>
public sealed class TutorialStar : Component
{
}
