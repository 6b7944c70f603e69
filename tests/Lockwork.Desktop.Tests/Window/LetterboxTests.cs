using System.Numerics;
using Lockwork.Desktop.Input;
using Lockwork.Desktop.Window;

namespace Lockwork.Desktop.Tests.Window;

public sealed class LetterboxTests
{
    [Theory]
    [InlineData(480, 800, 0, 0, 480, 800)] // exact design size
    [InlineData(960, 1600, 0, 0, 960, 1600)] // double
    [InlineData(1000, 800, 260, 0, 480, 800)] // wide window: bars left and right
    [InlineData(480, 1000, 0, 100, 480, 800)] // tall window: bars top and bottom
    [InlineData(415, 691, 0, 0, 415, 691)] // odd size keeps the aspect within a pixel
    public void The_frame_is_the_largest_centred_rectangle_of_the_design_aspect(int windowWidth, int windowHeight, int x, int y, int width, int height)
    {
        var box = Letterbox.Fit(windowWidth, windowHeight);

        Assert.Equal(new Letterbox(x, y, width, height), box);
        Assert.InRange(box.Height / (float)box.Width, (800f / 480f) - 0.005f, (800f / 480f) + 0.005f);
    }

    [Theory]
    [InlineData(1000, 800, 260, 799, 0, 1, true)] // bottom-left pixel of the frame
    [InlineData(1000, 800, 500, 400, 240, 400, true)] // centre
    [InlineData(1000, 800, 739, 0, 479, 800, true)] // top-right pixel
    [InlineData(1000, 800, 100, 400, -160, 400, false)] // on the left bar
    [InlineData(480, 1000, 240, 50, 240, 850, false)] // on the top bar
    [InlineData(960, 1600, 480, 400, 240, 600, true)] // double size halves the distances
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
