using System.Numerics;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;

namespace Lockwork.Engine.UI;

/// <summary>
/// What the keyboard pointer shows, in the focus ring's brass and cream: a frame round the place a held
/// piece was carried to but could not reach, just outside it, and the free pointer as a small ring with a dot at its tip that
/// grows while the button is down. Both are outlines, so nothing under them is hidden.
/// </summary>
internal sealed class KeyboardPointerLook
{
    /// <summary>A place with no collider of its own is framed as a square this wide around its point.</summary>
    private const float SpotSide = 56f;
    /// <summary>Places larger than this (a floor, a whole wall) are marked at their centre instead of framed.</summary>
    private const float MaxFramed = 240f;
    private const float PlaceGap = 4f;
    private const float ArrivedWithin = 16f;
    private const float PlaceWidth = 4f;
    private const float CursorSide = 38f;
    private const float PressedCursorSide = 30f;
    private const float CursorWidth = 5f;
    private const float DotSide = 10f;
    private const float PressedDotSide = 18f;

    private Node? root;

    public void Show(World world, KeyboardPointer pointer)
    {
        DropPlace? place = pointer.Held is { } held && pointer.CurrentPlace is { } current && !HasArrived(held, current) ? current : null;
        if (place is null && !pointer.IsOn)
        {
            root?.SetActive(false);
            return;
        }

        if (root is null || root.IsDestroyed || root.IsMarkedForDestroy)
        {
            root = world.Add(Build());
        }

        root.SetActive(true);
        var frame = root.Children[0];
        frame.SetActive(place is not null);
        if (place is { } at)
        {
            var (min, max) = Bounds(at);
            FocusSystem.ShapeRing(frame, (min + max) / 2f, max - min + new Vector2(2f * (PlaceGap + PlaceWidth)), 10f, PlaceWidth);
        }

        var cursor = root.Children[1];
        cursor.SetActive(pointer.IsOn);
        if (pointer.IsOn)
        {
            var side = pointer.IsButtonDown ? PressedCursorSide : CursorSide;
            FocusSystem.ShapeRing(cursor, Canvas.ScreenToCanvas(pointer.Position), new Vector2(side), side / 2f, CursorWidth);
            var dot = pointer.IsButtonDown ? PressedDotSide : DotSide;
            var tip = cursor.Children[1];
            tip.LocalPosition = Vector3.Zero;
            tip.GetComponent<RectTransform>()!.Size = new Vector2(dot);
            tip.GetComponent<UIImage>()!.CornerRadius = dot / 2f;
        }
    }

    /// <summary>A piece that sits on its place is shown there by its own ring; a frame is for a place it could not reach (a lever held back on its track).</summary>
    private static bool HasArrived(Node held, DropPlace place) =>
        Vector2.Distance(Input.ScreenSpace.FromWorld(held.Position), place.Screen) < ArrivedWithin;

    /// <summary>The place's colliders on the canvas; a square round its point when it has none or they are wider than a piece.</summary>
    private static (Vector2 Min, Vector2 Max) Bounds(DropPlace place)
    {
        var centre = Canvas.ScreenToCanvas(place.Screen);
        var spot = (centre - new Vector2(SpotSide / 2f), centre + new Vector2(SpotSide / 2f));
        var corners = place.Node.GetComponents<Collider2D>().Where(c => c.IsActiveAndEnabled)
            .SelectMany(c => new[] { c.Bounds.Min, c.Bounds.Max })
            .Select(p => Canvas.ScreenToCanvas(Input.ScreenSpace.FromWorld(new Vector3(p, 0f))))
            .ToList();
        if (corners.Count == 0)
        {
            return spot;
        }

        var (min, max) = (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
        return Vector2.Max(max - min, Vector2.Zero) is { X: <= MaxFramed, Y: <= MaxFramed } ? (min, max) : spot;
    }

    private static Node Build()
    {
        var root = new Node("KeyboardPointer", new Canvas { SortOrder = FocusSystem.RingSortOrder });
        root.AddChild(FocusSystem.BuildRingFrame("Place"));
        var cursor = FocusSystem.BuildRingFrame("Cursor");
        cursor.AddChild("Tip", new RectTransform(), new UIImage { Color = FocusSystem.Brass, OutlineColor = FocusSystem.Core, OutlineWidth = 1.5f, RaycastTarget = false });
        root.AddChild(cursor);
        return root;
    }
}
