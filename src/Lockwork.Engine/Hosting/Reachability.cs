using System.Numerics;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.UI;

namespace Lockwork.Engine.Hosting;

/// <summary>How much of a piece that takes the pointer a player can actually click, in design pixels².</summary>
public readonly record struct PieceReach(Node Piece, float Area, float ClickableArea)
{
    /// <summary>Clickable on at least 60 % of its area or a 40 × 40 patch, whichever is smaller.</summary>
    public float NeededArea => MathF.Min(Reachability.NeededShare * Area, Reachability.NeededSide * Reachability.NeededSide);

    public bool IsReachable => ClickableArea >= NeededArea - 0.5f;

    public override string ToString() => $"{Piece.Name}: {ClickableArea:0} of {Area:0} px² clickable, needs {NeededArea:0}";
}

/// <summary>
/// Measures what a player can click on the current frame. Every enabled piece that takes the
/// pointer (a world collider or a UI control with a live pointer handler) is sampled on a grid over
/// its area; a sample counts when it lies in the game frame, a press there reaches the piece
/// through the real pointer path, and the piece's own pixels are on top there in the drawn frame
/// (a sprite painted over a piece hides it even where no collider does).
/// </summary>
public static class Reachability
{
    public const float NeededShare = 0.6f;
    public const float NeededSide = 40f;

    /// <summary>Coverage below which a pixel does not hide what is under it (soft shadows, glows, a dusk veil).</summary>
    private const float OpaqueEnough = 0.6f;
    private const int Grid = 10;

    /// <summary>
    /// Every piece on screen under one of <paramref name="scopes"/> (all of them when none) that takes
    /// the pointer, with its clickable area. Pieces wholly outside the frame or scrolled out of a
    /// clipped view are left out.
    /// </summary>
    public static IReadOnlyList<PieceReach> Measure(World world, params Node?[] scopes)
    {
        var frame = new Frame(new DrawListBuilder().Build(world, (int)Camera.DesignWidth, (int)Camera.DesignHeight), world.TryGetSystem<FocusSystem>()?.Ring);
        var result = new List<PieceReach>();
        foreach (var node in world.AllNodes())
        {
            if (!node.ActiveInHierarchy || node.IsMarkedForDestroy || (scopes.Length > 0 && !scopes.Any(s => s is not null && node.IsSelfOrDescendantOf(s))))
            {
                continue;
            }

            foreach (var collider in node.GetComponents<Collider2D>())
            {
                if (collider.IsActiveAndEnabled && HandlerOf(node) is { } handler && node.GetComponentInParent<Canvas>() is null &&
                    MeasureWorld(world, frame, collider, handler) is { } reach)
                {
                    result.Add(reach);
                }
            }

            if (node.GetComponent<RectTransform>() is { } rect && HasOwnHandler(node) && IsLiveControl(node) && MeasureCanvas(world, frame, rect) is { } control)
            {
                result.Add(control);
            }
        }

        return result;
    }

    /// <summary>Whether a world rectangle (x, y min to max) lies wholly in the game frame, as far as a player sees.</summary>
    public static bool IsInsideFrame(Vector2 worldMin, Vector2 worldMax)
    {
        var a = ScreenSpace.FromWorld(new Vector3(worldMin, 0f));
        var b = ScreenSpace.FromWorld(new Vector3(worldMax, 0f));
        return MathF.Min(a.X, b.X) >= -0.5f && MathF.Max(a.X, b.X) <= Camera.DesignWidth + 0.5f &&
               MathF.Min(a.Y, b.Y) >= -0.5f && MathF.Max(a.Y, b.Y) <= Camera.DesignHeight + 0.5f;
    }

    /// <summary>
    /// The index of the command on top at a screen point (design pixels, origin bottom-left); -1 for
    /// none, or under a blur. The focus ring is only an outline that takes no click: it hides nothing.
    /// </summary>
    private static int TopDrawnAt(DrawList list, Vector2 screen, Node? ring)
    {
        var output = new Vector2(screen.X * list.Scale, (Camera.DesignHeight - screen.Y) * list.Scale);
        var commands = list.AsSpan();
        for (var i = commands.Length - 1; i >= 0; i--)
        {
            ref readonly var command = ref commands[i];
            if ((command.Clip is { } clip && !Within(clip, output)) || (ring is not null && command.Owner is { } owner && owner.IsSelfOrDescendantOf(ring)))
            {
                continue;
            }

            switch (command.Kind)
            {
                case DrawKind.Blur:
                    return int.MaxValue;
                case DrawKind.Image when CoverageAt(command, output) >= OpaqueEnough:
                    return i;
            }
        }

        return -1;
    }

    private static PieceReach? MeasureWorld(World world, Frame frame, Collider2D collider, Node handler)
    {
        var bounds = collider.Bounds;
        var a = ScreenSpace.FromWorld(new Vector3(bounds.Min, 0f));
        var b = ScreenSpace.FromWorld(new Vector3(bounds.Max, 0f));
        return Sample(world, frame, collider.Node, handler, Vector2.Min(a, b), Vector2.Max(a, b), screen =>
        {
            var point = ScreenSpace.ToWorld(screen);
            return collider.OverlapPoint(new Vector2(point.X, point.Y));
        });
    }

    private static PieceReach? MeasureCanvas(World world, Frame frame, RectTransform rect)
    {
        var (min, max) = rect.LocalRect;
        var corners = new[] { min, max, new Vector2(min.X, max.Y), new Vector2(max.X, min.Y) }
            .Select(c => Canvas.CanvasToScreen(ToVector2(rect.Node.TransformPoint(new Vector3(c, 0f)))))
            .ToArray();
        var low = corners.Aggregate(Vector2.Min);
        var high = corners.Aggregate(Vector2.Max);
        return Sample(world, frame, rect.Node, rect.Node, low, high, screen => rect.Contains(Canvas.ScreenToCanvas(screen)));
    }

    private static PieceReach? Sample(World world, Frame frame, Node piece, Node handler, Vector2 low, Vector2 high, Func<Vector2, bool> inside)
    {
        var look = frame.LookOf(piece);
        var cell = (high - low) / Grid;
        var cellArea = cell.X * cell.Y;
        var points = new List<Vector2>();
        for (var y = 0; y < Grid; y++)
        {
            for (var x = 0; x < Grid; x++)
            {
                var point = low + (cell * new Vector2(x + 0.5f, y + 0.5f));
                if (inside(point))
                {
                    points.Add(point);
                }
            }
        }

        // Wholly outside the frame (parked until it flies in) or scrolled out of its clipped view: not on screen.
        if (!points.Any(PointerHit.InFrame) || (look.Clips is { } clips && !points.Any(p => clips.Any(c => Within(c, frame.ToOutput(p))))))
        {
            return null;
        }

        var reach = new PieceReach(piece, points.Count * cellArea, 0f);
        var needed = (int)MathF.Ceiling((reach.NeededArea - 0.5f) / MathF.Max(cellArea, 1e-6f));
        var pointer = world.System<PointerSystem>();
        var clickable = 0;
        for (var i = 0; i < points.Count && clickable < needed && clickable + (points.Count - i) >= needed; i++)
        {
            var point = points[i];
            if (PointerHit.InFrame(point) && frame.Shows(look, point) && HandlerOf(pointer.HitTest(point)) == handler)
            {
                clickable++;
            }
        }

        return reach with { ClickableArea = clickable >= needed ? reach.NeededArea : clickable * cellArea };
    }

    /// <summary>How much of an image command covers an output pixel (0..1), its tint's alpha included.</summary>
    private static float CoverageAt(in DrawCommand command, Vector2 output)
    {
        var image = command.Image!;
        if (!Matrix3x2.Invert(command.Transform, out var toImage))
        {
            return 0f;
        }

        var pixel = Vector2.Transform(output, toImage);
        var source = command.Source ?? new RectF(0, 0, image.Width, image.Height);
        if (pixel.X < source.X || pixel.Y < source.Y || pixel.X >= source.X + source.Width || pixel.Y >= source.Y + source.Height)
        {
            return 0f;
        }

        var x = Math.Clamp((int)pixel.X, 0, image.Width - 1);
        var y = Math.Clamp((int)pixel.Y, 0, image.Height - 1);
        return image.Pixels[(y * image.RowBytes) + (x * 4) + 3] / 255f * command.Tint.A;
    }

    /// <summary>The nearest node, from this one up, with a live pointer handler.</summary>
    private static Node? HandlerOf(Node? node)
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            if (HasOwnHandler(n))
            {
                return n;
            }
        }

        return null;
    }

    private static bool HasOwnHandler(Node node) =>
        node.Components.Any(c => c.IsActiveAndEnabled && c is IPointerDownHandler or IPointerUpHandler or IPointerClickHandler or IBeginDragHandler or IDragHandler or IEndDragHandler);

    /// <summary>A UI control a player could use now: on a frame canvas, visible, and neither blocked nor switched off.</summary>
    private static bool IsLiveControl(Node node) =>
        node.GetComponentInParent<Canvas>() is { Band: CanvasBand.Frame } &&
        CanvasGroup.RaycastsAllowed(node) && CanvasGroup.EffectiveAlpha(node) > 0f &&
        node.GetComponent<Selectable>() is not { IsInteractable: false } &&
        node.GetComponents<UIGraphic>().Any(g => g.IsActiveAndEnabled && g.RaycastTarget);

    private static bool IsSelfOrDescendantOf(this Node node, Node ancestor)
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            if (n == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    private static bool Within(RectI clip, Vector2 output) =>
        output.X >= clip.X && output.X < clip.Right && output.Y >= clip.Y && output.Y < clip.Bottom;

    private static Vector2 ToVector2(Vector3 v) => new(v.X, v.Y);

    /// <summary>How a piece is drawn: the node whose subtree paints it, its topmost command, and its clips (none when unclipped).</summary>
    private readonly record struct Look(Node Root, int TopIndex, List<RectI>? Clips);

    /// <summary>The drawn frame, with who drew what, for asking whether a piece shows at a point.</summary>
    private sealed class Frame(DrawList list, Node? ring)
    {
        private readonly Dictionary<Node, Look> looks = [];

        public Vector2 ToOutput(Vector2 screen) => new(screen.X * list.Scale, (Camera.DesignHeight - screen.Y) * list.Scale);

        /// <summary>
        /// The piece shows at a point unless something else is painted there above its own topmost
        /// drawing (its own pixels on top, or only what lies behind it).
        /// </summary>
        public bool Shows(Look look, Vector2 screen)
        {
            var top = TopDrawnAt(list, screen, ring);
            if (top == int.MaxValue)
            {
                return false;
            }

            return top <= look.TopIndex || (list.AsSpan()[top].Owner is { } owner && owner.IsSelfOrDescendantOf(look.Root));
        }

        /// <summary>
        /// The piece's look: its own drawings, or for a bare hot spot those of the nearest node above it
        /// that draws anything (it is seen through what its parent paints).
        /// </summary>
        public Look LookOf(Node piece)
        {
            for (var n = piece; n is not null; n = n.Parent)
            {
                if (!looks.TryGetValue(n, out var look))
                {
                    look = Measure(n);
                    looks[n] = look;
                }

                if (look.TopIndex >= 0)
                {
                    return look;
                }
            }

            return new Look(piece, -1, null);
        }

        private Look Measure(Node root)
        {
            var top = -1;
            List<RectI>? clips = [];
            var commands = list.AsSpan();
            for (var i = 0; i < commands.Length; i++)
            {
                if (commands[i].Owner is { } owner && owner.IsSelfOrDescendantOf(root))
                {
                    top = i;
                    if (commands[i].Clip is { } clip)
                    {
                        clips?.Add(clip);
                    }
                    else
                    {
                        clips = null;
                    }
                }
            }

            return new Look(root, top, top < 0 ? null : clips);
        }
    }
}
