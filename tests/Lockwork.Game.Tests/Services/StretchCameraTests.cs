/*
 * Compares a plain camera with a stretched one on two tall screens, first by their world extents
 * and then by where a sprite's centre lands in the drawn frame. Both cameras live in the same
 * world, so the test switches the plain one off to have the frame drawn through the stretched one.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Hosting;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Services.Cameras;

namespace Lockwork.Game.Tests.Services;

public sealed class StretchCameraTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1440, 3120)]
    public void Every_screen_shows_the_design_area_stretched_to_fill_it(int width, int height)
    {
        var plain = AddCamera(width, height, stretch: false);
        var stretched = AddCamera(width, height, stretch: true);

        // Left alone, a narrower screen shows less of the world's width.
        Assert.True(plain.HalfWidth < 2.39f);
        Assert.Equal(2.4f, stretched.HalfWidth, 4);
        Assert.Equal(4f, stretched.HalfHeight, 4);
        // The design area is 4.8 by 8 world units. Its top right corner is (480, 800) here, with y
        // growing upwards, while in the drawn frame below the same point has y near 0.
        Assert.Equal(new Vector3(2.4f, 4f, 0f), stretched.ScreenToWorld(new Vector2(480, 800)));

        // The frame drawn for that screen follows the camera: the design area's corner lands on the
        // screen's corner only when stretched, and beyond the screen's edge otherwise.
        host.World.Add(new Node("Corner", new SpriteRenderer("UI/button_round")) { LocalPosition = new Vector3(2.4f, 4f, 0f) });
        Assert.True(CornerOnScreen(width, height).X > width + 10f);
        plain.Node.SetActive(false);
        var corner = CornerOnScreen(width, height);
        Assert.InRange(corner.X, width - 1f, width + 1f);
        Assert.InRange(corner.Y, -1f, 1f);
    }

    private Vector2 CornerOnScreen(int width, int height)
    {
        var command = Assert.Single(host.BuildDrawList(width, height).Commands);
        // The transform takes image pixels to screen pixels, so half the image's size gives the
        // sprite's centre. Assert.Single also makes sure nothing else is drawn.
        return Vector2.Transform(new Vector2(command.Image!.Width, command.Image.Height) / 2f, command.Transform);
    }

    private Camera AddCamera(int width, int height, bool stretch)
    {
        var camera = new Camera { PixelWidth = width, PixelHeight = height };
        var node = new Node("Camera", camera);
        if (stretch)
        {
            node.Add(new StretchCamera());
        }

        host.World.Add(node);
        return camera;
    }
}
