/*
 * Renders two independent worlds and checks what UIWorldView carries from one into the other. The
 * constructor fills and steps both; a test then sets the view's Source, builds the player's draw
 * list and composes it to a bitmap, or compares the images in its commands. The first test
 * compares pixels, the second follows rasters and references after the shown world is disposed,
 * and the third checks that a parsed picture outlives one of the worlds using it. The view starts
 * outside both trees, so a test has to add it to a window before it draws.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.UI;
using SkiaSharp;

namespace Lockwork.Engine.Tests.Rendering;

/// <summary>One world's frame drawn into a rectangle of another's, as a replay window shows its room.</summary>
public sealed class WorldViewTests : IDisposable
{
    private readonly RenderHost shown = new();
    private readonly RenderHost player = new();
    private readonly UIWorldView view = new();

    public WorldViewTests()
    {
        // The shown room: a red wall, a white band on its left and a lamp-lit darkness over all of it.
        shown.World.FindObjectOfType<Camera>()!.Background = Color.FromHex("#c03020");
        var canvas = shown.World.Add(new Node("Canvas", new Canvas()));
        canvas.AddChild(new Node("Band", new RectTransform(120, 800), new UIImage()) { LocalPosition = new Vector3(-180, 0, 0) });
        var dark = shown.World.Add(new Node("Dark", new LightMask { Darkness = Color.Black.WithAlpha(0.7f), Softness = 0.5f }));
        dark.GetComponent<LightMask>()!.SetLights([(new Vector3(0.6f, 1f, 0), 1.2f)]);
        shown.Host.Step();

        // The player's room: a dark wall and a gem reaching over the window's edge.
        player.World.FindObjectOfType<Camera>()!.Background = Color.FromHex("#102040");
        // The gem lies partly under the window, so the test also sees whether the player's own
        // drawing is left intact right up to the window's edge.
        player.World.Add(new Node("Gem", new SpriteRenderer("Test/gem")) { LocalPosition = new Vector3(-1.5f, 2.5f, 0), LocalScale = new Vector3(2f, 2f, 1f) });
        player.Host.Step();
    }

    public void Dispose()
    {
        shown.Dispose();
        player.Dispose();
    }

    /// <summary>
    /// Each row holds the view's width and height and the rectangle expected in the 480 by 800
    /// frame. The first is centred at ((480 - 288) / 2, (800 - 480) / 2) = (96, 160). In the second
    /// the height of 300 limits the scale to 300 / 800, so the width is 480 * 0.375 = 180 and the
    /// left edge (480 - 180) / 2 = 150.
    /// </summary>
    public static TheoryData<int, int, RectI> Windows => new()
    {
        // About 60 % of the frame, the design aspect: the shown frame fills the window.
        { 288, 480, new RectI(96, 160, 288, 480) },

        // A square window: the frame fits its height, centred, with the player's room beside it.
        { 300, 300, new RectI(150, 250, 180, 300) },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_shown_frame_fills_its_fitted_rectangle_and_nothing_outside_changes(int width, int height, RectI fitted)
    {
        // This reference has to be composed before the window joins the player's world; afterwards
        // there would be no frame without it.
        using var without = Compose(player.Host.BuildDrawList());
        var window = player.World.Add(new Node("Window", new Canvas()));
        view.Source = shown.World;
        window.AddChild(new Node("View", view, new RectTransform(width, height)));

        using var with = Compose(player.Host.BuildDrawList());
        // The shown world drawn alone at the fitted size is the reference for the inside, so its
        // pixel (0, 0) belongs at (fitted.X, fitted.Y).
        using var alone = Compose(shown.Host.BuildDrawList(fitted.Width, fitted.Height));

        var (inside, outside) = (0, 0);
        for (var y = 0; y < 800; y++)
        {
            for (var x = 0; x < 480; x++)
            {
                var isInside = x >= fitted.X && x < fitted.Right && y >= fitted.Y && y < fitted.Bottom;
                var expected = isInside ? alone.GetPixel(x - fitted.X, y - fitted.Y) : without.GetPixel(x, y);
                if (!Near(expected, with.GetPixel(x, y)))
                {
                    // Mismatches are counted by side, so a failure tells a wrongly drawn window
                    // from one that spills over. The discard is there because a conditional
                    // expression cannot stand as a statement.
                    _ = isInside ? inside++ : outside++;
                }
            }
        }

        Assert.Equal((0, 0), (inside, outside));
        // The two scenes must also differ at a point inside the window; otherwise equal pixels
        // would not prove that the view drew anything.
        Assert.NotEqual(without.GetPixel(fitted.X + 10, fitted.Y + 10), with.GetPixel(fitted.X + 10, fitted.Y + 10));
    }

    [Fact]
    public void A_disposed_world_shows_nothing_releases_its_rasters_and_is_held_by_nothing()
    {
        var window = player.World.Add(new Node("Window", new Canvas()));
        window.AddChild(new Node("View", view, new RectTransform(288, 480)));
        // The replay world lives only in the locals of this call, which is kept from being inlined
        // so that none of them remains on this method's stack and keeps the world alive through
        // the collection.
        var (world, rasters) = ShowAndDispose();

        // The player's frame is built before collecting, because the view and the draw list must
        // first have had the chance to let go of the disposed world.
        var after = player.Host.BuildDrawList();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection takes what the finalizers released after the first.
        GC.Collect();

        Assert.Null(view.Source);
        Assert.DoesNotContain(after.Commands, command => rasters.Contains(command.Image!));
        Assert.All(rasters, raster => Assert.True(raster.IsDisposed));
        Assert.False(world.IsAlive, "something still holds the disposed world");
    }

    [Fact]
    public void Worlds_share_a_parsed_sprite_and_one_world_ending_leaves_the_other_drawing_it()
    {
        var replay = new RenderHost();
        var ours = SpriteLibrary.Of(player.World).Find("Test/gem")!;
        // Both libraries must hand out the very same picture object, or disposing the replay would
        // prove nothing about sharing.
        Assert.Same(ours.Picture, SpriteLibrary.Of(replay.World).Find("Test/gem")!.Picture);

        replay.Dispose();

        // A new size draws the gem from its picture again.
        Assert.NotEqual(IntPtr.Zero, ours.Picture.Handle);
        using var frame = Compose(player.Host.BuildDrawList(240, 400));
        // Only the background and the gem are in this world, so two differing pixels mean that the
        // gem was drawn.
        Assert.NotEqual(frame.GetPixel(5, 5), frame.GetPixel(45, 65));
    }

    /// <summary>A world with its own sprite, shown for a frame and disposed; only weakly held after.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private (WeakReference World, RasterImage[] Rasters) ShowAndDispose()
    {
        var replay = new RenderHost();
        replay.World.Add(new Node("Gem", new SpriteRenderer("Test/gem")));
        replay.Host.Step();
        view.Source = replay.World;
        var shown = player.Host.BuildDrawList().Commands.Select(command => command.Image).OfType<RasterImage>().ToHashSet();
        // Keeps the images that occur both in the player's frame and in the replay's own list at
        // the view's size of 288 by 480, which are the ones the view brought in.
        var rasters = replay.Host.BuildDrawList(288, 480).Commands.Select(command => command.Image!).Where(shown.Contains).ToArray();
        // With an empty array the caller's checks on the rasters would pass without testing
        // anything.
        Assert.NotEmpty(rasters);

        replay.Dispose();
        return (new WeakReference(replay.World), rasters);
    }

    /// <summary>
    /// Allows each colour channel to be off by 2 for rounding in scaling and blending: 100 against
    /// 102 passes, 100 against 103 does not. Alpha is not compared.
    /// </summary>
    private static bool Near(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) <= 2 && Math.Abs(a.Green - b.Green) <= 2 && Math.Abs(a.Blue - b.Blue) <= 2;

    private static SKBitmap Compose(DrawList list)
    {
        using var compositor = new SkiaCompositor();
        compositor.Compose(list);
        return compositor.ToBitmap();
    }
}
