/*
 * Times one step of the tween system while 10 000 tweens run. Setup creates the nodes, starts
 * their tweens and steps the host once; StepTweens then calls the system directly, leaving the
 * rest of the world step out of the figure.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Lockwork.Engine;
using Lockwork.Engine.Hosting;
using Lockwork.Engine.Tweening;

namespace Lockwork.Bench;

/// <summary>One frame of 10 000 running position tweens on nodes, with mixed eases.</summary>
[MemoryDiagnoser]
public class TweenBenchmarks
{
    private const int TweenCount = 10_000;

    private HeadlessHost host = null!;
    private TweenSystem tweens = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        tweens = host.World.System<TweenSystem>();
        var eases = Enum.GetValues<Ease>();
        for (var i = 0; i < TweenCount; i++)
        {
            // Lays the nodes on a 100 × 100 grid; node 250 starts at (50, 2).
            var node = host.World.Add(new Node($"n{i}") { Position = new Vector3(i % 100, i / 100, 0) });
            // Durations cycle from 1 to 2.5 seconds, and the endless loops keep the number of
            // running tweens constant.
            node.MoveTo(node.Position + new Vector3(1, 2, 0), 1f + (i % 7 * 0.25f))
                .SetEase(eases[i % eases.Length])
                .SetLoops(-1, LoopType.Yoyo);
        }

        // Past every start, so the measured frames are steady-state steps.
        host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void StepTweens() => tweens.Step(host.World);
}
