using System.Diagnostics;
using System.Globalization;
using System.Numerics;

namespace Lockwork.Desktop.Smoke;

/// <summary>
/// Clicks the game window through the X server with xdotool: the pointer moves there and the button
/// goes down and up at once, the instant click of a touchpad tap.
/// </summary>
internal sealed class XdotoolClicker
{
    private readonly string path;
    private readonly nuint window;
    private volatile string? problem;

    private XdotoolClicker(string path, nuint window)
    {
        this.path = path;
        this.window = window;
    }

    /// <summary>Why the last click could not be sent, if it failed.</summary>
    public string? Problem => problem;

    /// <summary>The xdotool on the PATH, if any.</summary>
    public static XdotoolClicker? Find(nuint window)
    {
        var found = (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, "xdotool"))
            .FirstOrDefault(File.Exists);
        return found is null ? null : new XdotoolClicker(found, window);
    }

    /// <summary>Starts an instant click at a window point.</summary>
    public void Click(Vector2 windowPoint)
    {
        var start = new ProcessStartInfo(path) { UseShellExecute = false, RedirectStandardError = true };
        foreach (var argument in new[]
        {
            "mousemove", "--window", window.ToString(CultureInfo.InvariantCulture),
            ((int)windowPoint.X).ToString(CultureInfo.InvariantCulture), ((int)windowPoint.Y).ToString(CultureInfo.InvariantCulture),
            "click", "1",
        })
        {
            start.ArgumentList.Add(argument);
        }

        var process = Process.Start(start)!;
        process.EnableRaisingEvents = true;
        process.Exited += (_, _) =>
        {
            if (process.ExitCode != 0)
            {
                problem = $"xdotool failed: {process.StandardError.ReadToEnd().Trim()}";
            }

            process.Dispose();
        };
    }
}
