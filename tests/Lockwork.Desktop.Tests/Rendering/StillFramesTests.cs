using System.Numerics;
using Lockwork.Desktop.Rendering;
using Lockwork.Engine;
using Lockwork.Engine.Hosting;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.UI;

namespace Lockwork.Desktop.Tests.Rendering;

public sealed class StillFramesTests
{
    [Fact]
    public void A_frame_like_the_last_presented_is_spared_until_the_frame_or_the_strip_changes()
    {
        using var host = new HeadlessHost();
        host.World.Add(new Node("Camera", new Camera()));
        var canvas = host.World.Add(new Node("Canvas", new Canvas()));
        var box = canvas.AddChild(new Node("Box", new RectTransform(40, 40), new UIImage()));
        var builder = new DrawListBuilder();
        var still = new StillFrames();
        var strip = new DrawList();

        Assert.True(still.MustPresent(builder.Build(host.World, 480, 800), Vector2.Zero, strip, new Vector2(0, 800)));
        Assert.False(still.MustPresent(builder.Build(host.World, 480, 800), Vector2.Zero, strip, new Vector2(0, 800)));

        box.LocalPosition = new Vector3(10, 0, 0);
        Assert.True(still.MustPresent(builder.Build(host.World, 480, 800), Vector2.Zero, strip, new Vector2(0, 800)));
        Assert.True(still.MustPresent(builder.Build(host.World, 480, 800), Vector2.Zero, strip, new Vector2(0, 810)));
        Assert.Equal((3L, 1L), still.Counts);
    }
}
