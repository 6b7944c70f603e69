using Lockwork.Engine;

namespace Lockwork.Game.Toolkit;

/// <summary>A shake detector, kept in the level controller's registry while armed.</summary>
public sealed class ShakePhoneBehaviours : Component
{
}
