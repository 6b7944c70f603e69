/*
 * Puts something other than a regular file where the window placement is kept, and checks that
 * loading gives null and a warning. For the link and the pipe it then saves over the path and
 * loads the value back. Each case works in its own temporary folder, deleted on Dispose.
 */
using System.Diagnostics;
using Lockwork.Desktop.Window;
using Lockwork.Engine;

namespace Lockwork.Desktop.Tests.Window;

public sealed class WindowPlacementTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("lockwork-window-").FullName;

    private string PlacementPath => Path.Combine(folder, "window.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("link to /dev/zero")]
    [InlineData("named pipe")]
    [InlineData("folder in its place")]
    public void A_hostile_placement_file_opens_the_default_window_and_the_next_placement_replaces_it(string kind)
    {
        switch (kind)
        {
            case "link to /dev/zero":
                File.CreateSymbolicLink(PlacementPath, "/dev/zero");
                break;
            case "named pipe":
                // Waiting for mkfifo makes sure the pipe exists before Load looks at the path.
                Process.Start("mkfifo", [PlacementPath]).WaitForExit();
                break;
            default:
                Directory.CreateDirectory(PlacementPath);
                break;
        }

        using (var log = Log.Capture())
        {
            Assert.Null(WindowPlacement.Load(PlacementPath));
            Assert.Contains(log.Warnings, w => w.Contains("cannot be used", StringComparison.Ordinal));
        }

        if (kind == "folder in its place")
        {
            return;
        }

        new WindowPlacement(10, 20, 480, 800).Save(PlacementPath);
        Assert.Equal(new WindowPlacement(10, 20, 480, 800), WindowPlacement.Load(PlacementPath));
        // The folder holds nothing but the placement, so a temporary file left behind by Save
        // would fail here.
        Assert.Equal(["window.json"], Directory.GetFileSystemEntries(folder).Select(Path.GetFileName));
    }
}
