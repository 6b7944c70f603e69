using System.Numerics;
using Lockwork.Engine.Rendering;

namespace Lockwork.Engine.Tests.Rendering;

public sealed class RasterBudgetTests : IDisposable
{
    private readonly RenderHost render = new();

    public void Dispose() => render.Dispose();

    [Fact]
    public void Over_budget_the_least_recently_drawn_rasters_go_and_what_the_frame_draws_stays()
    {
        var sprites = new[] { "Test/gem", "Test/lamp", "Test/crate" }
            .Select((name, i) => render.World.Add(new Node(name, new SpriteRenderer(name)) { LocalPosition = new Vector3(i - 1, 0, 0) }))
            .ToArray();
        var (gem, lamp, crate) = (sprites[0], sprites[1], sprites[2]);
        var budget = RenderCache.Of(render.World).Budget;

        var first = Images(render.BuildSettled());
        lamp.SetActive(false);
        render.Build();
        crate.SetActive(false);

        // Room for two: the lamp, undrawn longest, goes; the crate, drawn a frame ago, stays.
        budget.Bytes = first[gem].ByteCount + first[crate].ByteCount;
        render.Build();
        Assert.Equal([false, true, false], sprites.Select(s => first[s].IsDisposed));

        // Over budget with nothing undrawn left to drop, what is on screen is kept.
        budget.Bytes = 1;
        crate.SetActive(true);
        lamp.SetActive(true);
        var again = Images(render.Build());
        Assert.All(sprites, s => Assert.False(again[s].IsDisposed));
        Assert.Same(first[gem], again[gem]);
    }

    /// <summary>The raster each sprite drew with; they share an order and depth, so they draw as added.</summary>
    private Dictionary<Node, RasterImage> Images(DrawList list)
    {
        var drawn = render.World.Root.Children.Where(n => n.ActiveInHierarchy && n.GetComponent<SpriteRenderer>() is not null).ToArray();
        Assert.Equal(drawn.Length, list.Commands.Count);
        return drawn.Zip(list.Commands).ToDictionary(pair => pair.First, pair => pair.Second.Image!);
    }
}
