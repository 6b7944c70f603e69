using System.Diagnostics;
using Lockwork.Engine.UI;

namespace Lockwork.Engine.Rendering;

/// <summary>
/// Makes rasters ahead of need, within <see cref="FrameBudget"/> of each built frame: the art of a
/// tree that is not in the world yet (a room built behind the curtain), so that its first frame on
/// screen makes none, and the exact-scale rasters of sprites that came to rest. What it made for a
/// tree is kept, counted as drawn, until the tree is in the world and draws it itself.
/// </summary>
public sealed class RasterWarmup
{
    /// <summary>Time a frame spends on it after its draw list is built (one raster may run over).</summary>
    public static readonly TimeSpan FrameBudget = TimeSpan.FromMilliseconds(5);

    // A tree that never comes into the world lets go of its rasters after ten seconds.
    private const int KeepFrames = 600;

    // Sprite rasters are drawn this many rows at a time, so that a large one spreads over frames.
    private const int BandRows = 64;

    private readonly Queue<Tree> unwalked = [];
    private readonly Queue<(IDrawable Drawable, Node Node, DrawState State, Tree Tree)> undrawn = [];
    private readonly Queue<Job> jobs = [];
    private readonly HashSet<(RasterSteps, int)> queued = [];
    private readonly List<Tree> waiting = [];
    private Tree? current;
    private Band? band;

    internal RasterWarmup()
    {
    }

    /// <summary>The warm-up of a world's rasters.</summary>
    public static RasterWarmup Of(World world) => RenderCache.Of(world).Warmup;

    /// <summary>Whether rasters are still to be made.</summary>
    public bool IsBusy => unwalked.Count > 0 || undrawn.Count > 0 || jobs.Count > 0 || band is not null;

    /// <summary>Whether rasters are kept for a tree not in the world yet.</summary>
    internal bool IsHolding => waiting.Count > 0;

    /// <summary>
    /// Rasterises, over the next frames, what <paramref name="tree"/> draws once it is shown where it
    /// stands now: a tree built for <paramref name="world"/> but not put into it yet, or a hidden
    /// part of it (inactive) about to be shown.
    /// </summary>
    public static void Prepare(World world, Node tree)
    {
        ArgumentNullException.ThrowIfNull(tree);
        if (tree.ActiveInHierarchy)
        {
            throw new ArgumentException("The tree is on show already; it draws itself.", nameof(tree));
        }

        var entry = new Tree(tree);
        var warmup = RenderCache.Of(world).Warmup;
        warmup.waiting.Add(entry);
        warmup.unwalked.Enqueue(entry);
    }

    /// <summary>A sprite raster wanted ahead: for the tree being walked, or the exact one of a still sprite.</summary>
    internal void Want(SvgSprite sprite, int key, float scale) =>
        Want(new Job(sprite.Rasters, key, scale, sprite, null, current));

    internal void Want(TextEntry text, int step) =>
        Want(new Job(text.Rasters, step, RasterScale.ScaleOf(step), null, text, current));

    /// <summary>Spends the frame's share: keeps waiting trees' rasters, walks and draws them, makes rasters.</summary>
    internal void Run(DrawContext context, long frame)
    {
        var start = Stopwatch.GetTimestamp();
        KeepWaiting(frame);
        while (unwalked.TryDequeue(out var tree))
        {
            Walk(tree, context);
        }

        // In tree order, each drawable once its sprite has been read in the background.
        while (!Spent(start) && undrawn.TryPeek(out var item) && !context.Cache.Sprites.IsReading(SpriteOf(item.Drawable)))
        {
            undrawn.Dequeue();
            current = item.Tree;
            context.Owner = item.Node;
            item.Drawable.Draw(context, item.State);
        }

        current = null;
        while (!Spent(start) && NextBand() is { } next)
        {
            next.DrawBand();
            if (next.IsDone)
            {
                next.Finish();
                band = null;
            }
        }
    }

    private static string? SpriteOf(IDrawable drawable) => drawable switch
    {
        SpriteRenderer renderer => renderer.Sprite,
        UIImage image => image.Sprite,
        _ => null,
    };

    private static bool Spent(long start) => Stopwatch.GetElapsedTime(start) >= FrameBudget;

    private void Want(Job job)
    {
        if (job.Rasters.IsDisposed)
        {
            return;
        }

        job.For?.Held.Add((job.Rasters, job.Key));
        if (!job.Rasters.Has(job.Key) && queued.Add((job.Rasters, job.Key)))
        {
            jobs.Enqueue(job);
        }
    }

    /// <summary>The sprite raster being drawn band by band; text rasters, being small, are made whole on the way.</summary>
    private Band? NextBand()
    {
        while (band is null || band.Job.Rasters.IsDisposed)
        {
            band?.Image.Dispose();
            band = null;
            if (!jobs.TryDequeue(out var job))
            {
                return null;
            }

            queued.Remove((job.Rasters, job.Key));
            if (job.Rasters.IsDisposed || job.Rasters.Has(job.Key))
            {
                continue;
            }

            if (job.Sprite is { } sprite)
            {
                band = new Band(job, sprite, sprite.NewRaster(job.Scale));
            }
            else
            {
                job.Text?.Raster(job.Key);
                return null;
            }
        }

        return band;
    }

    private void KeepWaiting(long frame)
    {
        waiting.RemoveAll(tree => tree.Node.ActiveInHierarchy || tree.Node.IsDestroyed || frame - tree.Since(frame) > KeepFrames);
        foreach (var tree in waiting)
        {
            foreach (var (rasters, key) in tree.Held)
            {
                rasters.Touch(key);
            }
        }
    }

    /// <summary>Queues the tree's drawables as the builder would visit them once the tree is in the world.</summary>
    private void Walk(Tree tree, DrawContext context)
    {
        var worldState = new DrawState(context.WorldToOutput, 0.01f, null, 1f, InCanvas: false);
        var canvasState = new DrawState(context.CanvasToOutput, 1f, null, 1f, InCanvas: true);
        var root = tree.Node;
        var inCanvas = false;
        for (var above = root.Parent; above is not null && !inCanvas; above = above.Parent)
        {
            inCanvas = above.GetComponent<Canvas>() is { Enabled: true, Band: CanvasBand.Frame };
        }

        Visit(root, inCanvas ? canvasState : worldState, canvasState, tree, context.Cache.Sprites);
    }

    // Groups' alpha and masks are left out: what fades in or is clipped now is drawn soon after.
    private void Visit(Node node, DrawState state, DrawState canvasState, Tree tree, SpriteLibrary sprites)
    {
        // The root is hidden or out of the world by definition; below it, what is switched off stays off.
        if (!node.ActiveSelf && node != tree.Node)
        {
            return;
        }

        var components = node.Components;
        if (!state.InCanvas)
        {
            foreach (var component in components)
            {
                if (component is Canvas { Enabled: true } canvas)
                {
                    if (canvas.Band == CanvasBand.Frame)
                    {
                        Visit(node, canvasState, canvasState, tree, sprites);
                    }

                    return;
                }
            }
        }

        foreach (var component in components)
        {
            // Effects make no rasters.
            if (component is IDrawable drawable and not (LightMask or ScreenBlur) && component.Enabled)
            {
                undrawn.Enqueue((drawable, node, state, tree));
                sprites.Preload(SpriteOf(drawable));
            }
        }

        foreach (var child in node.Children)
        {
            Visit(child, state, canvasState, tree, sprites);
        }
    }

    private sealed class Tree(Node node)
    {
        private long? since;

        public Node Node { get; } = node;

        public List<(RasterSteps Rasters, int Key)> Held { get; } = [];

        public long Since(long frame) => since ??= frame;
    }

    private readonly record struct Job(RasterSteps Rasters, int Key, float Scale, SvgSprite? Sprite, TextEntry? Text, Tree? For);

    private sealed class Band(Job job, SvgSprite sprite, RasterImage image)
    {
        private int row;

        public Job Job { get; } = job;

        public RasterImage Image { get; } = image;

        public bool IsDone => row >= Image.Height;

        public void DrawBand()
        {
            var bottom = Math.Min(Image.Height, row + BandRows);
            sprite.DrawRows(Image, Job.Scale, row, bottom);
            row = bottom;
        }

        /// <summary>Hands the raster over, unless the frame made one meanwhile (that one may be in the list being drawn).</summary>
        public void Finish()
        {
            if (Job.Rasters.Has(Job.Key))
            {
                Image.Dispose();
            }
            else
            {
                sprite.Adopt(Job.Key, Job.Scale, Image);
            }
        }
    }
}
