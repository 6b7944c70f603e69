/*
 * Compares whole rendered pictures instead of single commands. BuildScene fills a world with
 * sprites, captions and a canvas; the tests save it as PNG files, decode them again and measure
 * the mean difference per channel, once against a stored reference and once between two output
 * sizes. The caption test works differently: InkOf renders one text in a host of its own and
 * returns the covered pixels, so that two texts can be compared as shapes.
 */
using System.Numerics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.UI;
using SkiaSharp;

namespace Lockwork.Engine.Tests.Rendering;

public sealed class ReferenceScreenshotTests : IDisposable
{
    /// <summary>
    /// Both folders lie under the test binaries, so the reference is read from the build output and
    /// has to be copied there from the project.
    /// </summary>
    private static readonly string ReferenceFolder = Path.Combine(AppContext.BaseDirectory, "Rendering", "Reference");
    private static readonly string OutputFolder = Path.Combine(AppContext.BaseDirectory, "screenshots");
    private readonly RenderHost render = new();

    public void Dispose() => render.Dispose();

    [Fact]
    public void Room_scene_matches_the_reviewed_reference()
    {
        BuildScene(render.World);
        render.Host.Step();

        var actualPath = Path.Combine(OutputFolder, "room_scene.png");
        // The screenshot is written before the reference is looked up, so a run that fails for
        // lack of a reference still leaves a picture to review.
        render.Host.Screenshot(actualPath);

        var referencePath = Path.Combine(ReferenceFolder, "room_scene.png");
        Assert.True(File.Exists(referencePath), $"No reference yet; review {actualPath} and store it as Rendering/Reference/room_scene.png.");
        using var actual = SKBitmap.Decode(actualPath);
        using var reference = SKBitmap.Decode(referencePath);
        // Sizes are compared first because MeanDifference walks both bitmaps by the dimensions of
        // the first.
        Assert.Equal((reference.Width, reference.Height), (actual.Width, actual.Height));
        // An average under 1.5 of 255 levels allows for slight differences in edge smoothing. As a
        // measure, one pixel in a hundred that is off by 100 in all four channels averages 1.0.
        Assert.True(MeanDifference(actual, reference) < 1.5, $"Rendering drifted from the reference ({MeanDifference(actual, reference):0.00} per channel); compare {actualPath}.");
    }

    [Fact]
    public void Screenshot_at_double_size_rescales_the_same_picture()
    {
        BuildScene(render.World);
        render.Host.Step();

        var small = Path.Combine(OutputFolder, "room_480.png");
        var large = Path.Combine(OutputFolder, "room_960.png");
        render.Host.Screenshot(small);
        // The host is not stepped between the two shots, so they show the same moment and differ
        // in size alone.
        render.Host.Screenshot(large, 960, 1600);

        using var smallBitmap = SKBitmap.Decode(small);
        using var largeBitmap = SKBitmap.Decode(large);
        Assert.Equal((960, 1600), (largeBitmap.Width, largeBitmap.Height));
        using var reduced = largeBitmap.Resize(new SKImageInfo(480, 800), SKFilterQuality.Medium);
        // The limit is looser than for the reference, because shrinking the large picture blends
        // neighbouring pixels and softens edges.
        Assert.True(MeanDifference(reduced, smallBitmap) < 4.0);
    }

    [Theory]
    [InlineData("Дверь")]
    [InlineData("门")]
    public void Captions_render_real_glyphs_not_missing_boxes(string caption)
    {
        var glyphs = InkOf(caption);
        // U+FFFF is a Unicode noncharacter, so it stands for text without a glyph. A font lacking
        // "门" would draw the same placeholder for both, and the two sets would be equal.
        var missing = InkOf("\uFFFF");

        // Catches a caption that draws nothing, which would otherwise pass the next check by
        // merely differing from the placeholder.
        Assert.True(glyphs.Count > 40, $"'{caption}' left almost nothing on screen.");
        Assert.NotEqual(missing, glyphs);
    }

    /// <summary>The pixels a white caption covers on a black screen, as a set of positions.</summary>
    private static HashSet<int> InkOf(string caption)
    {
        // A new host for each call keeps the caption and the placeholder off the same screen; this
        // local hides the field of the same name.
        using var render = new RenderHost();
        render.World.FindObjectOfType<Camera>()!.Background = Color.Black;
        render.World.Add(new Node("Caption", new TextMesh(caption, 48f)));
        using var compositor = new SkiaCompositor();
        compositor.Compose(render.Build());
        using var bitmap = compositor.ToBitmap();
        var ink = new HashSet<int>();
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                // Counting just the brighter half leaves out the faint pixels of smoothed glyph
                // edges.
                if (bitmap.GetPixel(x, y).Red > 128)
                {
                    // Row-major index, unique per pixel: with a width of 480, x 10 in row 2 is
                    // 970.
                    ink.Add((y * bitmap.Width) + x);
                }
            }
        }

        return ink;
    }

    /// <summary>
    /// Both screenshot tests use this scene, and the stored reference shows it, so a change here
    /// calls for a newly reviewed reference.
    /// </summary>
    private static void BuildScene(World world)
    {
        world.FindObjectOfType<Camera>()!.Background = Color.FromHex("#3b4656");
        world.Add(new Node("Crate", new SpriteRenderer("Test/crate"))
        {
            LocalPosition = new Vector3(-1f, 1.2f, 0f),
            LocalRotation = new Vector3(0, 0, 30f),
            LocalScale = new Vector3(1.6f, 0.9f, 1f),
        });
        // Overlaps the first crate and, with order 1, draws over it, which brings blending of a
        // half-transparent sprite into the picture.
        world.Add(new Node("GhostCrate", new SpriteRenderer("Test/crate") { Color = Color.White.WithAlpha(0.5f), Order = 1 })
        {
            LocalPosition = new Vector3(-0.6f, 1.0f, 0f),
        });
        world.Add(new Node("Lamp", new SpriteRenderer("Test/lamp") { FlipX = true })
        {
            LocalPosition = new Vector3(1.2f, 0.2f, 0f),
            LocalScale = new Vector3(1.5f, 1.5f, 1f),
        });
        // The negative x scale mirrors the sprite through its transform, whereas the lamp above is
        // mirrored by FlipX.
        world.Add(new Node("Gem", new SpriteRenderer("Test/gem") { Color = Color.FromHex("#ffb0b0") })
        {
            LocalPosition = new Vector3(1.4f, 2.6f, 0f),
            LocalScale = new Vector3(-1f, 1f, 1f),
        });
        world.Add(new Node("DoorCaption", new TextMesh("Дверь", 32f) { Color = Color.FromHex("#f4e7c8") })
        {
            LocalPosition = new Vector3(0f, 3.2f, 0f),
        });
        world.Add(new Node("ChineseCaption", new TextMesh("门", 40f) { Color = Color.FromHex("#f4e7c8"), Alignment = TextAlignment.Left })
        {
            LocalPosition = new Vector3(-2.1f, -0.6f, 0f),
        });

        var canvas = world.Add(new Node("Canvas", new Canvas()));
        // Child positions are relative to the panel's centre: the panel sits at y -230 and the
        // label at +30, so the label's centre is at canvas y -200.
        var panel = canvas.AddChild(new Node(
            "Panel",
            new RectTransform(360, 150),
            new UIImage { Color = Color.FromHex("#8b5a2b"), CornerRadius = 18, OutlineColor = Color.FromHex("#d4a94f"), OutlineWidth = 4 })
        {
            LocalPosition = new Vector3(0, -230, 0),
        });
        panel.AddChild(new Node("Label", new RectTransform(320, 60), new UIText("Open the <b>door</b>", 26f) { Color = Color.FromHex("#fff4dc") })
        {
            LocalPosition = new Vector3(0, 30, 0),
        });
        panel.AddChild(new Node("BarBack", new RectTransform(280, 22), new UIImage { Color = Color.FromHex("#4a2f17"), CornerRadius = 11 })
        {
            LocalPosition = new Vector3(0, -30, 0),
        });
        // Has the same rectangle as BarBack and is added after it, so it covers the left 0.6 × 280
        // = 168 pixels and leaves the rest of the back visible.
        panel.AddChild(new Node("Bar", new RectTransform(280, 22), new UIImage { Color = Color.FromHex("#e0b84a"), CornerRadius = 11, FillAmount = 0.6f })
        {
            LocalPosition = new Vector3(0, -30, 0),
        });

        // The icon keeps its own colour and gets its transparency from this group.
        var faded = canvas.AddChild(new Node("Faded", new CanvasGroup { Alpha = 0.5f })
        {
            LocalPosition = new Vector3(150, 330, 0),
        });
        faded.AddChild(new Node("Icon", new RectTransform(90, 90), new UIImage("Test/crate")));
    }

    /// <summary>
    /// Averages the absolute difference over four channels, from 0 for equal pictures to 255. The
    /// second bitmap must be at least as large as the first.
    /// </summary>
    private static double MeanDifference(SKBitmap a, SKBitmap b)
    {
        long total = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                var p = a.GetPixel(x, y);
                var q = b.GetPixel(x, y);
                total += Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue) + Math.Abs(p.Alpha - q.Alpha);
            }
        }

        // The 4.0 makes this a floating-point division; an integer one would drop the fraction
        // that the limits depend on.
        return total / (a.Width * a.Height * 4.0);
    }
}
