/*
 * Times the drawing of one background into a 480 × 800 bitmap, in its shipped form and its layered
 * one. For each Background value, Setup parses both SVGs and allocates the bitmap, so the
 * benchmarks measure only Rasterise, and Cleanup then releases all three.
 */
using BenchmarkDotNet.Attributes;
using SkiaSharp;
using Svg.Skia;

namespace Lockwork.Bench;

/// <summary>
/// Rasterising the full-frame backgrounds as shipped against their old form, where every detail
/// carried its own <c>opacity=</c> and so became an off-screen layer.
/// </summary>
public class SvgRasterBenchmarks
{
    /// <summary>
    /// Each key must also be listed in Params and name a file in OpacityBaseline, since Setup
    /// builds both paths from it.
    /// </summary>
    private static readonly Dictionary<string, string> ShippedPaths = new()
    {
        ["wall_stone"] = "Rooms/wall_stone.svg",
        ["wall_night"] = "Rooms/wall_night.svg",
        ["wall_sand"] = "Rooms/wall_sand.svg",
        ["wall_ice"] = "Rooms/wall_ice.svg",
        ["menu_background"] = "UI/menu_background.svg",
    };

    private SKSvg shipped = null!;
    private SKSvg layered = null!;
    private SKBitmap target = null!;

    [Params("wall_stone", "wall_night", "wall_sand", "wall_ice", "menu_background")]
    public string Background { get; set; } = "wall_stone";

    [GlobalSetup]
    public void Setup()
    {
        var root = AppContext.BaseDirectory;
        shipped = Load(Path.Combine(root, "Assets", "Sprites", ShippedPaths[Background]));
        layered = Load(Path.Combine(root, "Assets", "OpacityBaseline", Background + ".svg"));
        target = new SKBitmap(480, 800, SKColorType.Rgba8888, SKAlphaType.Premul);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        shipped.Dispose();
        layered.Dispose();
        target.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void PerElementOpacity() => Rasterise(layered);

    [Benchmark]
    public void Shipped() => Rasterise(shipped);

    /// <summary>
    /// Clearing first gives each run the same empty bitmap, otherwise translucent parts would build
    /// up over earlier runs. The canvas is made anew in both benchmarks, so its cost falls on both
    /// equally.
    /// </summary>
    private void Rasterise(SKSvg svg)
    {
        using var canvas = new SKCanvas(target);
        canvas.Clear();
        canvas.DrawPicture(svg.Picture);
    }

    private static SKSvg Load(string path)
    {
        var svg = new SKSvg();
        svg.Load(path);
        return svg;
    }
}
