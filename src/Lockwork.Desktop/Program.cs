using Lockwork.Desktop.Audio;
using Lockwork.Desktop.CommandLine;
using Lockwork.Desktop.Rendering;
using Lockwork.Desktop.Smoke;
using Lockwork.Desktop.Startup;
using Lockwork.Desktop.Window;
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

        using var claim = DataFolderClaim.Take(options.DataDir, out var refusedExit);
        if (claim is null)
        {
            return refusedExit;
        }

        if (options.Smoke)
        {
            return SmokeRun.Run(options);
        }

        if (options.ScreenshotPath is { } path)
        {
            return ScreenshotRun.Run(options, path);
        }

        using var audio = new RaylibAudioBackend();
        using var session = new DesktopSession(options, audio);
        using var window = new GameWindow(options.Scale, options.Fullscreen, session.Folders.WindowPlacementPath);
        using var compositor = new GpuCompositor();
        session.Start();
        using var loop = new DesktopLoop(session, window, audio, compositor);
        loop.Run();
        return 0;
    }
}
