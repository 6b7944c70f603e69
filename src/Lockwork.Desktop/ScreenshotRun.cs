using Lockwork.Desktop.CommandLine;
using Lockwork.Engine;
using Lockwork.Engine.Rendering;

namespace Lockwork.Desktop;

/// <summary><c>--screenshot PATH</c> without <c>--smoke</c>: runs the start-up scene without a window and saves what the window would show (frame and advert strip) through the CPU compositor.</summary>
internal static class ScreenshotRun
{
    public static int Run(DesktopOptions options, string path)
    {
        using var session = new DesktopSession(options, audio: null);
        session.World.ThrowOnError = true;
        try
        {
            session.Start();
            for (var i = 0; i < options.Frames; i++)
            {
                session.World.Step();
            }

            Screenshot.SaveWindow(session.World, path, options.Scale ?? 1f);
            Log.Info($"Screenshot of frame {session.World.Frame} written to {path}.");
            return 0;
        }
        catch (Exception ex)
        {
            Log.Error($"The screenshot could not be made: {ex}");
            return 1;
        }
    }
}
