using System.Numerics;
using Lockwork.Engine.UI;

namespace Lockwork.Engine.Rendering;

/// <summary>
/// Clips everything drawn by its node and subtree to a rectangle: the node's
/// <see cref="RectTransform"/> when it has one, else <see cref="Size"/> centred on the node (local
/// units). The clip is the rectangle's axis-aligned bounds on screen.
/// </summary>
public sealed class RectMask : Component
{
    public RectMask()
    {
    }

    public RectMask(float width, float height) => Size = new Vector2(width, height);

    /// <summary>The rectangle's size in local units when the node has no RectTransform.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The clip rectangle in the node's local space.</summary>
    public (Vector2 Min, Vector2 Max) LocalRect =>
        Node.GetComponent<RectTransform>() is { } rect ? rect.LocalRect : (-Size / 2f, Size / 2f);
}
