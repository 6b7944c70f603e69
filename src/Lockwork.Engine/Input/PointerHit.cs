using System.Numerics;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.UI;

namespace Lockwork.Engine.Input;

/// <summary>
/// Finds the front-most node under a screen point: canvas elements first (highest sort order, then
/// the last drawn), then world colliders in reverse draw order. Pointer space ends at the frame's
/// edge: nothing is hit outside it, and the advert strip's canvases take no pointer.
/// </summary>
internal static class PointerHit
{
    public static Node? FrontMost(World world, Vector2 screen) =>
        InFrame(screen) ? CanvasHit(world, screen) ?? WorldHit(world, screen) : null;

    public static bool InFrame(Vector2 screen) =>
        screen.X >= 0f && screen.X < Camera.DesignWidth && screen.Y >= 0f && screen.Y < Camera.DesignHeight;

    private static Node? CanvasHit(World world, Vector2 screen)
    {
        var point = Canvas.ScreenToCanvas(screen);
        var canvases = new List<(Canvas Canvas, int Index)>();
        foreach (var root in world.Root.Children)
        {
            CollectCanvases(root, canvases);
        }

        canvases.Sort(static (a, b) => a.Canvas.SortOrder != b.Canvas.SortOrder ? b.Canvas.SortOrder.CompareTo(a.Canvas.SortOrder) : b.Index.CompareTo(a.Index));
        foreach (var (canvas, _) in canvases)
        {
            if (LastHit(canvas.Node, point) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    /// <summary>The active frame canvases in hierarchy order (inactive subtrees hold none that count).</summary>
    private static void CollectCanvases(Node node, List<(Canvas Canvas, int Index)> canvases)
    {
        if (!node.ActiveSelf)
        {
            return;
        }

        if (node.GetComponent<Canvas>() is { IsActiveAndEnabled: true, Band: CanvasBand.Frame } canvas)
        {
            canvases.Add((canvas, canvases.Count));
        }

        foreach (var child in node.Children)
        {
            CollectCanvases(child, canvases);
        }
    }

    /// <summary>The element drawn last (deepest, latest sibling) under a canvas point within an active subtree.</summary>
    private static Node? LastHit(Node node, Vector2 canvasPoint)
    {
        if (!node.ActiveSelf)
        {
            return null;
        }

        var children = node.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (LastHit(children[i], canvasPoint) is { } hit)
            {
                return hit;
            }
        }

        return IsHitElement(node, canvasPoint) ? node : null;
    }

    /// <summary>
    /// A graphic that is switched off or not a raycast target lets the point through to whatever
    /// lies behind.
    /// </summary>
    private static bool IsHitElement(Node node, Vector2 canvasPoint) =>
        node.GetComponents<UIGraphic>().Any(g => g.IsActiveAndEnabled && g.RaycastTarget) &&
        node.GetComponent<RectTransform>() is { } rect && rect.Contains(canvasPoint) &&
        CanvasGroup.RaycastsAllowed(node);

    private static Node? WorldHit(World world, Vector2 screen)
    {
        if (world.TryGetSystem<PhysicsSystem>() is not { } physics)
        {
            return null;
        }

        var point = ScreenSpace.ToWorld(screen);
        // Distinct counts a node with several overlapping colliders once, so it can still take the
        // short way out below.
        var hits = physics.OverlapPointAll(new Vector2(point.X, point.Y)).Select(c => c.Node).Distinct().ToList();
        if (hits.Count <= 1)
        {
            return hits.FirstOrDefault();
        }

        // Indexing the whole world is only worth it when two or more nodes compete.
        var hierarchy = new Dictionary<Node, long>();
        foreach (var (node, index) in world.AllNodes().Select((n, i) => (n, (long)i)))
        {
            hierarchy[node] = index;
        }

        return hits.MaxBy(node => OrderOf(node, hierarchy));
    }

    /// <summary>The node's place in draw order: its own sprite's order (0 without one), world z, hierarchy index.</summary>
    private static RenderOrder OrderOf(Node node, Dictionary<Node, long> hierarchy) =>
        new(node.GetComponent<SpriteRenderer>()?.Order ?? 0, node.Position.Z, hierarchy.GetValueOrDefault(node));
}
