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
/// a second, then closes it. Prints the slowest frame per opening as a distribution, and what the
/// closed second worlds left behind: whether they were collected and the managed heap before the
/// first opening and after the last.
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

        var slowest = new List<(int Level, double Ms, int FramesToReady)>();
        var secondWorlds = new List<WeakReference<World>>();
        long heapBefore = 0;
        for (var level = 1; level <= GameScene.MaxLevels; level++)
        {
            if (!host.World.Assets.Exists(GameManager.LocationPath(level)) || !WalkthroughLibrary.Shipped.Has(level))
            {
                continue;
            }

            GameManager.Instance!.Preload(level);
            GameManager.Instance.LoadLevel(level);
            host.StepUntil(() => GameManager.Instance.currentLocationController?.id == level && !GameManager.Instance.blackHover.Node.ActiveSelf);
            host.StepSeconds(0.5);
            Frame();
            if (heapBefore == 0)
            {
                heapBefore = SettledHeap();
            }

            TopMenuController.Instance!.Purchase();
            var window = (UIWalkthroughWindow)UIManager.Instance!.GetWidget(UIManager.WIDGET_WALKTHROUGH_WINDOW)!;
            var worst = 0.0;
            var toReady = -1;
            for (var frame = 0; frame < MaxFramesToReady + FramesAfterReady; frame++)
            {
                var watch = Stopwatch.StartNew();
                host.Step();
                Frame();
                worst = Math.Max(worst, watch.Elapsed.TotalMilliseconds);
                if (toReady < 0 && window.Player is { IsReady: true })
                {
                    toReady = frame;
                }

                if (toReady >= 0 && frame - toReady >= FramesAfterReady)
                {
                    break;
                }
            }

            if (window.Player is { } player)
            {
                secondWorlds.Add(new WeakReference<World>(player.World));
            }

            window.Close();
            host.StepSeconds(0.6);
            Frame();
            slowest.Add((level, worst, toReady));
        }

        if (slowest.Count == 0)
        {
            Console.WriteLine("no room has a recorded walkthrough");
            return 1;
        }

        var heapAfter = SettledHeap();
        var sorted = slowest.Select(s => s.Ms).Order().ToArray();
        double At(double q) => sorted[(int)Math.Min(sorted.Length - 1, Math.Round(q * (sorted.Length - 1)))];
        Console.WriteLine($"openings {sorted.Length}; slowest frame of an opening: median {At(0.5):F1} ms, p90 {At(0.9):F1} ms, max {sorted[^1]:F1} ms; within 16 ms: {sorted.Count(ms => ms <= 16)}");
        foreach (var (level, ms, toReady) in slowest.OrderByDescending(s => s.Ms).Take(5))
        {
            Console.WriteLine($"  level {level}: {ms:F1} ms (replay playing after {toReady} frames)");
        }

        var collected = secondWorlds.Count(w => !w.TryGetTarget(out _));
        Console.WriteLine($"second worlds collected after close: {collected} of {secondWorlds.Count}");
        Console.WriteLine($"managed heap: {heapBefore / (1024 * 1024)} MB before the first opening, {heapAfter / (1024 * 1024)} MB after the last close");
        Console.WriteLine($"peak working set {Process.GetCurrentProcess().PeakWorkingSet64 / (1024 * 1024)} MB");
        return 0;
    }

    private static long SettledHeap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
