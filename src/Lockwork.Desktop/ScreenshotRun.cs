/*
 * Steps the scene a set number of frames without a window and saves the last state as a picture.
 * Failures after the session is built are logged and become exit code 1.
 */
using Lockwork.Desktop.CommandLine;
using Lockwork.Engine;
using Lockwork.Engine.Rendering;

namespace Lockwork.Desktop;

/// <summary><c>--screenshot PATH</c> without <c>--smoke</c>: runs the start-up scene without a window and saves a frame through the CPU compositor.</summary>
internal static class ScreenshotRun
{
    public static int Run(DesktopOptions options, string path)
    {
        using var session = new DesktopSession(options, audio: null);
        session.World.ThrowOnError = true;
        try
        {
            session.Start();
            // With zero frames the picture shows the scene as Start left it.
            for (var i = 0; i < options.Frames; i++)
            {
                session.World.Step();
            }

            // Without a scale the picture has the design size; otherwise both sides are scaled and
            // rounded to whole pixels.
            var scale = options.Scale ?? 1f;
            Screenshot.Save(session.World, path, (int)MathF.Round(Camera.DesignWidth * scale), (int)MathF.Round(Camera.DesignHeight * scale));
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
