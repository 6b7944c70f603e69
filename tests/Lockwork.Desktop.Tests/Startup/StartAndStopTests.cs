/*
 * Runs the built game through `dotnet` as a child process whose DISPLAY is missing or names a
 * display that cannot be opened, then checks the exit code and the one line on standard error. The
 * two cases differ only in that variable, and each run gets its own temporary data folder.
 */
using System.Diagnostics;

namespace Lockwork.Desktop.Tests.Startup;

/// <summary>The built game as a process: what a player sees on the console when it cannot start.</summary>
public sealed class StartAndStopTests
{
    [SkippableTheory]
    [InlineData(null, "no display to open the window on")]
    [InlineData(":9876", "cannot open the display ':9876'")]
    public void Without_a_display_it_says_so_in_one_line_and_exits_with_1(string? display, string expected)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the display is asked for on Linux only");
        var data = Directory.CreateTempSubdirectory("lockwork-start-");
        try
        {
            var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
            start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Lockwork.Desktop.dll"));
            start.ArgumentList.Add("--data-dir");
            start.ArgumentList.Add(data.FullName);
            // The child starts with a copy of this process's environment, so a DISPLAY inherited
            // from the desktop has to go before the null case means "none".
            start.Environment.Remove("DISPLAY");
            if (display is not null)
            {
                start.Environment["DISPLAY"] = display;
            }

            using var process = Process.Start(start)!;
            var errors = process.StandardError.ReadToEnd();
            Assert.True(process.WaitForExit(30_000));

            Assert.Equal(1, process.ExitCode);
            // Dropping empty entries removes the piece after the final newline, so only lines with
            // content are counted.
            var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.StartsWith($"lockwork-tower: {expected}", line);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
