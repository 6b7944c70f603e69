using System.Numerics;
using Lockwork.Engine.Input;
using Lockwork.Engine.Rendering;

namespace Lockwork.Engine.UI;

/// <summary>
/// The keyboard focus: at most one element that takes a click (a button, a door of the tower, a
/// room's own piece), which <see cref="Tap"/> clicks. Only elements a click would reach take it (live,
/// interactable, not declining through <see cref="IFocusable"/>, and front-most at their centre, or
/// for a piece somewhere on it, so nothing under a window), and <see cref="Move"/> steps through them
/// in reading order, the UI's first and the room's pieces after it. The ring around the focused
/// element shows once the keyboard is used and hides again when the pointer is pressed, so mouse
/// play never sees it; it lies just outside the element's edge, never over what the element shows.
/// </summary>
public sealed class FocusSystem : IFrameSystem
{
    /// <summary>Above every other canvas, adverts included.</summary>
    public const int RingSortOrder = 5000;

    /// <summary>Centres closer in height than this read as one row.</summary>
    public const float RowTolerance = 24f;

    private const float RingGap = 3f;
    private const float HeldGap = 6f;
    private const float RingWidth = 6f;
    private const float CoreWidth = 2f;

    internal static readonly Color Brass = new(0.86f, 0.64f, 0.18f);
    internal static readonly Color Core = new(1f, 0.97f, 0.86f);

    private Node? ring;
    private Vector2? pressedAt;
    private bool tapPressQueued;

    public FramePhase Phase => FramePhase.LateUpdate;

    /// <summary>The focused element, or none.</summary>
    public Node? Current { get; private set; }

    /// <summary>The ring's node once it has been drawn.</summary>
    public Node? Ring => ring;

    /// <summary>Whether the ring is drawn: the keyboard has been used since the last pointer press.</summary>
    public bool RingShown { get; private set; }

    /// <summary>Gives the focus to an element (none clears it); the ring shows or not as before.</summary>
    public void Focus(Node? target) => Current = target;

    /// <summary>Whether a room's piece is held down by <see cref="Press"/>.</summary>
    public bool IsPressing => pressedAt is not null;

    /// <summary>
    /// Puts a finger on the element: a button is clicked at once (<see cref="Tap"/>); a room's piece is
    /// pressed through the pointer and stays pressed until <see cref="Release"/>, so a piece that acts
    /// while held (a lever, a firefly) is held as long as the key is.
    /// </summary>
    public void Press(World world, Node target)
    {
        if (!FocusPieces.IsPiece(target))
        {
            Tap(world, target);
            return;
        }

        if (pressedAt is null && FocusPieces.TapPoint(world, target) is { } point)
        {
            world.System<PointerSystem>().Enqueue(new PointerInput(PointerInputKind.Press, point, world.Time));
            pressedAt = point;
            KeyboardPressQueued();
        }
    }

    /// <summary>Lets go of the piece held by <see cref="Press"/>, where it was pressed: a press and release in place are its click.</summary>
    public void Release(World world)
    {
        if (pressedAt is { } point)
        {
            world.System<PointerSystem>().Enqueue(new PointerInput(PointerInputKind.Release, point, world.Time));
            pressedAt = null;
        }
    }

    /// <summary>
    /// Clicks the element as the pointer would: a button at its centre (its click runs its actions), a
    /// room's piece by a press and release on it through the pointer, so it reacts as to a click.
    /// </summary>
    public void Tap(World world, Node target)
    {
        if (FocusPieces.IsPiece(target))
        {
            if (FocusPieces.TapPoint(world, target) is { } point)
            {
                var pointer = world.System<PointerSystem>();
                pointer.Enqueue(new PointerInput(PointerInputKind.Press, point, world.Time));
                pointer.Enqueue(new PointerInput(PointerInputKind.Release, point, world.Time));
                KeyboardPressQueued();
            }

            return;
        }

        var screen = ScreenPoint.CentreOf(target);
        var data = new PointerEventData
        {
            Position = screen,
            PressPosition = screen,
            WorldPosition = ScreenSpace.ToWorld(screen),
            Time = world.Time,
            PointerPressNode = target,
            PointerCurrentNode = target,
        };
        PointerDispatch.Send<IPointerClickHandler>(target, h => h.OnPointerClick(data));
    }

    /// <summary>The pointer press queued now is the keyboard's own, so it leaves the ring shown.</summary>
    internal void KeyboardPressQueued() => tapPressQueued = true;

    /// <summary>Shows the ring from now on, until the pointer is pressed.</summary>
    public void ShowRing() => RingShown = true;

    /// <summary>
    /// Moves the focus one target on (<paramref name="step"/> 1) or back (-1) in reading order among the
    /// targets inside <paramref name="scope"/> (all of them without one), wrapping at either end. From
    /// no focus, forward starts at the first and back at the last.
    /// </summary>
    public void Move(World world, int step, Node? scope)
    {
        var targets = Targets(world, scope);
        ShowRing();
        if (targets.Count == 0)
        {
            Current = null;
            return;
        }

        var index = Current is null ? -1 : targets.IndexOf(Current);
        Current = index < 0
            ? targets[step > 0 ? 0 : targets.Count - 1]
            : targets[(index + step + targets.Count) % targets.Count];
    }

    /// <summary>The current focus if it still takes a click inside <paramref name="scope"/>, else none.</summary>
    public Node? CurrentIn(World world, Node? scope) =>
        Current is { } target && IsTarget(world, target, scope) ? target : null;

    /// <summary>
    /// Every element that takes the focus inside <paramref name="scope"/>: the UI's in reading order (rows
    /// top to bottom, each left to right), then the room's pieces in reading order.
    /// </summary>
    public static List<Node> Targets(World world, Node? scope)
    {
        var nodes = scope is null ? world.AllNodes() : scope.SelfAndDescendants();
        var controls = nodes.Where(node => !FocusPieces.IsPiece(node) && IsTarget(world, node, scope)).Select(node => (node, ScreenPoint.CentreOf(node)));
        var pieces = FocusPieces.All(world).Where(node => IsTarget(world, node, scope)).Select(node => (node, Centre(FocusPieces.ScreenBounds(node))));
        return [.. ReadingOrder(controls), .. ReadingOrder(pieces)];
    }

    private static Vector2 Centre((Vector2 Min, Vector2 Max) box) => (box.Min + box.Max) / 2f;

    /// <summary>Rows top to bottom (centres within <see cref="RowTolerance"/> share one), each left to right.</summary>
    internal static List<T> ReadingOrder<T>(IEnumerable<(T Item, Vector2 Centre)> targets)
    {
        var found = targets.OrderByDescending(t => t.Centre.Y).ToList();

        var ordered = new List<T>(found.Count);
        for (var rowStart = 0; rowStart < found.Count;)
        {
            var rowTop = found[rowStart].Centre.Y;
            var rowEnd = rowStart + 1;
            while (rowEnd < found.Count && rowTop - found[rowEnd].Centre.Y < RowTolerance)
            {
                rowEnd++;
            }

            ordered.AddRange(found.Skip(rowStart).Take(rowEnd - rowStart).OrderBy(t => t.Centre.X).Select(t => t.Item));
            rowStart = rowEnd;
        }

        return ordered;
    }

    /// <summary>
    /// The element a press at a screen point works, as the focus knows it: a UI element by its click
    /// handler, a room's piece by what takes its tap or its drag; none where nothing would.
    /// </summary>
    public static Node? TargetAt(World world, Vector2 screen)
    {
        var hit = PointerHit.FrontMost(world, screen);
        return hit?.GetComponentInParent<Canvas>() is null ? FocusPieces.TakerOf(hit) : PointerDispatch.HandlerNode<IPointerClickHandler>(hit);
    }

    /// <summary>
    /// Whether an element inside <paramref name="scope"/> takes a click now and a click would reach it:
    /// a UI element that shows, on its centre; a room's piece, somewhere on it.
    /// </summary>
    public static bool IsTarget(World world, Node node, Node? scope)
    {
        var components = node.Components;
        if (node.IsDestroyed || node.IsMarkedForDestroy || !node.ActiveInHierarchy ||
            components.Any(c => c is Selectable { IsInteractable: false } or IFocusable { TakesFocus: false }) ||
            (scope is not null && !IsInside(node, scope)))
        {
            return false;
        }

        if (FocusPieces.IsPiece(node))
        {
            return FocusPieces.TakesFocus(node) && FocusPieces.TapPoint(world, node) is not null;
        }

        if (!components.Any(c => c is IPointerClickHandler && c.IsActiveAndEnabled) ||
            node.GetComponent<RectTransform>() is null || node.GetComponentInParent<Canvas>() is null || CanvasGroup.EffectiveAlpha(node) <= 0f)
        {
            return false;
        }

        var hit = PointerHit.FrontMost(world, ScreenPoint.CentreOf(node));
        return PointerDispatch.HandlerNode<IPointerClickHandler>(hit) == node;
    }

    internal static bool IsInside(Node node, Node scope)
    {
        for (Node? at = node; at is not null; at = at.Parent)
        {
            if (at == scope)
            {
                return true;
            }
        }

        return false;
    }

    public void Step(World world)
    {
        // The press of a keyboard tap on a piece is the keyboard's own: the ring stays.
        if (world.TryGetSystem<PointerSystem>() is { WasPressedThisFrame: true })
        {
            RingShown = RingShown && tapPressQueued;
            tapPressQueued = false;
        }

        if (Current is { IsDestroyed: true })
        {
            Current = null;
        }

        PlaceRing(world);
    }

    private void PlaceRing(World world)
    {
        var held = world.TryGetSystem<KeyboardPointer>()?.Held;
        // A held piece keeps its ring wherever it is carried, as long as it has a collider to draw it round.
        var target = RingShown && Current is { } current && ((current == held && FocusPieces.IsPiece(current)) || IsTarget(world, current, null)) ? current : null;
        if (target is null)
        {
            ring?.SetActive(false);
            return;
        }

        if (ring is null || ring.IsDestroyed || ring.IsMarkedForDestroy)
        {
            ring = world.Add(BuildRing());
        }

        var piece = FocusPieces.IsPiece(target);
        var (min, max) = piece ? PieceCanvasBounds(target) : CanvasBounds(target);
        // A piece in the keyboard's hand has its ring lifted a little further off it.
        var gap = target == held ? HeldGap : RingGap;
        var size = max - min + new Vector2(2f * (gap + RingWidth));
        // Round and pill-shaped buttons get a ring of their own shape; tall ones (the tower's doors) and room pieces a rounded frame.
        var radius = piece || size.Y > 1.2f * size.X ? 14f : MathF.Min(size.X, size.Y) / 2f;
        var frame = ring.Children[0];
        ShapeRing(frame, (min + max) / 2f, size, radius, RingWidth);
        frame.GetComponent<UIImage>()!.OutlineColor = target == held ? Core : Brass;
        frame.Children[0].GetComponent<UIImage>()!.OutlineColor = target == held ? Brass : Core;
        ring.SetActive(true);
    }

    /// <summary>Places a ring frame (from <see cref="BuildRingFrame"/>) at a canvas point with its size, corner radius and width; its core runs along its middle.</summary>
    internal static void ShapeRing(Node frame, Vector2 centre, Vector2 size, float radius, float width)
    {
        frame.LocalPosition = new Vector3(centre, 0f);
        Shape(frame, size, radius, width);
        var coreInset = (width - CoreWidth) / 2f;
        Shape(frame.Children[0], size - new Vector2(2f * coreInset), radius - coreInset, CoreWidth);
    }

    private static void Shape(Node node, Vector2 size, float radius, float width)
    {
        node.GetComponent<RectTransform>()!.Size = size;
        var image = node.GetComponent<UIImage>()!;
        image.CornerRadius = MathF.Max(0f, radius);
        image.OutlineWidth = width;
    }

    private static Node BuildRing()
    {
        var root = new Node("FocusRing", new Canvas { SortOrder = RingSortOrder });
        root.AddChild(BuildRingFrame("Ring"));
        return root;
    }

    /// <summary>A brass frame with a cream core along it, taking no pointer.</summary>
    internal static Node BuildRingFrame(string name)
    {
        var outer = new Node(name, new RectTransform(), Outline(Brass));
        outer.AddChild("Core", new RectTransform(), Outline(Core));
        return outer;
    }

    private static UIImage Outline(Color color) => new() { Color = Color.Clear, OutlineColor = color, RaycastTarget = false };

    private static (Vector2 Min, Vector2 Max) PieceCanvasBounds(Node piece)
    {
        var (min, max) = FocusPieces.ScreenBounds(piece);
        return (Canvas.ScreenToCanvas(min), Canvas.ScreenToCanvas(max));
    }

    /// <summary>The button's rectangle as drawn, an axis-aligned box in canvas units.</summary>
    private static (Vector2 Min, Vector2 Max) CanvasBounds(Node node)
    {
        var (min, max) = node.GetComponent<RectTransform>()?.LocalRect ?? (Vector2.Zero, Vector2.Zero);
        Vector2[] corners = [min, max, new(min.X, max.Y), new(max.X, min.Y)];
        var points = corners.Select(c => node.TransformPoint(new Vector3(c, 0f))).Select(p => new Vector2(p.X, p.Y)).ToList();
        return (points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
    }
}
