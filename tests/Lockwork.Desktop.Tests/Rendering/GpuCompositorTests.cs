using System.Numerics;
using Lockwork.Desktop.Rendering;
using Lockwork.Engine;
using Lockwork.Engine.Hosting;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.UI;
using Raylib_cs;
using SkiaSharp;
using Color = Lockwork.Engine.Color;

namespace Lockwork.Desktop.Tests.Rendering;

/// <summary>The GPU compositor must show what the CPU one shows (bilinear sampling and edge coverage differ slightly).</summary>
public sealed class GpuCompositorTests(GpuContext gpu) : IClassFixture<GpuContext>, IDisposable
{
    private static readonly string OutputFolder = Path.Combine(AppContext.BaseDirectory, "screenshots");
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [SkippableTheory]
    [InlineData("sprites_and_light", false, false, 480, 800)]
    [InlineData("sprites_light_and_blur", true, false, 480, 800)]
    [InlineData("sprites_and_light_small", false, false, 300, 500)]
    [InlineData("world_in_a_window", false, true, 480, 800)]
    [InlineData("blurred_world_in_a_window", true, true, 480, 800)]
    public void The_gpu_frame_matches_the_cpu_frame(string name, bool blurred, bool inWindow, int width, int height)
    {
        Skip.If(gpu.Unavailable is not null, gpu.Unavailable);
        using var shown = new HeadlessHost();
        BuildReferenceScene(inWindow ? shown.World : host.World, blurred);
        if (inWindow)
        {
            // The reference room at 60 % in a window over a dimmed frame, as a replay is shown.
            shown.Step();
            host.World.Add(new Node("Camera", new Camera { Background = Color.FromHex("#101418") }));
            var canvas = host.World.Add(new Node("Canvas", new Canvas()));
            canvas.AddChild(new Node("Window", new RectTransform(300, 500), new UIWorldView { Source = shown.World }));
        }

        host.Step();
        var list = host.BuildDrawList(width, height);

        gpu.Compositor!.Render(list);
        var gpuPixels = gpu.Compositor.ReadPixels();
        using var cpu = new SkiaCompositor();
        cpu.Compose(list);
        using var cpuBitmap = cpu.ToBitmap();
        var cpuPixels = cpuBitmap.GetPixelSpan().ToArray();

        PngFile.Save(Path.Combine(OutputFolder, $"{name}_gpu.png"), width, height, gpuPixels);
        cpu.SavePng(Path.Combine(OutputFolder, $"{name}_cpu.png"));
        // Skia's blur leaves the frame's outermost pixels partly transparent (it does not clamp at the
        // surface edge); the GPU clamps. The band three sigmas wide is left out until that is settled.
        var border = blurred ? (int)MathF.Ceiling(3f * 4f * list.Scale) : 0;
        var (mean, outliers) = Compare(gpuPixels, cpuPixels, width, height, border);
        Assert.True(mean < 1.5, $"Mean difference {mean:0.00} per channel; compare the {name} screenshots in {OutputFolder}.");
        Assert.True(outliers < 0.01, $"{outliers:P2} of the pixels differ by more than 48; compare the {name} screenshots in {OutputFolder}.");
    }

    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Drawn_straight_into_the_window_the_frame_looks_as_through_the_off_screen_frame_and_stays_in_its_box(bool blurred)
    {
        Skip.If(gpu.Unavailable is not null, gpu.Unavailable);
        var compositor = gpu.Compositor!;
        BuildReferenceScene(host.World, blurred);
        // Half outside the frame: the window's bars must not show it.
        host.World.Add(new Node("Overhang", new SpriteRenderer("Test/key") { Order = 5 }) { LocalPosition = new Vector3(2.4f, -3.9f, 0), LocalScale = new Vector3(2f, 2f, 1) });
        host.Step();
        var list = host.BuildDrawList(240, 400);
        var (x, y, windowWidth, windowHeight) = (23, 17, 300, 440);
        Raylib.SetWindowSize(windowWidth, windowHeight);
        for (var i = 0; i < 3 && Raylib.GetRenderWidth() != windowWidth; i++)
        {
            // The new size reaches Raylib's viewport with the window's events.
            Raylib.BeginDrawing();
            Raylib.EndDrawing();
        }

        compositor.Render(list);
        var target = compositor.ReadPixels();
        var window = GrabWindow(() => compositor.Draw(list, new Vector2(x, y)), windowWidth, windowHeight);

        PngFile.Save(Path.Combine(OutputFolder, $"window_direct_{blurred}.png"), windowWidth, windowHeight, window);
        var largest = 0;
        for (var row = 0; row < windowHeight; row++)
        {
            for (var column = 0; column < windowWidth; column++)
            {
                var at = ((row * windowWidth) + column) * 4;
                var inside = column >= x && column < x + list.Width && row >= y && row < y + list.Height;
                for (var c = 0; c < 3; c++)
                {
                    var expected = inside ? target[((((row - y) * list.Width) + column - x) * 4) + c] : Bar[c];
                    largest = Math.Max(largest, Math.Abs(window[at + c] - expected));
                }
            }
        }

        Assert.True(largest <= 2, $"The window differs from the off-screen frame by up to {largest}; see window_direct_{blurred}.png in {OutputFolder}.");
    }

    [SkippableFact]
    public void Images_are_uploaded_once_per_version_and_dropped_when_disposed()
    {
        Skip.If(gpu.Unavailable is not null, gpu.Unavailable);
        var compositor = gpu.Compositor!;
        BuildReferenceScene(host.World, blurred: false);
        host.Step();

        // Still art moves onto rasters made at its exact scale after a few frames; count from there.
        for (var i = 0; i < 4 || RasterWarmup.Of(host.World).IsBusy; i++)
        {
            compositor.Render(host.BuildDrawList());
        }

        var held = compositor.TextureCount;

        compositor.Render(host.BuildDrawList());
        Assert.Equal(held, compositor.TextureCount);

        host.World.Find("Caption")!.GetComponent<UIText>()!.Text = "Changed";
        host.Step();
        compositor.Render(host.BuildDrawList());
        var before = compositor.ReadPixels();
        Assert.InRange(compositor.TextureCount, held, held + 1);

        host.World.Find("Caption")!.SetActive(false);
        host.Step();
        for (var i = 0; i <= TextureCache.IdleFrames + 1; i++)
        {
            compositor.Render(host.BuildDrawList());
        }

        Assert.True(compositor.TextureCount < held, "Textures no longer drawn were not freed.");
        Assert.NotEqual(before, compositor.ReadPixels());
    }

    private static readonly byte[] Bar = [11, 10, 13];

    private static unsafe byte[] GrabWindow(Action draw, int width, int height)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(Bar[0], Bar[1], Bar[2], (byte)255));
        draw();
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            Assert.Equal((width, height), (image.Width, image.Height));
            return new ReadOnlySpan<byte>(image.Data, width * height * 4).ToArray();
        }
        finally
        {
            Raylib.UnloadImage(image);
            Raylib.EndDrawing();
        }
    }

    private static (double Mean, double Outliers) Compare(byte[] a, byte[] b, int width, int height, int border)
    {
        Assert.Equal(a.Length, b.Length);
        long total = 0;
        var outliers = 0;
        var pixels = 0;
        for (var i = 0; i < a.Length; i += 4)
        {
            var (x, y) = ((i / 4) % width, i / 4 / width);
            if (x < border || y < border || x >= width - border || y >= height - border)
            {
                continue;
            }

            pixels++;
            var worst = 0;
            for (var c = 0; c < 4; c++)
            {
                var d = Math.Abs(a[i + c] - b[i + c]);
                total += d;
                worst = Math.Max(worst, d);
            }

            if (worst > 48)
            {
                outliers++;
            }
        }

        return (total / (pixels * 4.0), outliers / (double)pixels);
    }

    private static void BuildReferenceScene(World world, bool blurred)
    {
        SpriteLibrary.Of(world).Root = Path.Combine(AppContext.BaseDirectory, "TestAssets", "Sprites");
        world.Add(new Node("Camera", new Camera { Background = Color.FromHex("#2a3140") }));
        world.Add(new Node("Key", new SpriteRenderer("Test/key")) { LocalPosition = new Vector3(-0.8f, 2f, 0), LocalRotation = new Vector3(0, 0, 25f), LocalScale = new Vector3(2f, 1.4f, 1) });
        world.Add(new Node("MirroredKey", new SpriteRenderer("Test/key") { FlipX = true, Color = Color.FromHex("#9fd0ff") }) { LocalPosition = new Vector3(1f, 0.6f, 0) });
        world.Add(new Node("GhostKey", new SpriteRenderer("Test/key") { Color = Color.White.WithAlpha(0.45f), Order = 2 }) { LocalPosition = new Vector3(0.7f, 0.9f, 0), LocalRotation = new Vector3(0, 0, -70f) });
        var lamp = world.Add(new Node("Darkness", new LightMask { Darkness = new Color(0.02f, 0.02f, 0.08f, 0.8f), Softness = 0.6f }));
        lamp.GetComponent<LightMask>()!.SetLights([(new Vector3(-0.8f, 2f, 0), 1.4f), (new Vector3(1f, 0.6f, 0), 1f), (new Vector3(0.2f, 1.2f, 0), 0.8f)]);
        if (blurred)
        {
            world.Add(new Node("Blur", new ScreenBlur { Strength = 4f, Order = 2000 }));
        }

        var canvas = world.Add(new Node("Canvas", new Canvas()));
        var panel = canvas.AddChild(new Node("Panel", new RectTransform(360, 160), new UIImage { Color = Color.FromHex("#8a6a32"), CornerRadius = 20, OutlineColor = Color.FromHex("#e6c878"), OutlineWidth = 4 }) { LocalPosition = new Vector3(0, -220, 0) });
        panel.AddChild(new Node("Caption", new RectTransform(320, 60), new UIText("Open the door", 30f) { Color = Color.FromHex("#fff4dc") }) { LocalPosition = new Vector3(0, 30, 0) });
        var window = panel.AddChild(new Node("Window", new RectTransform(200, 40), new RectMask()) { LocalPosition = new Vector3(0, -35, 0) });
        window.AddChild(new Node("Clipped", new RectTransform(300, 120), new UIImage { Color = Color.FromHex("#5a9bc8").WithAlpha(0.8f), CornerRadius = 30 }) { LocalRotation = new Vector3(0, 0, 15f) });
        canvas.AddChild(new Node("Faded", new CanvasGroup { Alpha = 0.5f }, new RectTransform(100, 100), new UIImage("Test/key") { Color = Color.FromHex("#ffc0c0") }) { LocalPosition = new Vector3(150, 320, 0) });
    }
}
