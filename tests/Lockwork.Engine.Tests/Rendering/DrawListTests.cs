/*
 * Checks the draw list built from a world: which nodes yield commands, in what order, and with
 * what transform, tint, clip and raster. Most tests add nodes to a fresh host, build a frame and
 * read its commands directly without composing pixels. Since commands are matched to nodes by
 * colour, several tests store a number in the red channel and decode it afterwards. Two further
 * classes cover the release of rasters no longer drawn and the detection of frames that differ
 * from the last.
 */
using System.Numerics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.UI;

namespace Lockwork.Engine.Tests.Rendering;

public sealed class DrawListTests : IDisposable
{
    private readonly RenderHost render = new();

    public void Dispose() => render.Dispose();

    /// <summary>
    /// Each entry is "path order z": a path with '/' nests under an earlier entry. Expected is the
    /// names in drawing order.
    /// </summary>
    [Theory]
    [InlineData("A 2 0; B 0 0; C 1 0", "B C A")]
    [InlineData("A 0 0; B 0 5; C 0 -1", "B A C")]
    [InlineData("P 0 0; P/C 0 0; Q 0 0; P/D 0 0", "P C D Q")]
    [InlineData("A 1 10; B 0 -10", "B A")]
    [InlineData("P 5 0; P/C -1 0; Q 0 0", "C Q P")]
    [InlineData("P 0 0; P/C 0 3; Q 0 1", "C Q P")]
    [InlineData("A -3 0; B -3 0; C -3 0", "A B C")]
    public void World_sprites_draw_by_order_then_farther_z_then_hierarchy(string scene, string expected)
    {
        // Names are kept in the order of entry, since an entry's index is what its colour carries.
        // In "P 5 0; P/C -1 0; Q 0 0" the result is C Q P, which shows that a child's order stands
        // by itself and isn't added to its parent's.
        var names = new List<string>();
        var nodes = new Dictionary<string, Node>();
        foreach (var entry in scene.Split(';', StringSplitOptions.TrimEntries))
        {
            var parts = entry.Split(' ');
            var path = parts[0];
            var name = path.Split('/')[^1];
            // Red holds the index in sixteenths: the third entry gets 2 / 16 = 0.125, and rounding
            // 0.125 × 16 gives 2 again. Indexes up to 16 fit in the 0 to 1 range, so scenes must
            // stay small.
            var node = new Node(name, new SpriteRenderer("Test/gem", int.Parse(parts[1])) { Color = new Color(names.Count / 16f, 0, 0) })
            {
                LocalPosition = new Vector3(0, 0, float.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture)),
            };
            // Only the segment just before the last names the parent, so "P/C" hangs under "P".
            // Nodes are stored by their last segment, which means names must be unique in a scene
            // and a parent must be listed before its children.
            var parentName = path.Contains('/') ? path[..path.LastIndexOf('/')].Split('/')[^1] : null;
            if (parentName is null)
            {
                render.World.Add(node);
            }
            else
            {
                nodes[parentName].AddChild(node);
            }

            nodes[name] = node;
            names.Add(name);
        }

        var drawn = render.Build().Commands.Select(c => names[(int)MathF.Round(c.Tint.R * 16f)]);

        Assert.Equal(expected, string.Join(' ', drawn));
    }

    [Fact]
    public void Only_visible_things_draw_and_canvases_come_last_by_sort_order()
    {
        var world = render.World;
        // The front canvas is added first yet expected last, so sort order must win over
        // hierarchy. The sprite has order 100 and still comes before the canvas with sort order
        // -1, as world sprites and canvases are separate layers.
        var front = world.Add(new Node("FrontCanvas", new Canvas { SortOrder = 5 }));
        front.AddChild(new Node("FrontImage", new UIImage { Color = Tagged(1) }));
        var back = world.Add(new Node("BackCanvas", new Canvas { SortOrder = -1 }));
        back.AddChild(new Node("BackImage", new UIImage { Color = Tagged(2) }));
        world.Add(new Node("Sprite", new SpriteRenderer("Test/gem", 100) { Color = Tagged(3) }));
        // From here each node has its own reason not to draw: zero alpha, a disabled component, an
        // inactive node, a parent group with zero alpha, and a UI image without a canvas above it.
        world.Add(new Node("Clear", new SpriteRenderer("Test/gem") { Color = Tagged(4) with { A = 0f } }));
        world.Add(new Node("Disabled", new SpriteRenderer("Test/gem") { Color = Tagged(5), Enabled = false }));
        var inactive = world.Add(new Node("Inactive", new SpriteRenderer("Test/gem") { Color = Tagged(6) }));
        inactive.SetActive(false);
        var hidden = world.Add(new Node("HiddenGroup", new CanvasGroup { Alpha = 0f }));
        hidden.AddChild(new Node("UnderHidden", new SpriteRenderer("Test/gem") { Color = Tagged(7) }));
        world.Add(new Node("UIOutsideCanvas", new UIImage { Color = Tagged(8) }));

        // The tint is premultiplied, so red is divided by alpha before the tag is read back.
        var drawn = render.Build().Commands.Select(c => (int)MathF.Round(c.Tint.R / c.Tint.A * 16f));

        Assert.Equal([3, 2, 1], drawn);
    }

    [Fact]
    public void A_strip_canvas_draws_only_in_the_strip_list_with_its_centre_at_the_strip_centre()
    {
        var world = render.World;
        var strip = world.Add(new Node("Strip", new Canvas { SortOrder = 9, Band = CanvasBand.Strip }));
        strip.AddChild(new Node("Banner", new RectTransform(480f, 64f), new UIImage { Color = Tagged(1) }));
        world.Add(new Node("Sprite", new SpriteRenderer("Test/gem") { Color = Tagged(3) }));
        // One builder makes both lists from the same world, so each list has to leave out what
        // belongs to the other.
        var builder = new DrawListBuilder();

        var frame = builder.Build(world, 480, 800).Commands.Select(c => (int)MathF.Round(c.Tint.R / c.Tint.A * 16f)).ToList();
        var stripList = builder.BuildStrip(world, 960, 128);

        Assert.Equal([3], frame);
        var banner = Assert.Single(stripList.Commands);
        Assert.Equal((960, 128), (stripList.Width, stripList.Height));
        // Half the raster's own size is its centre in image pixels, so the check holds at whatever
        // resolution the raster was made. A 960 × 128 strip has its centre at (480, 64).
        var centre = Vector2.Transform(new Vector2(banner.Image!.Width / 2f, banner.Image.Height / 2f), banner.Transform);
        Assert.Equal(480f, centre.X, 1);
        Assert.Equal(64f, centre.Y, 1);
    }

    [Fact]
    public void Canvas_group_alpha_multiplies_down_the_tree_into_the_premultiplied_tint()
    {
        // Alpha is 0.5 × 0.5 × 0.8 = 0.2. Premultiplying then gives red 1 × 0.2 = 0.2 and green
        // 0.5 × 0.2 = 0.1.
        var canvas = render.World.Add(new Node("Canvas", new Canvas(), new CanvasGroup { Alpha = 0.5f }));
        var inner = canvas.AddChild(new Node("Inner", new CanvasGroup { Alpha = 0.5f }));
        inner.AddChild(new Node("Image", new UIImage { Color = new Color(1f, 0.5f, 0f, 0.8f) }));

        var tint = Assert.Single(render.Build().Commands).Tint;

        Assert.Equal(0.2f, tint.A, 4);
        Assert.Equal(0.2f, tint.R, 4);
        Assert.Equal(0.1f, tint.G, 4);
    }

    [Fact]
    public void Sprite_transform_puts_the_pivot_at_the_node_and_follows_scale_rotation_and_flip()
    {
        // The lamp's pivot is its bottom centre: 60 × 160 SVG pixels.
        render.World.Add(new Node("Lamp", new SpriteRenderer("Test/lamp") { FlipX = true })
        {
            LocalPosition = new Vector3(1f, -1f, 0f),
            LocalRotation = new Vector3(0, 0, 90f),
            LocalScale = new Vector3(2f, 1f, 1f),
        });

        var command = Assert.Single(render.Host.BuildDrawList(960, 1600).Commands);
        var toOutput = command.Transform;
        var image = command.Image!;
        // The raster may be larger than the SVG, so the 160-pixel height is scaled by the width
        // ratio: an image 240 wide has a ratio of 4 and its bottom at 640. At x the middle is
        // used, which the flip leaves in place.
        var bottomCentre = Vector2.Transform(new Vector2(image.Width / 2f, 160f * (image.Width / 60f)), toOutput);
        var top = Vector2.Transform(new Vector2(image.Width / 2f, 0f), toOutput);

        // World (1, -1) is design (340, 500) from the top-left, doubled for 960 × 1600.
        Assert.Equal(680f, bottomCentre.X, 1);
        Assert.Equal(1000f, bottomCentre.Y, 1);

        // Turned 90° anticlockwise, the lamp's 1.6 units of height point left (scale y is 1).
        Assert.Equal(680f - 320f, top.X, 1);
        Assert.Equal(1000f, top.Y, 1);

        // SVG and screen both run y down, so only the flip mirrors the mapping.
        Assert.True(toOutput.GetDeterminant() < 0);
    }

    [Fact]
    public void Rect_masks_clip_their_subtree_and_nested_masks_intersect()
    {
        var outer = render.World.Add(new Node("Outer", new RectMask(2f, 2f)));
        outer.AddChild(new Node("Inside", new SpriteRenderer("Test/gem")));
        // The inner mask is moved 1.5 units right, so it only partly overlaps the outer one and
        // the intersection differs from both.
        var inner = outer.AddChild(new Node("Inner", new RectMask(2f, 2f)) { LocalPosition = new Vector3(1.5f, 0, 0) });
        inner.AddChild(new Node("Deeper", new SpriteRenderer("Test/gem")));
        render.World.Add(new Node("Outside", new SpriteRenderer("Test/gem")));

        var clips = render.Build().Commands.Select(c => c.Clip).ToArray();

        // A 2-unit square at the centre is design pixels 140..340 × 300..500.
        Assert.Equal(new RectI(140, 300, 200, 200), clips[0]);
        // The inner square alone spans x 290..490; cut by the outer 140..340 it leaves 290..340,
        // which is 50 wide.
        Assert.Equal(new RectI(290, 300, 50, 200), clips[1]);
        Assert.Null(clips[2]);
    }

    [Fact]
    public void A_missing_sprite_draws_nothing_and_warns_once()
    {
        using var log = Log.Capture();
        render.World.Add(new Node("A", new SpriteRenderer("Test/no_such_sprite")));
        render.World.Add(new Node("B", new SpriteRenderer("Test/no_such_sprite")));
        render.World.Add(new Node("Sneaky", new SpriteRenderer("../../etc/passwd")));

        Assert.Empty(render.Build().Commands);
        // Building again shows that the warning is given once per sprite name, not once per node
        // or per frame: two nodes share the first name and two frames are built.
        Assert.Empty(render.Build().Commands);
        Assert.Single(log.Warnings, w => w.Contains("no_such_sprite", StringComparison.Ordinal));
        Assert.Single(log.Warnings, w => w.Contains("passwd", StringComparison.Ordinal));
        Assert.Equal(Vector2.Zero, SpriteLibrary.Of(render.World).GetSize("Test/no_such_sprite"));
    }

    [Fact]
    public void Sprite_size_is_in_world_units_and_rasters_are_shared_within_a_scale_step()
    {
        // The lamp is 60 × 160 SVG pixels at 100 pixels a unit, hence 0.6 × 1.6. Its pivot (0.5,
        // 0) is the bottom centre, so y counts up from the bottom.
        var library = SpriteLibrary.Of(render.World);
        Assert.Equal(new Vector2(0.6f, 1.6f), library.GetSize("Test/lamp"));
        Assert.Equal(new Vector2(0.5f, 0f), library.GetPivot("Test/lamp"));

        // Scales 1.05 and 1.15 fall in one step and must share a raster, while 2 needs another, at
        // least 60 × 2 = 120 pixels wide so that it isn't stretched.
        var node = render.World.Add(new Node("Lamp", new SpriteRenderer("Test/lamp")) { LocalScale = new Vector3(1.05f) });
        var first = render.Build().Commands[0].Image;
        node.LocalScale = new Vector3(1.15f);
        var nearby = render.Build().Commands[0].Image;
        node.LocalScale = new Vector3(2f);
        var larger = render.Build().Commands[0].Image;

        Assert.Same(first, nearby);
        Assert.NotSame(first, larger);
        Assert.True(larger!.Width >= 120);
    }

    /// <summary>
    /// Puts a small number in the red channel as sixteenths; the tests read it back by multiplying
    /// by 16 and rounding.
    /// </summary>
    private static Color Tagged(int tag) => new(tag / 16f, 0, 0);
}

/// <summary>
/// Checks which rasters survive a release by comparing object identity between frames: the same
/// instance means it was kept, a new one means it was dropped and made again.
/// </summary>
public sealed class RasterReleaseTests : IDisposable
{
    private readonly RenderHost render = new();

    public void Dispose() => render.Dispose();

    [Fact]
    public void Releasing_unused_assets_keeps_the_rasters_the_next_frame_draws_and_drops_the_rest()
    {
        render.World.Add(new Node("Kept", new SpriteRenderer("Test/gem")));
        var leaving = render.World.Add(new Node("Leaving", new SpriteRenderer("Test/crate") { Order = 1 }));
        // A settled frame is used so the instances noted here are the lasting ones; the crate has
        // order 1, so index 0 is the gem and index 1 the crate.
        var before = render.BuildSettled().Commands.Select(c => c.Image!).ToArray();
        Assert.Equal(2, before.Length);

        // The crate must be inactive before the release, because what counts as unused depends on
        // what the next frame would draw.
        leaving.SetActive(false);
        render.World.Assets.ReleaseUnused();
        var kept = render.Build().Commands.Single().Image;
        Assert.True(ReferenceEquals(before[0], kept), "the raster still drawn was made again");

        leaving.SetActive(true);
        var again = render.Build().Commands.Select(c => c.Image!).ToArray();
        Assert.True(ReferenceEquals(before[0], again[0]), "the raster still drawn was made again");
        Assert.False(ReferenceEquals(before[1], again[1]), "the undrawn raster was kept");
    }
}

/// <summary>
/// Checks the comparison of each frame with the one before. Differs also remembers the frame it is
/// given, so the calls depend on their order, and repeating an unchanged frame must give false.
/// </summary>
public sealed class FrameChangeTests : IDisposable
{
    private readonly RenderHost render = new();

    public void Dispose() => render.Dispose();

    [Fact]
    public void A_frame_differs_only_when_something_drawn_moved_changed_colour_or_the_frame_moved()
    {
        var gem = render.World.Add(new Node("Gem", new SpriteRenderer("Test/gem")));
        var sprite = gem.GetComponent<SpriteRenderer>()!;
        var change = new FrameChange();

        // With nothing remembered yet, the first frame counts as different. Stepping the host
        // afterwards changes nothing drawn, so the next one doesn't.
        Assert.True(change.Differs(render.BuildSettled(), Vector2.Zero));
        render.Host.Step();
        Assert.False(change.Differs(render.Build(), Vector2.Zero));

        gem.LocalPosition = new Vector3(0.01f, 0f, 0f);
        Assert.True(change.Differs(render.Build(), Vector2.Zero));
        Assert.False(change.Differs(render.Build(), Vector2.Zero));

        sprite.Color = new Color(1f, 0.5f, 0.5f);
        Assert.True(change.Differs(render.Build(), Vector2.Zero));

        // The list is the same here and only the offset passed with it has moved, which is enough
        // to count as a change.
        Assert.True(change.Differs(render.Build(), new Vector2(3f, 0f)));
        Assert.False(change.Differs(render.Build(), new Vector2(3f, 0f)));

        gem.SetActive(false);
        Assert.True(change.Differs(render.Build(), new Vector2(3f, 0f)));

        // The frame and offset below equal the last ones, so only the forgetting can make this
        // call return true.
        change.Forget();
        Assert.True(change.Differs(render.Build(), new Vector2(3f, 0f)));
    }
}
