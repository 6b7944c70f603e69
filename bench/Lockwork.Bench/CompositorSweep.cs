using System.Diagnostics;
using Lockwork.Engine.Hosting;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Levels.Shared;
using SkiaSharp;

namespace Lockwork.Bench;

/// <summary>
/// <c>--compositor-sweep</c>: for every room, times the CPU compositor against bare SkiaSharp
/// drawing the same list in the same run (alternating, best of several rounds), and compares the
/// held frame with a single compose by a fresh compositor (tints through the filter, as one-off
/// screenshots draw them). Prints the ratio distribution, the worst rooms and the largest pixel
/// difference. <c>--compositor-sweep --save DIR</c> also writes each room's held frame as
/// <c>DIR/level-NNN.png</c>, for <see cref="PictureDiff"/> against another build's.
/// </summary>
internal static class CompositorSweep
{
    private const int Rounds = 5;
    private const int ComposesPerRound = 20;

    public static int Run(string[] args)
    {
        var saveTo = args is [_, "--save", var folder, ..] ? Directory.CreateDirectory(folder).FullName : null;
        using var host = new HeadlessHost();

        // Seeded chance, so that two builds' pictures of a room can be compared.
        host.World.Services.Set(new RoomRandom(1));
        var rooms = new List<(int Level, double Ours, double Bare, (int Largest, int Over2) Difference)>();
        foreach (var (level, list) in SettledRooms.Walk(host))
        {
            using var compositor = new SkiaCompositor();
            using var bare = new BareSkiaDrawing(list);
            var (ours, baseline) = (double.MaxValue, double.MaxValue);
            for (var round = 0; round < Rounds; round++)
            {
                ours = Math.Min(ours, Time(() => compositor.Compose(list)));
                baseline = Math.Min(baseline, Time(bare.Draw));
            }

            rooms.Add((level, ours, baseline, LargestDifference(compositor, list)));
            if (saveTo is not null)
            {
                compositor.SavePng(Path.Combine(saveTo, $"level-{level:D3}.png"));
            }
        }

        var ratios = rooms.Select(r => r.Ours / r.Bare).Order().ToArray();
        double At(double q) => ratios[(int)Math.Round(q * (ratios.Length - 1))];
        Console.WriteLine($"rooms {ratios.Length}; compositor / bare SkiaSharp: median {At(0.5):F2}×, p90 {At(0.9):F2}×, max {ratios[^1]:F2}×; within 1.3×: {ratios.Count(r => r <= 1.3)}");
        foreach (var (level, ours, bare, _) in rooms.OrderByDescending(r => r.Ours / r.Bare).Take(5))
        {
            Console.WriteLine($"  level {level}: {ours:F3} ms vs {bare:F3} ms ({ours / bare:F2}×)");
        }

        foreach (var (level, ours, bare, _) in rooms.Where(r => r.Level is 49 or 61))
        {
            Console.WriteLine($"  level {level} (light mask / tints): {ours:F3} ms vs {bare:F3} ms ({ours / bare:F2}×)");
        }

        // Baked tints sample through Skia's fast bilinear path, which weighs in sixteenths: edges may differ a few steps.
        var worst = rooms.MaxBy(r => r.Difference.Largest);
        Console.WriteLine($"held frame vs one-off compose: largest channel difference {worst.Difference.Largest}/255 (level {worst.Level}, {worst.Difference.Over2} channel values off by more than 2 of {480 * 800 * 4})");
        return 0;
    }

    private static double Time(Action compose)
    {
        compose();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < ComposesPerRound; i++)
        {
            compose();
        }

        return watch.Elapsed.TotalMilliseconds / ComposesPerRound;
    }

    private static (int Largest, int Over2) LargestDifference(SkiaCompositor held, DrawList list)
    {
        using var fresh = new SkiaCompositor();
        fresh.Compose(list);
        using var a = held.ToBitmap();
        using var b = fresh.ToBitmap();
        var pa = a.GetPixelSpan();
        var pb = b.GetPixelSpan();
        var (largest, over2) = (0, 0);
        for (var i = 0; i < pa.Length; i++)
        {
            var difference = Math.Abs(pa[i] - pb[i]);
            largest = Math.Max(largest, difference);
            over2 += difference > 2 ? 1 : 0;
        }

        return (largest, over2);
    }
}
