using System.Numerics;

namespace Lockwork.Engine.UI;

/// <summary>
/// Root of a UI tree drawn over the world in canvas units: 480 × 800, origin at the centre, y up.
/// Children's local positions are canvas units. Higher <see cref="SortOrder"/> draws (and hits) on top.
/// A canvas in the <see cref="CanvasBand.Strip"/> draws in the advert strip below the frame instead
/// (480 × 64, origin at the strip's centre) and takes no pointer.
/// </summary>
public sealed class Canvas : Component
{
    public int SortOrder { get; set; }

    public CanvasBand Band { get; set; } = CanvasBand.Frame;

    /// <summary>Screen (design pixels, origin bottom-left) to canvas units (origin centre).</summary>
    public static Vector2 ScreenToCanvas(Vector2 screen) => screen - new Vector2(240f, 400f);

    public static Vector2 CanvasToScreen(Vector2 canvas) => canvas + new Vector2(240f, 400f);
}

/// <summary>Which band of the window a canvas draws in.</summary>
public enum CanvasBand
{
    /// <summary>Over the 480 × 800 game frame.</summary>
    Frame,

    /// <summary>In the advert strip, the window's band below the frame.</summary>
    Strip,
}

/// <summary>The size and pivot of a UI element in canvas units; the hit and layout area.</summary>
public sealed class RectTransform : Component
{
    public RectTransform()
    {
    }

    public RectTransform(float width, float height)
    {
        Size = new Vector2(width, height);
    }

    public Vector2 Size { get; set; } = new(100f, 100f);

    /// <summary>0..1 within the rectangle; (0.5, 0.5) is the centre at the node's position.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The rectangle in the node's local space.</summary>
    public (Vector2 Min, Vector2 Max) LocalRect
    {
        get
        {
            var min = -Pivot * Size;
            return (min, min + Size);
        }
    }

    /// <summary>Whether a canvas point falls inside the (possibly rotated or scaled) rectangle.</summary>
    public bool Contains(Vector2 canvasPoint)
    {
        var local = Node.InverseTransformPoint(new Vector3(canvasPoint, 0f));
        var (min, max) = LocalRect;
        return local.X >= min.X && local.X <= max.X && local.Y >= min.Y && local.Y <= max.Y;
    }
}

/// <summary>Multiplies the opacity of its subtree and can stop it from taking the pointer.</summary>
public sealed class CanvasGroup : Component, IFadeable
{
    public float Alpha { get; set; } = 1f;

    /// <summary>When false, nothing in this subtree takes pointer events.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>When false, buttons and sliders in this subtree ignore the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The product of every group's alpha from this node up to the canvas.</summary>
    public static float EffectiveAlpha(Node node)
    {
        var alpha = 1f;
        for (var n = node; n is not null; n = n.Parent)
        {
            foreach (var group in n.GetComponents<CanvasGroup>())
            {
                alpha *= group.Alpha;
            }
        }

        return alpha;
    }

    /// <summary>False when a group on the node or above stops pointer events.</summary>
    public static bool RaycastsAllowed(Node node)
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            foreach (var group in n.GetComponents<CanvasGroup>())
            {
                if (!group.BlocksRaycasts)
                {
                    return false;
                }
            }
        }

        return true;
    }
}

/// <summary>A visible UI element (image, text); with <see cref="RaycastTarget"/> it takes the pointer.</summary>
public abstract class UIGraphic : Component, IColorable
{
    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;
}
