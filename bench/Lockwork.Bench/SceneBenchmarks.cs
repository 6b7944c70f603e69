using System.Numerics;
using BenchmarkDotNet.Attributes;
using Lockwork.Engine;
using Lockwork.Engine.Hosting;

namespace Lockwork.Bench;

/// <summary>One <see cref="World.Step"/> of a scene of 2 000 nodes, each with one updating component.</summary>
[MemoryDiagnoser]
public class SceneBenchmarks
{
    private const int NodeCount = 2_000;

    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        var scene = host.World.Add(new Node("scene"));
        for (var i = 0; i < NodeCount; i++)
        {
            scene.AddChild(new Node($"n{i}", new Spinner()));
        }

        // Past every Start, so the measured frames are steady-state updates.
        host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void StepWorld() => host.World.Step();

    private sealed class Spinner : Component
    {
        protected override void Update() => Node.LocalRotation += new Vector3(0, 0, 90 * World.DeltaTime);
    }
}
