using System.Diagnostics;
using System.Numerics;
using Lockwork.Engine.Input;
using Lockwork.Engine.UI;

namespace Lockwork.Engine.Rendering;

/// <summary>
/// Turns a world's visible tree into its <see cref="DrawList"/> each frame: first the world's
/// drawables through the <see cref="Camera"/> in <see cref="RenderOrder"/>, then each
/// <see cref="Canvas"/> by ascending sort order, its elements in hierarchy order. Only active and
/// enabled components draw; <see cref="CanvasGroup"/> alpha multiplies down the tree and
/// <see cref="RectMask"/> clips its subtree. The list and the working lists are reused between builds.
/// The frame and the advert strip below it are separate lists (<see cref="Build"/>, <see cref="BuildStrip"/>):
/// nothing of the frame spills into the strip, and the strip never covers the frame.
/// </summary>
public sealed class DrawListBuilder
{
    private static readonly Color DefaultBackground = new Camera().Background;
    private static readonly Vector2 DefaultHalfExtents = new(new Camera().HalfWidth, new Camera().HalfHeight);

    /// <summary>The strip where no advert is on it.</summary>
    public static readonly Color StripBackground = new(0.043f, 0.039f, 0.051f);

    private readonly DrawList list = new();
    private readonly DrawContext context = new();
    private readonly List<WorldItem> worldItems = [];
    private readonly List<CanvasItem> canvases = [];
    private Camera? camera;
    private long sequence;

    /// <summary>
    /// When set, each build spends at most about this long reading and rasterising art it has not made
    /// yet; what is left is drawn on a later build, and <see cref="LeftOut"/> tells the frame lacks it.
    /// </summary>
    public TimeSpan? RasterTimeLimit { get; set; }

    /// <summary>Whether the last build left art out for <see cref="RasterTimeLimit"/>.</summary>
    public bool LeftOut => context.LeftOut;

    /// <summary>Builds the frame at a pixel size (of the 480 × 800 design aspect).</summary>
    public DrawList Build(World world, int pixelWidth, int pixelHeight) => Build(world, pixelWidth, pixelHeight, CanvasBand.Frame);

    /// <summary>Builds the advert strip at a pixel size (of the 480 × 64 aspect): its canvases only.</summary>
    public DrawList BuildStrip(World world, int pixelWidth, int pixelHeight) => Build(world, pixelWidth, pixelHeight, CanvasBand.Strip);

    private DrawList Build(World world, int pixelWidth, int pixelHeight, CanvasBand band)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelWidth);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelHeight);

        // Drawables may read their world's managers, also when another world is drawing this one.
        using var scope = world.Enter();
        var cache = RenderCache.Of(world);
        camera = FindCamera(world);
        var isFrame = band == CanvasBand.Frame;
        list.Reset(pixelWidth, pixelHeight, isFrame ? camera?.Background ?? DefaultBackground : StripBackground);
        context.Begin(
            list,
            cache,
            camera is null ? Vector2.Zero : new Vector2(camera.Node.Position.X, camera.Node.Position.Y),
            camera is null ? DefaultHalfExtents : new Vector2(camera.HalfWidth, camera.HalfHeight),
            isFrame ? Camera.DesignHeight : Camera.StripHeight);
        context.RasterDeadline = RasterTimeLimit is { } limit ? Stopwatch.GetTimestamp() + (long)(limit.TotalSeconds * Stopwatch.Frequency) : null;

        worldItems.Clear();
        canvases.Clear();
        sequence = 0;
        var worldState = new DrawState(context.WorldToOutput, 0.01f, null, 1f, InCanvas: false);
        var roots = world.Root.Children;
        for (var i = 0; i < roots.Count; i++)
        {
            VisitWorld(roots[i], worldState);
        }

        if (isFrame)
        {
            worldItems.Sort(static (a, b) => a.Order.CompareTo(b.Order));
            foreach (var item in worldItems)
            {
                context.Owner = ((Component)item.Drawable).Node;
                item.Drawable.Draw(context, item.State);
            }
        }

        canvases.Sort(static (a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.Sequence.CompareTo(b.Sequence));
        var canvasState = new DrawState(context.CanvasToOutput, 1f, null, 1f, InCanvas: true);
        foreach (var canvas in canvases)
        {
            if (canvas.Band == band)
            {
                VisitCanvas(canvas.Node, canvasState);
            }
        }

        // The strip is built after its frame: one cache frame for both.
        if (isFrame)
        {
            WarmUp(cache);
            cache.EndFrame();
        }

        return list;
    }

    /// <summary>Spends the warm-up's share of the frame, in the frame's mappings, adding nothing to its list.</summary>
    private void WarmUp(RenderCache cache)
    {
        if (!cache.Warmup.IsBusy && !cache.Warmup.IsHolding)
        {
            return;
        }

        context.Warmup = cache.Warmup;
        cache.Warmup.Run(context, cache.Frame);
        context.Warmup = null;
    }

    private void VisitWorld(Node node, DrawState state)
    {
        if (!node.ActiveInHierarchy || !Enter(node, ref state))
        {
            return;
        }

        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is Canvas { IsActiveAndEnabled: true } canvas)
            {
                // A canvas and its subtree draw over the world, in the canvas pass.
                canvases.Add(new CanvasItem(node, canvas.SortOrder, canvas.Band, sequence++));
                return;
            }
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IDrawable drawable && components[i].IsActiveAndEnabled)
            {
                var order = new RenderOrder(drawable.DrawOrder, node.Position.Z, sequence++);
                worldItems.Add(new WorldItem(order, drawable, state));
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            VisitWorld(children[i], state);
        }
    }

    private void VisitCanvas(Node node, DrawState state)
    {
        if (!node.ActiveInHierarchy || !Enter(node, ref state))
        {
            return;
        }

        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IDrawable drawable && components[i].IsActiveAndEnabled)
            {
                context.Owner = node;
                drawable.Draw(context, state);
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            VisitCanvas(children[i], state);
        }
    }

    /// <summary>Applies the node's groups and masks; false when nothing below can show.</summary>
    private bool Enter(Node node, ref DrawState state)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup { IsActiveAndEnabled: true } group:
                    state = state with { Alpha = state.Alpha * group.Alpha };
                    break;
                case IPressLook look when components[i].IsActiveAndEnabled && look.LookScale is var scale && scale != 1f:
                    var origin = new Vector2(node.WorldMatrix.M41, node.WorldMatrix.M42);
                    state = state with { SpaceToOutput = Matrix3x2.CreateScale(scale, origin) * state.SpaceToOutput };
                    break;
                case RectMask { IsActiveAndEnabled: true } mask:
                    var (min, max) = mask.LocalRect;
                    state = state with { Clip = context.ClipOf(min, max, state.NodeToOutput(node), state.Clip) };
                    break;
            }
        }

        return state.Alpha > 0f && state.Clip is not { IsEmpty: true };
    }

    private Camera? FindCamera(World world)
    {
        // The cached camera stays in use while it is enabled and belongs to this world, even if
        // another camera is enabled meanwhile.
        if (camera is { IsActiveAndEnabled: true } cached && cached.World == world)
        {
            return cached;
        }

        return world.FindObjectOfType<Camera>();
    }

    private readonly record struct WorldItem(RenderOrder Order, IDrawable Drawable, DrawState State);

    private readonly record struct CanvasItem(Node Node, int SortOrder, CanvasBand Band, long Sequence);
}
