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

    private readonly Queue<Tree> unwalked = [];
    private readonly Queue<(IDrawable Drawable, Node Node, DrawState State, Tree Tree)> undrawn = [];
    private readonly Queue<Job> jobs = [];
    private readonly HashSet<(RasterSteps, int)> queued = [];
    private readonly List<Tree> waiting = [];
    private Tree? current;

    internal RasterWarmup()
    {
    }

    /// <summary>Whether rasters are still to be made.</summary>
    public bool IsBusy => unwalked.Count > 0 || undrawn.Count > 0 || jobs.Count > 0;

    /// <summary>Whether rasters are kept for a tree not in the world yet.</summary>
    internal bool IsHolding => waiting.Count > 0;

    /// <summary>
    /// Rasterises, over the next frames, what <paramref name="tree"/> draws once it is put into
    /// <paramref name="world"/> where it stands now (it must not be in a world yet).
    /// </summary>
    public static void Prepare(World world, Node tree)
    {
        ArgumentNullException.ThrowIfNull(tree);
        if (tree.World is not null)
        {
            throw new ArgumentException("The tree is already in a world; it draws itself.", nameof(tree));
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

        while (!Spent(start) && undrawn.TryDequeue(out var item))
        {
            current = item.Tree;
            context.Owner = item.Node;
            item.Drawable.Draw(context, item.State);
        }

        current = null;
        while (!Spent(start) && jobs.TryDequeue(out var job))
        {
            queued.Remove((job.Rasters, job.Key));
            job.Make();
        }
    }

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

    private void KeepWaiting(long frame)
    {
        waiting.RemoveAll(tree => tree.Node.World is not null || tree.Node.IsDestroyed || frame - tree.Since(frame) > KeepFrames);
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
        Visit(tree.Node, worldState, canvasState, tree);
    }

    // Groups' alpha and masks are left out: what fades in or is clipped now is drawn soon after.
    private void Visit(Node node, DrawState state, DrawState canvasState, Tree tree)
    {
        if (!node.ActiveSelf)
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
                        Visit(node, canvasState, canvasState, tree);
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
            }
        }

        foreach (var child in node.Children)
        {
            Visit(child, state, canvasState, tree);
        }
    }

    private sealed class Tree(Node node)
    {
        private long? since;

        public Node Node { get; } = node;

        public List<(RasterSteps Rasters, int Key)> Held { get; } = [];

        public long Since(long frame) => since ??= frame;
    }

    private readonly record struct Job(RasterSteps Rasters, int Key, float Scale, SvgSprite? Sprite, TextEntry? Text, Tree? For)
    {
        public void Make()
        {
            if (Rasters.IsDisposed)
            {
                return;
            }

            if (Sprite is not null)
            {
                Sprite.Make(Key, Scale);
            }
            else
            {
                Text?.Raster(Key);
            }
        }
    }
}
