using System.Diagnostics;
using System.Globalization;
using Lockwork.Engine;
using Lockwork.Engine.Hosting;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Core;

namespace Lockwork.Bench;

/// <summary>
/// <c>--room-switch [CSV]</c>: walks every room of the tower in the headless host and times each
/// frame of the switch (step, draw list, CPU compositor at 480 × 800) from the curtain falling until
/// the room has been on screen for a second. Frames are paced at 60 a second, as the window paces
/// them, so that work done in the background has the time it has in the game; the main page is on
/// screen for a second first, as it is before a player can open a room. Prints the slowest frame
/// per switch as a distribution, the worst rooms and the process's peak memory; with a path, also
/// every room's slowest frame as CSV. <c>--room-switch --frames N…</c> walks up to the last room
/// named and prints the slowest frames of those rooms split into step, draw list and compositor.
/// With <c>--unpaced</c> (also before <c>--frames</c>) frames run back to back: quicker, for memory, but work done in the
/// background then has less time than in the game.
/// </summary>
internal static class RoomSwitchBench
{
    private const int FramesPerSwitch = 150;
    private static readonly TimeSpan FrameLength = TimeSpan.FromSeconds(1.0 / World.FramesPerSecond);
    private static bool paced;

    public static int Run(string[] args)
    {
        var detailed = args.SkipWhile(a => a != "--frames").Skip(1).Where(a => int.TryParse(a, out _)).Select(int.Parse).ToHashSet();
        paced = !args.Contains("--unpaced");
        var lastLevel = detailed.Count > 0 ? detailed.Max() : GameScene.MaxLevels;
        using var host = new HeadlessHost();
        using var compositor = new SkiaCompositor();
        var builder = new DrawListBuilder();
        host.LoadScene(GameScene.Path);
        for (var frame = 0; frame < World.FramesPerSecond; frame++)
        {
            Frame(host, builder, compositor);
        }

        var slowest = new List<(int Level, double Ms)>();
        var budget = RenderCache.Of(host.World).Budget;
        var mostHeld = 0L;
        var mostCommitted = 0L;
        for (var level = 1; level <= lastLevel; level++)
        {
            if (!host.World.Assets.Exists(GameManager.LocationPath(level)))
            {
                continue;
            }

            // A pending load is shown in place of the asked level, so ask for this one first.
            GameManager.Instance!.Preload(level);
            GameManager.Instance!.LoadLevel(level);
            var frames = new List<(int Frame, FrameTime Time)>();
            for (var frame = 0; frame < FramesPerSwitch; frame++)
            {
                frames.Add((frame, Frame(host, builder, compositor)));
                mostHeld = Math.Max(mostHeld, budget.Held);
            }

            slowest.Add((level, frames.Max(f => f.Time.Total)));
            mostCommitted = Math.Max(mostCommitted, GC.GetGCMemoryInfo().TotalCommittedBytes);
            if (detailed.Contains(level))
            {
                foreach (var (frame, time) in frames.OrderByDescending(f => f.Time.Total).Take(3))
                {
                    Console.WriteLine($"level {level} frame {frame}: step {time.Step:F1} + draw list {time.Build:F1} + compositor {time.Compose:F1} ms");
                }
            }
        }

        if (detailed.Count > 0)
        {
            return 0;
        }

        var sorted = slowest.Select(s => s.Ms).Order().ToArray();
        double At(double q) => sorted[(int)Math.Min(sorted.Length - 1, Math.Round(q * (sorted.Length - 1)))];
        Console.WriteLine($"rooms {sorted.Length}; slowest frame of a switch: median {At(0.5):F1} ms, p90 {At(0.9):F1} ms, max {sorted[^1]:F1} ms; within 16 ms: {sorted.Count(ms => ms <= 16)}, within 30 ms: {sorted.Count(ms => ms <= 30)}");
        foreach (var (level, ms) in slowest.OrderByDescending(s => s.Ms).Take(8))
        {
            Console.WriteLine($"  level {level}: {ms:F1} ms");
        }

        Console.WriteLine($"sprite and text rasters: at most {mostHeld / (1024 * 1024)} MB held (budget {budget.Bytes / (1024 * 1024)} MB)");
        Console.WriteLine($"peak working set {Process.GetCurrentProcess().PeakWorkingSet64 / (1024 * 1024)} MB; GC heap committed at most {mostCommitted / (1024 * 1024)} MB (seen after each room), {GC.CollectionCount(0)} gen0 / {GC.CollectionCount(2)} gen2 collections");
        if (args is [_, var csv, ..] && !csv.StartsWith("--", StringComparison.Ordinal))
        {
            File.WriteAllLines(csv, slowest.Select(s => string.Create(CultureInfo.InvariantCulture, $"{s.Level},{s.Ms:F2}")));
        }

        return 0;
    }

    /// <summary>Runs one frame and sleeps out the rest of its sixtieth of a second.</summary>
    private static FrameTime Frame(HeadlessHost host, DrawListBuilder builder, SkiaCompositor compositor)
    {
        var start = Stopwatch.GetTimestamp();
        host.Step();
        var stepped = Stopwatch.GetTimestamp();
        var list = builder.Build(host.World, 480, 800);
        var built = Stopwatch.GetTimestamp();
        compositor.Compose(list);
        var composed = Stopwatch.GetTimestamp();
        var spent = Stopwatch.GetElapsedTime(start, composed);
        if (paced && spent < FrameLength)
        {
            Thread.Sleep(FrameLength - spent);
        }

        return new FrameTime(
            Stopwatch.GetElapsedTime(start, stepped).TotalMilliseconds,
            Stopwatch.GetElapsedTime(stepped, built).TotalMilliseconds,
            Stopwatch.GetElapsedTime(built, composed).TotalMilliseconds);
    }

    private readonly record struct FrameTime(double Step, double Build, double Compose)
    {
        public double Total => Step + Build + Compose;
    }
}
