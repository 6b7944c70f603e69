namespace Lockwork.Engine.Input;

/// <summary>
/// Something that takes a click and shows it: drawn a little larger while the pointer is over it
/// and a little smaller while it is held down on it. The draw list scales the node and everything
/// under it about the node's origin; the node's own scale, and tweens on it, are left alone.
/// </summary>
public interface IPressLook
{
    public const float HoverScale = 1.05f;
    public const float PressedScale = 0.94f;

    /// <summary>The scale to draw with this frame (1 when idle).</summary>
    float LookScale { get; }

    /// <summary>The usual look for a click target on <paramref name="node"/>: hover, pressed or idle.</summary>
    public static float LookOf(Node node)
    {
        if (node.World?.TryGetSystem<PointerSystem>() is not { } pointer || !pointer.IsHovering(node))
        {
            return 1f;
        }

        if (pointer.Current is { } gesture)
        {
            return PointerDispatch.HandlerNode<IPointerClickHandler>(gesture.PointerPressNode) == node ? PressedScale : 1f;
        }

        return HoverScale;
    }
}
