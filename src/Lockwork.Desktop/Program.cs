/*
 * Takes the game from its command line to an exit code. Main answers help and version first, then
 * claims the data folder, and only then picks a screenshot, smoke, walk or normal run. A normal
 * run prepares the session in the background while this thread opens the window, then joins the
 * two and hands them to the loop.
 */
using Lockwork.Desktop.Audio;
using Lockwork.Desktop.CommandLine;
using Lockwork.Desktop.Input;
using Lockwork.Desktop.Platform;
using Lockwork.Desktop.Rendering;
using Lockwork.Desktop.Smoke;
using Lockwork.Desktop.Startup;
using Lockwork.Desktop.Walk;
using Lockwork.Desktop.Window;
using Lockwork.Engine;
using Lockwork.Engine.Platform;
using Lockwork.Game;

namespace Lockwork.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var parsed = CommandLineParser.Parse(args);
        if (parsed.Options is not { } options)
        {
            Console.Error.WriteLine(parsed.Error);
            Console.Error.WriteLine(CommandLineParser.Usage);
            return 2;
        }

        if (options.Verbose)
        {
            Log.MinimumLevel = LogLevel.Debug;
        }

        if (options.Help)
        {
            Console.WriteLine(CommandLineParser.Usage);
            return 0;
        }

        if (options.Version)
        {
            Console.WriteLine($"{GameInfo.ProductName} {GameInfo.Version}");
            return 0;
        }

        // Held until Main returns, so every run mode below works under the claim. Without one, the
        // exit code comes from Take.
        using var claim = DataFolderClaim.Take(options.DataDir, out var refusedExit);
        if (claim is null)
        {
            return refusedExit;
        }

        // Comes before the display check, so a missing display does not stop it here. With smoke
        // also set, the smoke run gets the options instead.
        if (options.ScreenshotPath is { } path && !options.Smoke)
        {
            return ScreenshotRun.Run(options, path);
        }

        if (DisplayCheck.Problem() is { } problem)
        {
            Console.Error.WriteLine($"lockwork-tower: {problem}");
            return 1;
        }

        NativeLog.Install();
        if (options.Smoke)
        {
            return SmokeRun.Run(options);
        }

        if (options.Walk)
        {
            return WalkRun.Run(options);
        }

        using var signals = new StopSignals();
        using var audio = new RaylibAudioBackend();
        var placementPath = AppFolders.Resolve(options.DataDir).WindowPlacementPath;

        // Opening the window (the GL context) takes a while; the session, its start-up scene, the
        // first frame's rasters and the icon are made on workers meanwhile.
        var starting = PreparedStart.Begin(options, audio, GameWindow.ExpectedLetterbox(options.Scale, placementPath));
        // Declared outside the try so that a failed opening can abandon the preparation before the
        // exception goes on.
        GameWindow window;
        try
        {
            window = new GameWindow(options.Scale, options.Fullscreen, placementPath);
        }
        catch
        {
            PreparedStart.Abandon(starting);
            throw;
        }

        // Takes ownership before the wait below, so the window is disposed even if preparation
        // failed.
        using var windowOpen = window;
        // Blocks until the workers finish and rethrows their own exception, not an
        // AggregateException.
        var prepared = starting.GetAwaiter().GetResult();
        using var session = prepared.Session;
        session.World.MakeCurrent();
        window.SetIcon(prepared.Icon);
        // Needs the open window. Disposal runs in reverse order, so the compositor frees its
        // textures before the window closes.
        using var compositor = new GpuCompositor();
        using var mouse = new WindowMouse();
        using var loop = new DesktopLoop(session, window, audio, compositor) { Mouse = mouse, Signals = signals };
        loop.Run();
        return 0;
    }
}
