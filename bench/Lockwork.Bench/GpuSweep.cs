/*
 * Compares three ways of showing each room's draw list: bare Raylib calls, the compositor straight
 * into the window, and the compositor through its off-screen frame. Run opens the window and
 * shares one compositor and one bare drawing among the rooms that SettledRooms.Walk yields.
 * Measure times the three paths first and then grabs one frame of each for the pixel comparison.
 * Print leaves blurring rooms out of the timing figures but keeps them in the pixel differences.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Lockwork.Desktop.Rendering;
using Lockwork.Engine.Hosting;
using Lockwork.Engine.Rendering;
using Raylib_cs;

namespace Lockwork.Bench;

/// <summary>
/// <c>--gpu-sweep</c>: for every room, the whole window frame (clear, draw, swap) by the GPU
/// compositor straight into the window and through its off-screen frame, against bare Raylib-cs
/// drawing the same quads straight into the window, alternating in one run (best of several
/// rounds). Also grabs the window after each path and prints the largest difference between them.
/// Needs a display: run it under xvfb-run.
/// </summary>
internal static class GpuSweep
{
    private const int Rounds = 10;
    private const int FramesPerRound = 10;
    /// <summary>
    /// The paths share one position, so their window grabs can be compared pixel by pixel.
    /// </summary>
    private static readonly Vector2 At = new(0, 0);

    public static int Run(string[] args)
    {
        // Arguments after the mode name are room numbers: "--gpu-sweep 49 61" gives the set {49,
        // 61}. With none the set is null, and text that is not a whole number throws.
        var only = args.Length > 1 ? args[1..].Select(a => int.Parse(a, CultureInfo.InvariantCulture)).ToHashSet() : null;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(480, 800, "Lockwork GPU sweep");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("No window could be opened; run under a display (xvfb-run -a ...).");
            return 1;
        }

        using var host = new HeadlessHost();
        var rooms = new List<Room>();
        // This block ends before CloseWindow, so GPU resources are released while their context
        // still exists.
        using (var compositor = new GpuCompositor())
        using (var bare = new BareRaylibDrawing())
        {
            foreach (var (level, list) in SettledRooms.Walk(host, only))
            {
                rooms.Add(Measure(level, list, compositor, bare));
            }
        }

        Raylib.CloseWindow();
        Print(rooms);
        return 0;
    }

    private static Room Measure(int level, DrawList list, GpuCompositor compositor, BareRaylibDrawing bare)
    {
        // Done outside the timing: the bare times hold no uploads, and bare.Draw needs these
        // textures to be present.
        bare.Upload(list);
        var (direct, target, baseline) = (double.MaxValue, double.MaxValue, double.MaxValue);
        // Taking turns within each round spreads slow spells of the machine over the three paths,
        // and keeping the minimum drops rounds that were disturbed.
        for (var round = 0; round < Rounds; round++)
        {
            baseline = Math.Min(baseline, Time(() => bare.Draw(list, At)));
            direct = Math.Min(direct, Time(() => compositor.Draw(list, At)));
            target = Math.Min(target, Time(() =>
            {
                compositor.Render(list);
                compositor.Present(At);
            }));
        }

        // The grabs come after the timing, so reading pixels back from the GPU does not weigh on
        // the measured frames.
        var directPixels = Grab(() => compositor.Draw(list, At));
        var targetPixels = Grab(() =>
        {
            compositor.Render(list);
            compositor.Present(At);
        });
        var barePixels = Grab(() => bare.Draw(list, At));
        // LINQ cannot run over a span, hence the array. The bare drawing skips blur commands, so
        // in such rooms its picture and its cost leave the blur out.
        var blurs = list.AsSpan().ToArray().Any(c => c.Kind == DrawKind.Blur);
        return new Room(level, direct, target, baseline, blurs, Difference(directPixels, targetPixels), Difference(directPixels, barePixels));
    }

    private static double Time(Action draw)
    {
        // One frame runs before the clock starts, so each round draws 11 frames and averages 10.
        Frame(draw);
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < FramesPerRound; i++)
        {
            Frame(draw);
        }

        return watch.Elapsed.TotalMilliseconds / FramesPerRound;
    }

    private static void Frame(Action draw)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        draw();
        Raylib.EndDrawing();
    }

    private static unsafe byte[] Grab(Action draw)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        draw();
        // Raylib queues its drawing, so the batch is flushed before the pixels are read. The read
        // also comes before EndDrawing, since the back buffer's content is not guaranteed after
        // the swap.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        // The pixels are copied into a managed array because UnloadImage frees the native ones.
        // The image has four bytes per pixel.
        var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        Raylib.UnloadImage(image);
        Raylib.EndDrawing();
        return pixels;
    }

    /// <summary>
    /// Both arrays must have the same length, as b is read at a's indices; grabs of the same window
    /// do. Over8 is a share, not a count: 1,536 of the 1,536,000 values in a 480 × 800 grab give
    /// 0.001, printed as 0.1 percent.
    /// </summary>
    private static (int Largest, double Over8) Difference(byte[] a, byte[] b)
    {
        var (largest, over8) = (0, 0);
        for (var i = 0; i < a.Length; i++)
        {
            var difference = Math.Abs(a[i] - b[i]);
            largest = Math.Max(largest, difference);
            over8 += difference > 8 ? 1 : 0;
        }

        return (largest, over8 / (double)a.Length);
    }

    private static void Print(List<Room> rooms)
    {
        var plain = rooms.Where(r => !r.Blurs).ToList();
        string Distribution(Func<Room, double> ratio)
        {
            var sorted = plain.Select(ratio).Order().ToArray();
            // Picks the nearest existing value without interpolating: with 11 rooms, 0.9 gives
            // index 9.
            double Q(double q) => sorted[(int)Math.Round(q * (sorted.Length - 1))];
            return string.Create(CultureInfo.InvariantCulture, $"median {Q(0.5):F2}×, p90 {Q(0.9):F2}×, max {sorted[^1]:F2}×; within 1.2×: {sorted.Count(r => r <= 1.2)} of {sorted.Length}");
        }

        Console.WriteLine($"rooms {rooms.Count} ({rooms.Count - plain.Count} blur their frame and go through the off-screen frame by design)");
        Console.WriteLine($"straight into the window / bare Raylib-cs: {Distribution(r => r.Direct / r.Bare)}");
        Console.WriteLine($"off-screen frame + present / bare Raylib-cs: {Distribution(r => r.Target / r.Bare)}");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"median frame: bare {Median(plain, r => r.Bare):F3} ms, straight {Median(plain, r => r.Direct):F3} ms, off-screen {Median(plain, r => r.Target):F3} ms"));
        // Ordered by ratio, not by milliseconds, so a cheap room can lead the list.
        foreach (var r in plain.OrderByDescending(r => r.Direct / r.Bare).Take(5))
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  level {r.Level}: straight {r.Direct:F3} ms, off-screen {r.Target:F3} ms, bare {r.Bare:F3} ms ({r.Direct / r.Bare:F2}×)"));
        }

        var worst = rooms.MaxBy(r => r.VersusTarget.Largest)!;
        var worstBare = rooms.MaxBy(r => r.VersusBare.Largest)!;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"window grab, straight vs off-screen: largest channel difference {worst.VersusTarget.Largest}/255 (level {worst.Level}, {worst.VersusTarget.Over8:P3} of channels off by more than 8)"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"window grab, straight vs bare: largest channel difference {worstBare.VersusBare.Largest}/255 (level {worstBare.Level}, {worstBare.VersusBare.Over8:P3} of channels off by more than 8)"));
    }

    /// <summary>
    /// For an even count this takes the upper of the two middle values: with 4 rooms, the third
    /// smallest.
    /// </summary>
    private static double Median(List<Room> rooms, Func<Room, double> value) => rooms.Select(value).Order().ElementAt(rooms.Count / 2);

    /// <summary>
    /// Times are milliseconds per frame, averaged within a round and taken from the best round.
    /// Both differences are measured against the straight-to-window grab.
    /// </summary>
    private sealed record Room(int Level, double Direct, double Target, double Bare, bool Blurs, (int Largest, double Over8) VersusTarget, (int Largest, double Over8) VersusBare);
}
