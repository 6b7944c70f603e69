/*
 * Checks pictures decoded from PNG bytes and how UI images draw them. Test images are made in
 * memory by a colour function and encoded, so no image files are needed. Some tests read the draw
 * commands, while others compose a frame and sample pixels at points chosen inside and outside the
 * expected rectangle. The rectangles sit in the centre of a 480 × 800 design area, whose middle is
 * (240, 400).
 */
using System.Numerics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.UI;
using SkiaSharp;

namespace Lockwork.Engine.Tests.Rendering;

public sealed class PictureTests : IDisposable
{
    private readonly RenderHost render = new();

    public void Dispose() => render.Dispose();

    [Fact]
    public void A_png_decodes_to_premultiplied_pixels()
    {
        // Two pixels are enough to tell the layouts apart: opaque red stays as it is, while blue
        // at alpha 128 becomes 255 × 128 / 255 = 128 in the blue byte. Bytes run red, green, blue,
        // alpha.
        using var image = RasterImage.DecodePng(Png(2, 1, (x, _) => x == 0 ? new SKColor(255, 0, 0, 255) : new SKColor(0, 0, 255, 128)))!;

        Assert.Equal((2, 1), (image.Width, image.Height));
        Assert.Equal([255, 0, 0, 255, 0, 0, 128, 128], image.Pixels.ToArray());
    }

    /// <summary>
    /// The text labels the case in test results and is otherwise ignored. The rows are plain text,
    /// a PNG cut off after 3000 bytes, one 300 wide against a limit of 256, and a sound image in
    /// another format.
    /// </summary>
    public static TheoryData<string, byte[]> Refused => new()
    {
        { "not an image", "just some text"u8.ToArray() },
        { "truncated", Noise(64)[..3000] },
        { "too large", Png(300, 2, (_, _) => SKColors.Green) },
        { "a jpeg", Encode(Bitmap(4, 4, (_, _) => SKColors.Green), SKEncodedImageFormat.Jpeg) },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void What_is_not_a_whole_png_within_the_size_limit_decodes_to_nothing(string _, byte[] data)
    {
        Assert.Null(RasterImage.DecodePng(data, maxSide: 256));
    }

    [Fact]
    public void A_ui_image_draws_its_picture_over_its_rectangle_and_fills_from_the_left()
    {
        using var picture = RasterImage.DecodePng(Png(4, 2, (_, _) => SKColors.Red))!;
        var canvas = render.World.Add(new Node("Canvas", new Canvas()));
        // The named sprite doesn't exist, so red pixels can only come from the picture, which
        // takes precedence over the name.
        var image = new UIImage("Test/missing") { Picture = picture, FillAmount = 0.5f };
        canvas.AddChild(new Node("Banner", image, new RectTransform(200, 100)));

        using var frame = Compose();

        // The rectangle spans design x 140..340, y 350..450; half of it is filled.
        Assert.Equal(SKColors.Red, frame.GetPixel(150, 400));
        // Half of 140..340 ends at x 240, so 230 lies just inside the fill and 250 just outside
        // it.
        Assert.Equal(SKColors.Red, frame.GetPixel(230, 360));
        Assert.NotEqual(SKColors.Red, frame.GetPixel(250, 400));
        Assert.NotEqual(SKColors.Red, frame.GetPixel(150, 460));

        // A disposed picture must be skipped when drawing, not fail. The using declaration
        // disposes it a second time, so disposal has to be repeatable.
        picture.Dispose();
        Assert.Empty(render.Build().Commands);
    }

    [Fact]
    public void A_picture_keeps_its_proportions_when_asked()
    {
        using var picture = RasterImage.DecodePng(Png(4, 2, (_, _) => SKColors.Red))!;
        var canvas = render.World.Add(new Node("Canvas", new Canvas()));
        canvas.AddChild(new Node("Banner", new UIImage { Picture = picture, PreserveAspect = true }, new RectTransform(200, 200)));

        var command = Assert.Single(render.Build().Commands);

        // 200 wide, so 100 high, centred: design y 350..450 from the top.
        Assert.Equal(new Vector2(140, 350), Vector2.Transform(Vector2.Zero, command.Transform));
        // Image corner (4, 2) is the far end of the picture, so each picture pixel covers 50
        // design units both ways and the proportions hold.
        Assert.Equal(new Vector2(340, 450), Vector2.Transform(new Vector2(4, 2), command.Transform));
    }

    [Fact]
    public void A_tint_shows_the_same_on_every_frame_it_holds_and_follows_when_it_changes()
    {
        using var picture = RasterImage.DecodePng(Png(4, 2, (_, _) => SKColors.White))!;
        var canvas = render.World.Add(new Node("Canvas", new Canvas()));
        var image = new UIImage { Picture = picture, Color = new Color(1f, 0.5f, 0f) };
        canvas.AddChild(new Node("Banner", image, new RectTransform(200, 100)));
        // One compositor serves the whole test, since what it keeps from frame to frame is the
        // thing being checked; a new one per frame would start afresh each time.
        using var compositor = new SkiaCompositor();

        SKColor Centre()
        {
            compositor.Compose(render.Build());
            using var frame = compositor.ToBitmap();
            return frame.GetPixel(240, 400);
        }

        // The first frames draw through a filter, later ones from a copy with the tint baked in.
        var orange = new SKColor(255, 128, 0);
        Assert.Equal([orange, orange, orange], [Centre(), Centre(), Centre()]);

        // Half see-through over the background; a baked copy may round a step apart.
        image.Color = new Color(0f, 0.5f, 1f, 0.5f);
        var halfBlue = Centre();
        // Both later frames are compared with the first one after the change, so a tint left over
        // from the orange frames would show up as a large difference.
        Assert.All([Centre(), Centre()], later => AssertNear(halfBlue, later));
        Assert.True(halfBlue.Blue > halfBlue.Green && halfBlue.Green > halfBlue.Red, $"{halfBlue} is not the half-blue tint");

        image.Color = Color.White;
        Assert.Equal(SKColors.White, Centre());
    }

    [Fact]
    public void Clear_pixels_of_a_picture_show_what_is_below_and_an_opaque_picture_covers_it()
    {
        // Both pictures fill the same rectangle and the later sibling draws on top, so blue can
        // show only where the upper picture is clear.
        using var below = RasterImage.DecodePng(Png(2, 2, (_, _) => SKColors.Blue))!;
        using var half = RasterImage.DecodePng(Png(2, 2, (x, _) => x == 0 ? SKColors.Red : SKColors.Transparent))!;
        var canvas = render.World.Add(new Node("Canvas", new Canvas()));
        canvas.AddChild(new Node("Below", new UIImage { Picture = below }, new RectTransform(200, 100)));
        canvas.AddChild(new Node("Half", new UIImage { Picture = half }, new RectTransform(200, 100)));

        using var frame = Compose();

        // Design x 140..340: the red left half covers the blue, the clear right half shows it.
        Assert.Equal(SKColors.Red, frame.GetPixel(160, 400));
        Assert.Equal(SKColors.Blue, frame.GetPixel(320, 400));
    }

    /// <summary>
    /// Allows a difference of 2 out of 255 in each channel, enough for rounding but far too little
    /// to hide a wrong tint.
    /// </summary>
    private static void AssertNear(SKColor expected, SKColor actual)
    {
        int[] difference = [expected.Red - actual.Red, expected.Green - actual.Green, expected.Blue - actual.Blue, expected.Alpha - actual.Alpha];
        Assert.True(difference.All(d => Math.Abs(d) <= 2), $"{actual} differs from {expected}");
    }

    private SKBitmap Compose()
    {
        using var compositor = new SkiaCompositor();
        compositor.Compose(render.Build());
        return compositor.ToBitmap();
    }

    private static byte[] Png(int width, int height, Func<int, int, SKColor> color) =>
        Encode(Bitmap(width, height, color), SKEncodedImageFormat.Png);

    /// <summary>A PNG of random pixels, which does not compress: about 12 KB for 64 × 64.</summary>
    private static byte[] Noise(int side)
    {
        // The fixed seed gives the same bytes on every run, so cutting the PNG at 3000 always
        // falls at the same place.
        var random = new Random(7);
        return Png(side, side, (_, _) => new SKColor((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256)));
    }

    private static SKBitmap Bitmap(int width, int height, Func<int, int, SKColor> color)
    {
        // Unpremultiplied storage keeps colour and alpha as given, so the premultiplying seen in
        // the tests is done by the decoder and not by this helper.
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                bitmap.SetPixel(x, y, color(x, y));
            }
        }

        return bitmap;
    }

    private static byte[] Encode(SKBitmap bitmap, SKEncodedImageFormat format)
    {
        // Takes over the bitmap and disposes it, so callers must not use it afterwards. The bytes
        // are copied out before the encoded data is released. Quality 90 affects the JPEG only, as
        // PNG is lossless.
        using (bitmap)
        {
            using var data = bitmap.Encode(format, 90);
            return data.ToArray();
        }
    }
}
