/*
 * Compares two ways of showing one world inside another: a view that warms up its art under a time
 * limit, and a view that draws directly. One host owns the world being shown, the other owns the
 * window that shows it. The test composes real pixels, first to see that nothing partial appears
 * while warming, then to see that both ways end in the same picture.
 */
using System.Numerics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.UI;
using SkiaSharp;

namespace Lockwork.Engine.Tests.Rendering;

/// <summary>A second world shown in a window makes its art over several frames rather than in one long one.</summary>
public sealed class ArtWarmUpTests : IDisposable
{
    private readonly RenderHost shown = new();
    private readonly RenderHost player = new();

    /// <summary>
    /// The shown world mixes a background, sprites and canvas text, so the warm-up has several
    /// kinds of art to make; the step runs it once before a view looks at it.
    /// </summary>
    public ArtWarmUpTests()
    {
        shown.World.FindObjectOfType<Camera>()!.Background = Color.FromHex("#c03020");
        shown.World.Add(new Node("Gem", new SpriteRenderer("Test/gem")) { LocalPosition = new Vector3(-1f, 1f, 0) });
        shown.World.Add(new Node("Crate", new SpriteRenderer("Test/crate")) { LocalPosition = new Vector3(1f, -1f, 0) });
        var canvas = shown.World.Add(new Node("Canvas", new Canvas()));
        canvas.AddChild(new Node("Caption", new RectTransform(300, 60), new UIText("Lockwork", 32f)));
        shown.Host.Step();
    }

    public void Dispose()
    {
        shown.Dispose();
        player.Dispose();
    }

    [Fact]
    public void A_view_warming_up_shows_nothing_until_its_whole_frame_is_made_over_several_frames_then_shows_it_exactly()
    {
        var warming = View(TimeSpan.Zero);
        using var blank = Compose(player.Host.BuildDrawList());
        // The blank frame composed above counts as the first. The five-second limit turns a view
        // that never shows into a failed assertion instead of an endless loop.
        var frames = 1;
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!warming.IsShowing && waited.Elapsed < TimeSpan.FromSeconds(5))
        {
            Thread.Sleep(1);
            using var meanwhile = Compose(player.Host.BuildDrawList());
            frames++;
            if (!warming.IsShowing)
            {
                Assert.Equal(Pixels(blank), Pixels(meanwhile));
            }
        }

        Assert.True(warming.IsShowing, "the view never showed its world");
        Assert.True(frames >= 3, $"the art was made in {frames} frames");
        using var warmed = Compose(Settled());
        // The first view is emptied before the second is added, so the second picture comes from
        // the direct view alone.
        warming.Source = null;
        View(null);
        using var direct = Compose(Settled());
        Assert.Equal(Pixels(direct), Pixels(warmed));
    }

    private UIWorldView View(TimeSpan? warmUp)
    {
        var view = new UIWorldView { Source = shown.World, WarmUpTimeLimit = warmUp };
        player.World.Add(new Node("Window", new Canvas())).AddChild(new Node("View", view, new RectTransform(480, 800)));
        player.Host.Step();
        return view;
    }

    /// <summary>A frame once still art draws from its exact-scale rasters, in both worlds.</summary>
    private DrawList Settled()
    {
        // At least StillFrames frames are built, and more while either world still has rasters in
        // the making. Stopping earlier could compare an interim raster with a final one.
        for (var i = 0; i < SvgSprite.StillFrames || RasterWarmup.Of(shown.World).IsBusy || RasterWarmup.Of(player.World).IsBusy; i++)
        {
            player.Host.BuildDrawList();
        }

        return player.Host.BuildDrawList();
    }

    private static SKColor[] Pixels(SKBitmap bitmap) => bitmap.Pixels;

    private static SKBitmap Compose(DrawList list)
    {
        using var compositor = new SkiaCompositor();
        compositor.Compose(list);
        return compositor.ToBitmap();
    }
}
