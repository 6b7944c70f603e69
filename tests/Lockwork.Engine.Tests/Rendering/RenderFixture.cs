using Lockwork.Engine.Hosting;
using Lockwork.Engine.Rendering;

namespace Lockwork.Engine.Tests.Rendering;

/// <summary>A headless host whose sprites come from the test project's own SVGs.</summary>
public sealed class RenderHost : IDisposable
{
    public static readonly string SpriteRoot = Path.Combine(AppContext.BaseDirectory, "TestAssets", "Sprites");

    public RenderHost()
    {
        Host = new HeadlessHost();
        SpriteLibrary.Of(Host.World).Root = SpriteRoot;
        // Tests fetch this camera without a null check to set its background.
        Host.World.Add(new Node("Camera", new Camera()));
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public DrawList Build() => Host.BuildDrawList();

    /// <summary>Builds until sprites that hold still draw from the rasters made at their exact scale.</summary>
    public DrawList BuildSettled()
    {
        for (var i = 0; i < SvgSprite.StillFrames || RasterWarmup.Of(World).IsBusy; i++)
        {
            Build();
        }

        return Build();
    }

    public void Dispose() => Host.Dispose();
}
