using System.Diagnostics;
using Lockwork.Engine;
using Lockwork.Engine.Hosting;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Lockwork.Game.UI;

namespace Lockwork.Bench;

/// <summary>
/// <c>--walkthrough-open</c>: in the headless host, opens the walkthrough window in every room that
/// has a recording, as a player does (the top bar's control, walkthrough bought), and times each
/// frame (step, draw list, CPU compositor at 480 × 800) from the tap until the replay has played for
/// a second, then closes it. The run's first opening, which also compiles the code and makes the
/// window's art for the first time, is reported on its own. Prints the slowest frame per opening as
/// a distribution, how many frames the replay took to start, whether the closed second worlds were
/// collected, and the managed heap before and after the openings.
/// </summary>
internal static class WalkthroughOpenBench
{
    private const int FramesAfterReady = World.FramesPerSecond;
    private const int MaxFramesToReady = 3 * World.FramesPerSecond;

    public static int Run()
    {
        using var host = new HeadlessHost();
        host.LoadScene(GameScene.Path);
        host.Step();
        PreferencesManager.Instance!.SetBalance(1_000_000);
        using var compositor = new SkiaCompositor();
        var builder = new DrawListBuilder();
        void Frame() => compositor.Compose(builder.Build(host.World, 480, 800));

        var levels = Enumerable.Range(1, GameScene.MaxLevels)
            .Where(level => host.World.Assets.Exists(GameManager.LocationPath(level)) && WalkthroughLibrary.Shipped.Has(level))
            .ToList();
        if (levels.Count == 0)
        {
            Console.WriteLine("no room has a recorded walkthrough");
            return 1;
        }

        // The run's first opening also compiles the code and makes the window's art for the first time.
        var (firstMs, _, _) = Open(host, levels[0], Frame);
        var heapBefore = ManagedHeap.Settled();
        var slowest = new List<(int Level, double Ms, int FramesToReady)>();
        var secondWorlds = new List<WeakReference<World>>();
        foreach (var level in levels)
        {
            var (ms, toReady, world) = Open(host, level, Frame);
            slowest.Add((level, ms, toReady));
            secondWorlds.Add(world);
        }

        var heapAfter = ManagedHeap.Settled();
        var sorted = slowest.Select(s => s.Ms).Order().ToArray();
        double At(double q) => sorted[(int)Math.Min(sorted.Length - 1, Math.Round(q * (sorted.Length - 1)))];
        Console.WriteLine($"the run's first opening (code compiled, window art made the first time): slowest frame {firstMs:F1} ms");
        Console.WriteLine($"openings {sorted.Length}; slowest frame of an opening: median {At(0.5):F1} ms, p90 {At(0.9):F1} ms, max {sorted[^1]:F1} ms; within 16 ms: {sorted.Count(ms => ms <= 16)}");
        foreach (var (level, ms, toReady) in slowest.OrderByDescending(s => s.Ms).Take(5))
        {
            Console.WriteLine($"  level {level}: {ms:F1} ms (replay playing after {toReady} frames)");
        }

        Console.WriteLine($"frames from the tap until the replay plays: median {slowest.Select(s => s.FramesToReady).Order().ElementAt(slowest.Count / 2)}, max {slowest.Max(s => s.FramesToReady)}");

        var collected = secondWorlds.Count(w => !w.TryGetTarget(out _));
        Console.WriteLine($"second worlds collected after close: {collected} of {secondWorlds.Count}");
        Console.WriteLine($"managed heap: {heapBefore / (1024 * 1024)} MB before the first opening, {heapAfter / (1024 * 1024)} MB after the last close");
        Console.WriteLine($"peak working set {Process.GetCurrentProcess().PeakWorkingSet64 / (1024 * 1024)} MB");
        return 0;
    }

    /// <summary>Shows the room, taps the walkthrough and times every frame until the replay has played a second, then closes it.</summary>
    private static (double SlowestMs, int FramesToReady, WeakReference<World> SecondWorld) Open(HeadlessHost host, int level, Action frame)
    {
        var game = GameManager.Instance!;
        game.Preload(level);
        game.LoadLevel(level);
        host.StepUntil(() => game.currentLocationController?.id == level && !game.blackHover.Node.ActiveSelf);
        host.StepSeconds(0.5);
        frame();

        TopMenuController.Instance!.Purchase();
        var window = (UIWalkthroughWindow)UIManager.Instance!.GetWidget(UIManager.WIDGET_WALKTHROUGH_WINDOW)!;
        var worst = 0.0;
        var toReady = -1;
        for (var i = 0; i < MaxFramesToReady + FramesAfterReady && (toReady < 0 || i - toReady < FramesAfterReady); i++)
        {
            var watch = Stopwatch.StartNew();
            host.Step();
            frame();
            worst = Math.Max(worst, watch.Elapsed.TotalMilliseconds);
            if (toReady < 0 && window.Player is { IsReady: true })
            {
                toReady = i;
            }
        }

        var secondWorld = new WeakReference<World>(window.Player!.World);
        window.Close();
        host.StepSeconds(0.6);
        frame();
        return (worst, toReady, secondWorld);
    }
}
