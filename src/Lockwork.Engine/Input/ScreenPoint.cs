using System.Numerics;
using Lockwork.Engine.Physics;
using Lockwork.Engine.UI;

namespace Lockwork.Engine.Input;

/// <summary>Where on the screen (design pixels, origin bottom-left) a click on a node lands.</summary>
public static class ScreenPoint
{
    /// <summary>A UI element's rectangle centre, or a world node's collider centre (or position) through the camera.</summary>
    public static Vector2 CentreOf(Node node)
    {
        if (node.GetComponent<RectTransform>() is { } rect && node.GetComponentInParent<Canvas>() is not null)
        {
            var (min, max) = rect.LocalRect;
            var centre = node.TransformPoint(new Vector3((min + max) * 0.5f, 0f));
            return Canvas.CanvasToScreen(new Vector2(centre.X, centre.Y));
        }

        var target = node.Position;
        if (node.GetComponents<Collider2D>().FirstOrDefault(c => c.IsActiveAndEnabled) is { } collider)
        {
            var centre = collider.Bounds.Center;
            if (collider.OverlapPoint(centre))
            {
                target = new Vector3(centre, target.Z);
            }
        }

        return ScreenSpace.FromWorld(target);
    }
}
