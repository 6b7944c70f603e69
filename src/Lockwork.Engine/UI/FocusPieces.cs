using System.Numerics;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;

namespace Lockwork.Engine.UI;

/// <summary>
/// A room's own pieces that take a tap or a drag, for the keyboard focus: a node with a live click,
/// press or release handler (a lever or a button that acts on the press alone is as much a piece as
/// one that waits for the click), or else a drag handler, reached through an enabled world collider
/// (its own or a child's). A piece takes the focus only while a press somewhere on it would reach it,
/// so a piece under a window or another piece is passed by.
/// </summary>
internal static class FocusPieces
{
    private const int Grid = 8;

    /// <summary>Every node that a world collider hands its tap or drag to, once each.</summary>
    public static IEnumerable<Node> All(World world) =>
        world.AllNodes()
            .Where(node => node.ActiveInHierarchy && !node.IsMarkedForDestroy && IsLiveWorldCollider(node))
            .Select(TakerOf)
            .OfType<Node>()
            .Distinct();

    /// <summary>Whether the node itself takes a tap now: a live click, press or release handler on it.</summary>
    public static bool TakesTaps(Node node) =>
        node.Components.Any(c => c.IsActiveAndEnabled && c is IPointerClickHandler or IPointerDownHandler or IPointerUpHandler);

    /// <summary>The node a tap on <paramref name="hit"/> goes to: the nearest, from it up, that takes taps.</summary>
    public static Node? TapHandler(Node? hit)
    {
        for (var node = hit; node is not null && !node.IsDestroyed; node = node.Parent)
        {
            if (TakesTaps(node))
            {
                return node;
            }
        }

        return null;
    }

    /// <summary>Whether the node takes taps through a world collider at all (on screen or not).</summary>
    public static bool IsPiece(Node node) =>
        node.GetComponentInParent<Canvas>() is null && Colliders(node).Any();

    /// <summary>A screen point where a press reaches the piece: its centre when that is free, else the first free spot of a grid over it.</summary>
    public static Vector2? TapPoint(World world, Node piece)
    {
        foreach (var collider in Colliders(piece))
        {
            var bounds = collider.Bounds;
            if (Reaches(world, collider, piece, bounds.Center) is { } centre)
            {
                return centre;
            }

            for (var y = 0; y < Grid; y++)
            {
                for (var x = 0; x < Grid; x++)
                {
                    var point = bounds.Min + ((bounds.Max - bounds.Min) * new Vector2((x + 0.5f) / Grid, (y + 0.5f) / Grid));
                    if (Reaches(world, collider, piece, point) is { } screen)
                    {
                        return screen;
                    }
                }
            }
        }

        return null;
    }

    /// <summary>The piece's colliders as seen on screen: one box around them in screen units (design pixels, origin bottom-left).</summary>
    public static (Vector2 Min, Vector2 Max) ScreenBounds(Node piece)
    {
        var corners = Colliders(piece)
            .SelectMany(c => new[] { c.Bounds.Min, c.Bounds.Max })
            .Select(p => ScreenSpace.FromWorld(new Vector3(p, 0f)))
            .ToList();
        return (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    private static Vector2? Reaches(World world, Collider2D collider, Node piece, Vector2 worldPoint)
    {
        var screen = ScreenSpace.FromWorld(new Vector3(worldPoint, 0f));
        return collider.OverlapPoint(worldPoint) && PointerHit.InFrame(screen) &&
               TakerOf(PointerHit.FrontMost(world, screen)) == piece
            ? screen
            : null;
    }

    /// <summary>The enabled world colliders whose presses go to the piece.</summary>
    private static IEnumerable<Collider2D> Colliders(Node piece) =>
        piece.SelfAndDescendants()
            .Where(node => node.ActiveInHierarchy && IsLiveWorldCollider(node) && TakerOf(node) == piece)
            .SelectMany(node => node.GetComponents<Collider2D>().Where(c => c.IsActiveAndEnabled));

    /// <summary>The node a press on <paramref name="hit"/> works: the one its tap goes to, else the one it drags.</summary>
    public static Node? TakerOf(Node? hit) => TapHandler(hit) ?? PointerDispatch.HandlerNode<IBeginDragHandler>(hit);

    /// <summary>Whether the node itself takes the focus as a piece: it takes taps, or drags.</summary>
    public static bool TakesFocus(Node node) =>
        TakesTaps(node) || node.Components.Any(c => c.IsActiveAndEnabled && c is IBeginDragHandler);

    /// <summary>Whether the piece is only dragged: it takes a drag and no click, so the keyboard picks it up rather than taps it.</summary>
    public static bool IsDragged(Node piece) =>
        PointerDispatch.HandlerNode<IPointerClickHandler>(piece) != piece && PointerDispatch.HandlerNode<IBeginDragHandler>(piece) == piece;

    private static bool IsLiveWorldCollider(Node node) =>
        node.GetComponents<Collider2D>().Any(c => c.IsActiveAndEnabled) && node.GetComponentInParent<Canvas>() is null;
}
