/*
 * Measures drawing and swapping a made-up scene whose shapes turn on every frame. Run opens the
 * window before it creates the compositor, builds the scene once, then for each frame turns the
 * shapes, steps the world and builds the list before the clock starts. The compositor is disposed
 * while the window is still open, because its GPU resources belong to that window's context. The
 * exit code is 1 when no window opens and 0 otherwise.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Lockwork.Desktop.Rendering;
using Lockwork.Engine;
using Lockwork.Engine.Hosting;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.UI;
using Raylib_cs;
using Color = Lockwork.Engine.Color;

namespace Lockwork.Bench;

/// <summary>
/// <c>--gpu-frame</c>: the time the Raylib compositor takes for a busy 480 × 800 frame (60 rotated,
/// tinted images, captions, a light mask), from the draw list to the swapped window as the game draws it
/// (straight into the window), uncapped. It
/// needs a display, so it is a console mode (run it under xvfb-run) rather than a BenchmarkDotNet job.
/// </summary>
internal static class GpuFrameBench
{
    private const int WarmupFrames = 60;
    private const int MeasuredFrames = 600;

    public static int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(480, 800, "Lockwork GPU frame");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("No window could be opened; run under a display (xvfb-run -a ...).");
            return 1;
        }

        using var host = new HeadlessHost();
        BuildScene(host.World);
        host.Step();
        var compositor = new GpuCompositor();
        var times = new double[MeasuredFrames];
        // Counting up from -60 lets i serve as the index into times: warm-up frames do the same
        // work, but only frames from 0 on are stored.
        for (var i = -WarmupFrames; i < MeasuredFrames; i++)
        {
            TurnShapes(host.World);
            host.Step();
            var list = host.BuildDrawList();
            var started = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            compositor.Draw(list, Vector2.Zero);
            // Flushes what is still batched and swaps the buffers, so it has to be inside the
            // timed span. No target frame rate is set, so Raylib adds no wait of its own.
            Raylib.EndDrawing();
            if (i >= 0)
            {
                times[i] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            }
        }

        compositor.Dispose();
        Raylib.CloseWindow();
        // Sorting turns positions into percentiles: with 600 frames, index 300 is the median and
        // index 570 the p95.
        Array.Sort(times);
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"GPU frame (60 rotated images, text, light mask, 480 × 800): median {times[MeasuredFrames / 2]:0.00} ms, p95 {times[MeasuredFrames * 95 / 100]:0.00} ms, mean {times.Average():0.00} ms over {MeasuredFrames} frames"));
        return 0;
    }

    private static void BuildScene(World world)
    {
        world.Add(new Node("Camera", new Camera()));
        var canvas = world.Add(new Node("Canvas", new Canvas()));
        for (var i = 0; i < 60; i++)
        {
            // Dividing by 59 makes the last of the 60 shapes reach the second colour exactly.
            var colour = Color.Lerp(Color.FromHex("#c8a45a"), Color.FromHex("#5a9bc8"), i / 59f).WithAlpha(0.85f);
            canvas.AddChild(new Node($"Shape{i}", new RectTransform(70, 50), new UIImage { Color = colour, CornerRadius = 10, OutlineWidth = 2 })
            {
                // Six columns and ten rows, the row coming from integer division: shape 0 is at
                // (-200, -360) and shape 59, in column 5 of row 9, at (200, 324).
                LocalPosition = new Vector3(-200 + (i % 6 * 80), -360 + (i / 6 * 76), 0),
                Tag = "Turning",
            });
        }

        canvas.AddChild(new Node("Caption", new RectTransform(440, 60), new UIText("Lockwork Tower", 36f)) { LocalPosition = new Vector3(0, 360, 0) });
        var mask = world.Add(new Node("Darkness", new LightMask()));
        mask.GetComponent<LightMask>()!.SetLights([(Vector3.Zero, 2f), (new Vector3(1, 2, 0), 1f)]);
    }

    private static void TurnShapes(World world)
    {
        // The rotation adds up from frame to frame, so the compositor gets new transforms each
        // time.
        foreach (var node in world.FindAllWithTag("Turning"))
        {
            node.LocalRotation += new Vector3(0, 0, 1.5f);
        }
    }
}
