/*
 * Measures stepping, draw-list building and CPU compositing apart, so that a slowdown can be
 * traced to one stage. Each class fills its world through RenderScenes in Setup, which
 * BenchmarkDotNet runs before timing. The compositing benchmarks replay lists captured in Setup,
 * while the build benchmarks work on the live world.
 */
using BenchmarkDotNet.Attributes;
using Lockwork.Engine.Hosting;
using Lockwork.Engine.Rendering;

namespace Lockwork.Bench;

/// <summary>A room-sized frame: update, draw-list build, and the CPU compositor at two sizes.</summary>
[MemoryDiagnoser]
public class RenderBenchmarks
{
    private HeadlessHost host = null!;
    private DrawListBuilder builder = null!;
    /// <summary>
    /// Builds only the 960 × 1600 list, so the builder used by the timed benchmarks sees a single
    /// frame size.
    /// </summary>
    private DrawListBuilder largeBuilder = null!;
    private SkiaCompositor compositor = null!;
    private DrawList small = null!;
    private DrawList large = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = RenderScenes.CreateHost();
        RenderScenes.BuildRoom(host.World, sprites: 60, captions: 10);
        builder = new DrawListBuilder();
        largeBuilder = new DrawListBuilder();
        compositor = new SkiaCompositor();
        // Runs the scene for a while so that the captured lists include sparks already in flight.
        host.Step(90);
        small = builder.Build(host.World, 480, 800);
        large = largeBuilder.Build(host.World, 960, 1600);
        // Composing each list once here keeps first-use work out of the measured calls.
        compositor.Compose(small);
        compositor.Compose(large);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        compositor.Dispose();
        host.Dispose();
    }

    [Benchmark]
    public void Update() => host.Step();

    [Benchmark]
    public DrawList BuildDrawList() => builder.Build(host.World, 480, 800);

    [Benchmark]
    public void UpdateAndBuild()
    {
        host.Step();
        builder.Build(host.World, 480, 800);
    }

    [Benchmark]
    public void Composite480x800() => compositor.Compose(small);

    [Benchmark]
    public void Composite960x1600() => compositor.Compose(large);
}

/// <summary>Draw-list build cost as the number of sprites grows.</summary>
[MemoryDiagnoser]
public class RenderScalingBenchmarks
{
    private HeadlessHost host = null!;
    private DrawListBuilder builder = null!;

    /// <summary>
    /// BenchmarkDotNet sets this before Setup and repeats the class for each value.
    /// </summary>
    [Params(10, 100, 1000)]
    public int Sprites { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = RenderScenes.CreateHost();
        RenderScenes.AddProps(host.World, Sprites);
        builder = new DrawListBuilder();
        host.Step();
        builder.Build(host.World, 480, 800);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public DrawList BuildDrawList() => builder.Build(host.World, 480, 800);
}
