using System.Numerics;

namespace Lockwork.Engine.Input;

/// <summary>What the pointer did: moved, went down or came up.</summary>
public enum PointerInputKind
{
    Move,
    Press,
    Release,
}

/// <summary>
/// One pointer event as the window saw it, in design pixels (origin bottom-left, y up), with the
/// time it happened in seconds on the host's clock.
/// </summary>
public readonly record struct PointerInput(PointerInputKind Kind, Vector2 Position, double Time);
