using System.Diagnostics;
using Lockwork.Engine.Hosting;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Core;

namespace Lockwork.Bench;

/// <summary>
/// <c>--room-switch</c>: walks every room of the tower in the headless host and times each frame
/// of the switch (step, draw list, CPU compositor at 480 × 800) from the curtain falling until the
/// room has been on screen for a second. Prints the slowest frame per switch as a distribution,
/// and the process's peak memory.
/// </summary>
internal static class RoomSwitchBench
{
    private const int FramesPerSwitch = 150;

    public static int Run()
    {
        using var host = new HeadlessHost();
        host.LoadScene(GameScene.Path);
        host.Step();
        using var compositor = new SkiaCompositor();
        var builder = new DrawListBuilder();
        var slowest = new List<(int Level, double Ms)>();
        var budget = RenderCache.Of(host.World).Budget;
        var mostHeld = 0L;
        for (var level = 1; level <= GameScene.MaxLevels; level++)
        {
            if (!host.World.Assets.Exists(GameManager.LocationPath(level)))
            {
                continue;
            }

            // A pending load is shown in place of the asked level, so ask for this one first.
            GameManager.Instance!.Preload(level);
            GameManager.Instance!.LoadLevel(level);
            var worst = 0.0;
            for (var frame = 0; frame < FramesPerSwitch; frame++)
            {
                var watch = Stopwatch.StartNew();
                host.Step();
                compositor.Compose(builder.Build(host.World, 480, 800));
                worst = Math.Max(worst, watch.Elapsed.TotalMilliseconds);
                mostHeld = Math.Max(mostHeld, budget.Held);
            }

            slowest.Add((level, worst));
        }

        var sorted = slowest.Select(s => s.Ms).Order().ToArray();
        double At(double q) => sorted[(int)Math.Min(sorted.Length - 1, Math.Round(q * (sorted.Length - 1)))];
        Console.WriteLine($"rooms {sorted.Length}; slowest frame of a switch: median {At(0.5):F1} ms, p90 {At(0.9):F1} ms, max {sorted[^1]:F1} ms; within 16 ms: {sorted.Count(ms => ms <= 16)}, within 30 ms: {sorted.Count(ms => ms <= 30)}");
        foreach (var (level, ms) in slowest.OrderByDescending(s => s.Ms).Take(5))
        {
            Console.WriteLine($"  level {level}: {ms:F1} ms");
        }

        Console.WriteLine($"sprite and text rasters: at most {mostHeld / (1024 * 1024)} MB held (budget {budget.Bytes / (1024 * 1024)} MB)");
        Console.WriteLine($"peak working set {Process.GetCurrentProcess().PeakWorkingSet64 / (1024 * 1024)} MB");
        return 0;
    }
}
