using System.Numerics;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.UI;

namespace Lockwork.Engine.Input;

/// <summary>Screen ↔ world through the main camera, or through the default view when a scene has no camera yet.</summary>
public static class ScreenSpace
{
    private const float PixelsPerUnit = 100f;
    private static readonly Vector2 ScreenCentre = new(Camera.DesignWidth * 0.5f, Camera.DesignHeight * 0.5f);

    public static Vector3 ToWorld(Vector2 screen) =>
        Camera.Main is { } camera ? camera.ScreenToWorld(screen) : new Vector3((screen - ScreenCentre) / PixelsPerUnit, 0f);

    public static Vector2 FromWorld(Vector3 world) =>
        Camera.Main is { } camera ? camera.WorldToScreen(world) : (new Vector2(world.X, world.Y) * PixelsPerUnit) + ScreenCentre;

    /// <summary>
    /// Where a player would press a node: the centre of a UI element's rectangle, else the centre of
    /// its live collider (when that centre lies inside it), else the node's own position.
    /// </summary>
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

        return FromWorld(target);
    }
}
