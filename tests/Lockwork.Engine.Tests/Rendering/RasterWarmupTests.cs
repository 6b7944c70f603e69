using System.Numerics;
using Lockwork.Engine.Rendering;

namespace Lockwork.Engine.Tests.Rendering;

public sealed class RasterWarmupTests : IDisposable
{
    private readonly RenderHost render = new();

    public void Dispose() => render.Dispose();

    [Fact]
    public void A_tree_prepared_ahead_comes_in_drawn_from_rasters_made_before_and_kept_while_it_waited()
    {
        render.World.Add(new Node("OnShow", new SpriteRenderer("Test/crate")));
        var room = new Node("Room");
        room.AddChild("Gem", new SpriteRenderer("Test/gem")).LocalScale = new Vector3(0.8f, 0.8f, 1f);
        room.AddChild("Lamp", new SpriteRenderer("Test/lamp")).LocalPosition = new Vector3(1f, 0f, 0f);
        room.AddChild("Hidden", new SpriteRenderer("Test/gem")).SetActive(false);
        RasterWarmup.Prepare(render.World, room);
        // Frames a sixtieth of a second apart, as in the game: a tree waits a bounded number of frames.
        while (RasterWarmup.Of(render.World).IsBusy)
        {
            render.Build();
            Thread.Sleep(TimeSpan.FromSeconds(World.DeltaTime));
        }

        // Over budget, rasters nothing draws go; those made for the waiting tree stay.
        RenderCache.Of(render.World).Budget.Bytes = 1;
        render.Build();
        render.Build();

        var firstNew = NextImageId();
        render.World.Root.AddChild(room);
        var drawn = render.Build().Commands.Where(c => c.Owner?.Parent == room).ToArray();

        Assert.Equal(["Gem", "Lamp"], drawn.Select(c => c.Owner!.Name).Order());
        Assert.All(drawn, c => Assert.True(c.Image!.Id < firstNew, $"{c.Owner!.Name} was rasterised when the tree came in"));
    }

    [Fact]
    public void A_raster_made_band_by_band_ahead_equals_one_drawn_whole()
    {
        // 160 rows at one output pixel per SVG pixel: its exact raster (made ahead, in bands) has the scale of its first step raster (made whole).
        render.World.Add(new Node("Lamp", new SpriteRenderer("Test/lamp")));
        var first = render.Build().Commands.Single().Image!;
        using var whole = Copy(first);
        var banded = render.BuildSettled().Commands.Single().Image!;

        Assert.NotSame(first, banded);
        Assert.Equal((whole.Width, whole.Height), (banded.Width, banded.Height));
        Assert.True(whole.Pixels.SequenceEqual(banded.Pixels), "the banded raster differs from the whole one");
    }

    private static RasterImage Copy(RasterImage image) => new(image.Bitmap.Copy());

    /// <summary>Image ids only grow: the next one is the first made from now on.</summary>
    private static long NextImageId()
    {
        using var probe = new RasterImage(1, 1);
        return probe.Id + 1;
    }
}

public sealed class ExactScaleTests : IDisposable
{
    private readonly RenderHost render = new();

    public void Dispose() => render.Dispose();

    [Fact]
    public void A_still_sprite_is_drawn_pixel_for_pixel_and_one_being_scaled_from_the_scale_steps()
    {
        // The crate is 100 SVG pixels, one output pixel each at scale 1.
        var crate = render.World.Add(new Node("Crate", new SpriteRenderer("Test/crate")) { LocalScale = new Vector3(0.9f, 0.9f, 1f) });

        var first = render.Build().Commands.Single();
        Assert.Equal(100, first.Image!.Width);

        var still = render.BuildSettled().Commands.Single();
        Assert.Equal(90, still.Image!.Width);
        Assert.Equal(1f, still.Transform.M11, 3);

        // While it scales, rasters come from the steps (2^(1/4) apart), never one per frame.
        var widths = new HashSet<int>();
        for (var i = 1; i <= 8; i++)
        {
            crate.LocalScale = new Vector3(0.9f - (0.02f * i), 0.9f - (0.02f * i), 1f);
            widths.Add(render.Build().Commands.Single().Image!.Width);
        }

        Assert.Equal([85, 100], widths.Order());
        Assert.Equal(3, SpriteLibrary.Of(render.World).Find("Test/crate")!.Rasters.Count);
    }
}
