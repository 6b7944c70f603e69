/*
 * Checks text from wrapping to pixels. The layout tests call TextLayout directly and need no
 * world: they count lines, compare widths and look at the bold flag of each run. The other tests
 * put a UIText or a TextMesh into the headless world and read the draw list, where the command's
 * transform gives the position and its image gives the cached raster. The expected numbers are
 * tied to the font sizes used here.
 */
using System.Numerics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.UI;

namespace Lockwork.Engine.Tests.Rendering;

public sealed class TextTests : IDisposable
{
    private readonly RenderHost render = new();

    public void Dispose() => render.Dispose();

    [Theory]
    [InlineData("Open the door", 0f, 1)]
    [InlineData("Open the door and find the key under the mat", 200f, 3)]
    [InlineData("Откройте дверь и найдите ключ под ковриком", 200f, 4)]
    [InlineData("打开门后在下一个房间里看到我们的金币", 200f, 3)]
    [InlineData("One\nTwo\nThree", 0f, 3)]
    [InlineData("Unbreakablelongwordthatdoesnotfit", 120f, 4)]
    public void Layout_wraps_at_spaces_between_ideographs_and_inside_overlong_words(string text, float width, int lines)
    {
        // A width of 0 sets no limit, so only line breaks in the text split it: "One\nTwo\nThree"
        // gives three lines and the plain sentence stays on one.
        var block = TextLayout.Layout(text, 24f, bold: false, width);

        Assert.True(lines == block.Lines.Length, string.Join(" | ", block.Lines.Select(l => string.Concat(l.Runs.Select(r => r.Text)) + $" ({l.Width:0})")));
        if (width > 0)
        {
            Assert.All(block.Lines, line => Assert.True(line.Width <= width + 0.01f, $"{line.Width} > {width}"));
        }

        // A space at a wrap must not be carried to the start of the next line, where it would
        // shift left-aligned text.
        Assert.All(block.Lines, line => Assert.DoesNotContain(line.Runs, r => r.Text.StartsWith(' ') && r.X == 0));
    }

    [Fact]
    public void Bold_spans_use_the_bold_face_and_measure_wider()
    {
        var plain = TextLayout.Measure("door door", 24f);
        var marked = TextLayout.Layout("door <b>door</b>", 24f, bold: false, 0f);

        // The tag splits the line into two runs, plain then bold, although the call itself asks
        // for a regular face.
        Assert.Equal([false, true], marked.Lines[0].Runs.Select(r => r.Bold));
        Assert.True(marked.Width > plain.X);
        Assert.Equal(plain.Y, marked.Height);
    }

    [Fact]
    public void Preferred_height_grows_with_wrapped_lines_and_text_sits_by_its_alignment()
    {
        var canvas = render.World.Add(new Node("Canvas", new Canvas()));
        var label = new UIText("Open the door and find the key under the mat", 24f) { Alignment = TextAlignment.Left, VerticalAlignment = VerticalAlignment.Top };
        canvas.AddChild(new Node("Label", new RectTransform(200, 300), label));
        var oneLine = TextLayout.Measure("Open", 24f).Y;

        // The same sentence at the same size and width of 200 wraps to three lines in the layout
        // test, hence three single-line heights.
        Assert.Equal(3 * oneLine, label.PreferredHeight, 2);

        var command = Assert.Single(render.Build().Commands);
        var topLeft = Vector2.Transform(Vector2.Zero, command.Transform);

        // The rectangle's top-left is canvas (-100, 150), design (140, 250); the raster has a small margin.
        Assert.InRange(topLeft.X, 130f, 140f);
        Assert.InRange(topLeft.Y, 240f, 250f);
    }

    [Fact]
    public void Text_rasters_are_cached_per_text_and_dropped_on_release_once_a_frame_no_longer_draws_them()
    {
        var caption = new TextMesh("Дверь", 32f);
        render.World.Add(new Node("Caption", caption));
        var first = render.Build().Commands[0].Image!;
        Assert.Same(first, render.Build().Commands[0].Image);

        caption.Text = "门";
        Assert.NotSame(first, render.Build().Commands[0].Image);

        render.World.Assets.ReleaseUnused();
        // Releasing only marks the old raster as free to go: it is disposed by the next frame
        // built without it, so a list already built can still be drawn.
        Assert.False(first.IsDisposed);
        render.Build();
        Assert.True(first.IsDisposed);
    }
}
