using System.Diagnostics;
using Lockwork.Desktop.Audio;
using Lockwork.Desktop.CommandLine;
using Lockwork.Desktop.Input;
using Lockwork.Desktop.Rendering;
using Lockwork.Desktop.Window;
using Lockwork.Engine;
using Lockwork.Engine.Storage;

namespace Lockwork.Desktop.Smoke;

/// <summary>
/// <c>--smoke</c>: the real window, the game played from its start through the first room by a
/// scripted mouse, a screenshot of what the window shows (the GPU frame and the advert strip). Exit status 0 when all of it worked, 1 with a
/// message otherwise.
/// </summary>
internal static class SmokeRun
{
    private static readonly TimeSpan TimeLimit = TimeSpan.FromSeconds(120);

    public static int Run(DesktopOptions options)
    {
        try
        {
            using var audio = new RaylibAudioBackend();
            using var session = new DesktopSession(options, audio);

            // A first launch every time, and the player's own progress in the data folder left alone.
            session.World.Services.Set<IPreferenceStore>(new MemoryPreferenceStore());
            var shotPath = options.ScreenshotPath ?? Path.Combine(session.Folders.Data, "smoke.png");
            using var window = new GameWindow(options.Scale, options.Fullscreen, session.Folders.WindowPlacementPath);
            window.SetIcon(WindowIcon.Render());
            using var compositor = new GpuCompositor();
            session.World.ThrowOnError = true;
            session.Start();

            using var mouse = new WindowMouse();
            var clicker = new SmokeScript(session.World, mouse);
            using var loop = new DesktopLoop(session, window, audio, compositor) { Mouse = clicker };
            var clock = Stopwatch.StartNew();
            while (!clicker.IsDone && clicker.Problem is null)
            {
                if (clock.Elapsed > TimeLimit || loop.ShouldStop)
                {
                    return Fail($"the scene did not finish within {TimeLimit.TotalSeconds:0} s or the window closed");
                }

                loop.RunFrame();
            }

            if (clicker.Problem is { } problem)
            {
                return Fail(problem);
            }

            var (width, height, pixels) = loop.ReadWindowPixels();
            PngFile.Save(shotPath, width, height, pixels);
            Log.Info($"Smoke test passed ({string.Join(", ", clicker.StepsDone)}; {clicker.ClickRoute}): {session.World.Frame} frames in {clock.Elapsed.TotalSeconds:0.0} s, letterbox {loop.Letterbox}, screenshot {shotPath}.");
            return 0;
        }
        catch (Exception ex)
        {
            return Fail(ex.ToString());
        }
    }

    private static int Fail(string message)
    {
        Log.Error($"Smoke test failed: {message}");
        return 1;
    }
}
