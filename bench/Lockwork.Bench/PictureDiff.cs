using SkiaSharp;

namespace Lockwork.Bench;

/// <summary>
/// <c>--picture-diff DIR_A DIR_B</c>: compares the PNGs of the same name in two folders (rooms saved
/// by two builds' <c>--compositor-sweep --save</c>) and prints, per picture, the largest channel
/// difference and how many channel values differ by more than 8/255.
/// </summary>
internal static class PictureDiff
{
    private const int Tolerance = 8;

    public static int Run(string before, string after)
    {
        var rows = new List<(string Name, int Largest, int Over, double Share)>();
        foreach (var path in Directory.EnumerateFiles(before, "*.png").Order(StringComparer.Ordinal))
        {
            var other = Path.Combine(after, Path.GetFileName(path));
            if (!File.Exists(other))
            {
                continue;
            }

            using var a = SKBitmap.Decode(path);
            using var b = SKBitmap.Decode(other);
            var pa = a.GetPixelSpan();
            var pb = b.GetPixelSpan();
            var (largest, over) = (0, 0);
            for (var i = 0; i < Math.Min(pa.Length, pb.Length); i++)
            {
                var difference = Math.Abs(pa[i] - pb[i]);
                largest = Math.Max(largest, difference);
                over += difference > Tolerance ? 1 : 0;
            }

            rows.Add((Path.GetFileNameWithoutExtension(path), largest, over, over / (double)pa.Length));
        }

        Console.WriteLine($"pictures {rows.Count}; channel values off by more than {Tolerance}/255: median {Median(rows.Select(r => r.Share)):P3}, max {rows.Max(r => r.Share):P3}");
        foreach (var (name, largest, over, share) in rows.OrderByDescending(r => r.Share).Take(8))
        {
            Console.WriteLine($"  {name}: largest {largest}/255, {over} values ({share:P3}) off by more than {Tolerance}");
        }

        return 0;
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}
