using System.Numerics;

namespace Lockwork.Engine.Input;

/// <summary>The state of the one pointer during a press, shared by every event of that gesture.</summary>
public sealed class PointerEventData
{
    /// <summary>Screen position in design pixels (origin bottom-left, y up).</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>When the latest event of the gesture happened, in seconds on the host's clock.</summary>
    public double Time { get; internal set; }

    /// <summary>Movement since the previous frame, in design pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary><see cref="Position"/> through the main camera (z = 0).</summary>
    public Vector3 WorldPosition { get; internal set; }

    /// <summary>The node the pointer went down on (front-most hit), kept until release.</summary>
    public Node? PointerPressNode { get; internal set; }

    /// <summary>The front-most node under the pointer now.</summary>
    public Node? PointerCurrentNode { get; internal set; }

    /// <summary>True from begin-drag until release.</summary>
    public bool Dragging { get; internal set; }
}
