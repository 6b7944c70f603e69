using System.Numerics;
using Lockwork.Desktop.Input;
using Lockwork.Desktop.Window;

namespace Lockwork.Desktop.Tests.Window;

public sealed class LetterboxTests
{
    [Theory]
    [InlineData(480, 864, 0, 0, 480, 800, 64)] // scale 1: the frame and the strip under it
    [InlineData(960, 1728, 0, 0, 960, 1600, 128)] // double
    [InlineData(480, 800, 18, 0, 444, 740, 59)] // an old 480 × 800 window: both shrink together
    [InlineData(1000, 864, 260, 0, 480, 800, 64)] // wide window: bars left and right
    [InlineData(480, 1000, 0, 68, 480, 800, 64)] // tall window: bars top and bottom
    [InlineData(415, 747, 0, 0, 415, 692, 55)] // odd size keeps the aspect within a pixel
    public void The_frame_and_strip_are_the_largest_centred_rectangle_of_their_aspect(int windowWidth, int windowHeight, int x, int y, int width, int height, int strip)
    {
        var box = Letterbox.Fit(windowWidth, windowHeight);

        Assert.Equal(new Letterbox(x, y, width, height, strip), box);
        Assert.InRange(box.Height / (float)box.Width, (800f / 480f) - 0.005f, (800f / 480f) + 0.005f);
        Assert.InRange(box.WindowHeight / (float)box.Width, (864f / 480f) - 0.005f, (864f / 480f) + 0.005f);
    }

    [Theory]
    [InlineData(1000, 864, 260, 799, 0, 1, true)] // bottom-left pixel of the frame
    [InlineData(1000, 864, 500, 400, 240, 400, true)] // centre
    [InlineData(1000, 864, 739, 0, 479, 800, true)] // top-right pixel
    [InlineData(1000, 864, 500, 830, 240, -30, false)] // on the advert strip: below the frame
    [InlineData(1000, 864, 100, 400, -160, 400, false)] // on the left bar
    [InlineData(480, 1000, 240, 50, 240, 818, false)] // on the top bar
    [InlineData(960, 1728, 480, 400, 240, 600, true)] // double size halves the distances
    public void Window_points_map_to_design_pixels_with_y_up(int windowWidth, int windowHeight, float wx, float wy, float dx, float dy, bool inside)
    {
        var box = Letterbox.Fit(windowWidth, windowHeight);
        var window = new Vector2(wx, wy);

        var design = box.WindowToDesign(window);

        Assert.Equal(dx, design.X, 3);
        Assert.Equal(dy, design.Y, 3);
        Assert.Equal(inside, box.Contains(window));
        Assert.Equal(window, box.DesignToWindow(design));
    }
}
