/*
 * Times two CPU ways of drawing one settled room: SkiaCompositor.Compose and the plain Skia calls
 * of BareSkiaDrawing. Setup loads the room, builds its draw list once and draws it once each way,
 * so both benchmarks repeat the same list with first-use work already done. BareSkiaDrawing turns
 * the commands into steps in its constructor, tinted images included, and Draw only replays those
 * steps. Untinted images are borrowed from the list, so they must stay alive as long as the
 * drawing is used.
 */
using BenchmarkDotNet.Attributes;
using Lockwork.Engine;
using Lockwork.Engine.Hosting;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Core;
using SkiaSharp;

namespace Lockwork.Bench;

/// <summary>
/// The CPU compositor against bare SkiaSharp drawing the same list: the same native images with
/// the same matrices, clips, tints (pre-tinted copies, the cheapest Skia can blit) and light mask.
/// Rooms: plain (1), tinted bands (61), the lamp's light mask (49).
/// </summary>
[MemoryDiagnoser]
public class CompositorBenchmarks
{
    private HeadlessHost host = null!;
    private SkiaCompositor compositor = null!;
    private BareSkiaDrawing bare = null!;
    private DrawList list = null!;

    [Params(1, 49, 61)]
    public int Level { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        host.LoadScene(GameScene.Path);
        // The scene is stepped once before GameManager.Instance is used below; a null instance
        // would throw there.
        host.Step();
        // A pending load is shown in place of the asked level, so ask for this one first.
        GameManager.Instance!.Preload(Level);
        GameManager.Instance!.LoadLevel(Level);
        // Lets the switch to the room play out, so the list shows the room and not the transition.
        host.Step(150);
        list = new DrawListBuilder().Build(host.World, 480, 800);
        compositor = new SkiaCompositor();
        compositor.Compose(list);
        bare = new BareSkiaDrawing(list);
        bare.Draw();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        bare.Dispose();
        compositor.Dispose();
        host.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void BareSkia() => bare.Draw();

    [Benchmark]
    public void Compositor() => compositor.Compose(list);
}

/// <summary>A draw list turned into plain Skia calls, with every tint baked into its image beforehand.</summary>
internal sealed class BareSkiaDrawing : IDisposable
{
    private readonly SKSurface surface;
    /// <summary>
    /// Image is null for each command that is not a drawable image. The command itself is kept
    /// because DrawLights needs its darkness and lights.
    /// </summary>
    private readonly List<(SKImage? Image, SKMatrix Matrix, SKRect? Source, SKRect? Clip, byte Alpha, DrawCommand Command)> steps = [];
    /// <summary>
    /// Holds only the tinted copies made here; borrowed images must not be disposed with them.
    /// </summary>
    private readonly List<SKImage> owned = [];
    private readonly SKPaint paint = new() { FilterQuality = SKFilterQuality.Low, IsAntialias = false };
    private readonly SKPaint lightPaint = new() { BlendMode = SKBlendMode.DstOut, IsAntialias = true };
    private readonly SKColor background;

    public BareSkiaDrawing(DrawList list)
    {
        surface = SKSurface.Create(new SKImageInfo(list.Width, list.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        var bg = list.Background;
        // The background's alpha is not used: a colour built from three channels is opaque.
        background = new SKColor(Byte(bg.R), Byte(bg.G), Byte(bg.B));
        foreach (ref readonly var c in list.AsSpan())
        {
            SKRect? clip = c.Clip is { } r ? new SKRect(r.X, r.Y, r.Right, r.Bottom) : null;
            if (c.Kind != DrawKind.Image || c.Image is null)
            {
                steps.Add((null, SKMatrix.Identity, null, clip, 255, c));
                continue;
            }

            var m = c.Transform;
            SKRect? source = c.Source is { } s ? new SKRect(s.X, s.Y, s.X + s.Width, s.Y + s.Height) : null;
            // SKMatrix takes its values row by row for column vectors, so M21 and M12 trade
            // places: x' = x * M11 + y * M21 + M31.
            steps.Add((Tinted(c.Image, c.Tint), new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1), source, clip, Byte(c.Tint.A), c));
        }
    }

    public void Draw()
    {
        var canvas = surface.Canvas;
        canvas.ResetMatrix();
        canvas.Clear(background);
        foreach (var (image, matrix, source, clip, alpha, command) in steps)
        {
            // Each step saves and restores, so its clip and matrix do not carry over to the next.
            canvas.Save();
            if (clip is { } c)
            {
                // The clip is in list pixels, so it must be applied while the matrix is still the
                // identity; after SetMatrix it would be transformed with the image.
                canvas.ClipRect(c);
            }

            if (image is not null)
            {
                canvas.SetMatrix(matrix);
                paint.Color = new SKColor(255, 255, 255, alpha);
                if (source is { } s)
                {
                    // Source and destination are the same rectangle because the matrix already
                    // maps image pixels to list pixels.
                    canvas.DrawImage(image, s, s, paint);
                }
                else
                {
                    canvas.DrawImage(image, 0, 0, paint);
                }
            }
            else if (command.Kind == DrawKind.LightMask)
            {
                DrawLights(canvas, command);
            }

            canvas.Restore();
        }

        canvas.Flush();
    }

    public void Dispose()
    {
        foreach (var image in owned)
        {
            image.Dispose();
        }

        paint.Dispose();
        lightPaint.Dispose();
        surface.Dispose();
    }

    private void DrawLights(SKCanvas canvas, in DrawCommand command)
    {
        var d = command.Darkness;
        // The darkness goes on its own layer so that DstOut erases only the darkness. Drawn
        // straight on the canvas, the lights would cut holes in the room itself.
        canvas.SaveLayer();
        canvas.DrawColor(new SKColor(Byte(d.R), Byte(d.G), Byte(d.B), Byte(d.A)));
        foreach (var disc in command.Lights.Span)
        {
            // The light is full up to this share of the radius and then fades out. A softness of
            // 0.25 gives 0.75; a softness of 0 gives 0.999, which keeps the stop below the last
            // one at 1.
            var inner = Math.Clamp(1f - disc.Softness, 0f, 0.999f);
            using var shader = SKShader.CreateRadialGradient(
                new SKPoint(disc.Center.X, disc.Center.Y), disc.Radius, [SKColors.Black, SKColors.Black, SKColors.Transparent], [0f, inner, 1f], SKShaderTileMode.Clamp);
            lightPaint.Shader = shader;
            canvas.DrawCircle(disc.Center.X, disc.Center.Y, disc.Radius, lightPaint);
        }

        // Each shader is disposed at the end of its turn, so the paint must not go on referring to
        // the last one.
        lightPaint.Shader = null;
        canvas.Restore();
    }

    /// <summary>The image with the tint's colour baked in (alpha stays for the paint).</summary>
    private SKImage Tinted(RasterImage image, Color tint)
    {
        // Tints are premultiplied, so equal channels mean white: (0.5, 0.5, 0.5, 0.5) is only half
        // transparent and needs no copy. Returning early for zero alpha also avoids the division
        // by it below.
        if (tint.A <= 0f || (MathF.Abs(tint.R - tint.A) < 1e-3f && MathF.Abs(tint.G - tint.A) < 1e-3f && MathF.Abs(tint.B - tint.A) < 1e-3f))
        {
            return image.SkiaImage;
        }

        var info = new SKImageInfo(image.Width, image.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var tinted = SKSurface.Create(info);
        // Dividing by alpha recovers the plain colour, since Draw applies the alpha through the
        // paint. A red of 0.2 with an alpha of 0.5 becomes 0.4, or 102.
        using var filter = SKColorFilter.CreateBlendMode(new SKColor(Byte(tint.R / tint.A), Byte(tint.G / tint.A), Byte(tint.B / tint.A)), SKBlendMode.Modulate);
        using var p = new SKPaint { ColorFilter = filter };
        tinted.Canvas.Clear(SKColors.Transparent);
        tinted.Canvas.DrawImage(image.SkiaImage, 0, 0, p);
        var snapshot = tinted.Snapshot();
        owned.Add(snapshot);
        return snapshot;
    }

    /// <summary>
    /// Rounds first and clamps after, so out-of-range values saturate instead of wrapping: 1.2
    /// gives 306, then 255.
    /// </summary>
    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
