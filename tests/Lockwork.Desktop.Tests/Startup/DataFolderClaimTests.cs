using System.Diagnostics;
using Lockwork.Desktop.Startup;

namespace Lockwork.Desktop.Tests.Startup;

/// <summary>The real executable, started as separate processes on one data folder.</summary>
public sealed class DataFolderClaimTests : IDisposable
{
    private static readonly string Executable = Path.Combine(AppContext.BaseDirectory, "Lockwork.Desktop.dll");

    private readonly string data = Directory.CreateTempSubdirectory("lockwork-claim-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void A_second_copy_on_the_same_data_folder_says_so_and_leaves_and_the_lock_dies_with_the_first()
    {
        var preferences = Path.Combine(data, "config", "preferences.json");
        Directory.CreateDirectory(Path.GetDirectoryName(preferences)!);
        File.WriteAllText(preferences, "{\"PlayerCoinsBalance\": 321, \"LastOpenedLevelID\": 77}");
        var lockFile = Path.Combine(data, "state", DataFolderClaim.LockFileName);

        // Headless frames for far longer than the test runs: the first copy holds the folder until it is killed.
        using var first = Start("--screenshot", Path.Combine(data, "first.png"), "--frames", "2000000000");
        try
        {
            Assert.True(SpinWait.SpinUntil(() => IsLocked(lockFile), TimeSpan.FromSeconds(30)), "the first copy never took the lock");

            var (exit, errors) = Run("--screenshot", Path.Combine(data, "second.png"));
            Assert.Equal(0, exit);
            Assert.Contains($"Lockwork Tower is already running with the data folder '{data}'", errors, StringComparison.Ordinal);
            Assert.False(File.Exists(Path.Combine(data, "second.png")));
            Assert.Equal("{\"PlayerCoinsBalance\": 321, \"LastOpenedLevelID\": 77}", File.ReadAllText(preferences));
            Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(preferences)!, "*.damaged-*"));
        }
        finally
        {
            first.Kill();
            first.WaitForExit();
        }

        // Killed without a chance to clean up: the system released the lock all the same.
        var (afterExit, _) = Run("--screenshot", Path.Combine(data, "third.png"), "--frames", "1");
        Assert.Equal(0, afterExit);
        Assert.True(File.Exists(Path.Combine(data, "third.png")));
    }

    [Theory]
    [InlineData("cache")]
    [InlineData("state")]
    [InlineData("")]
    public void A_folder_that_cannot_be_made_ends_the_start_with_one_line_naming_it(string blocked)
    {
        var dataDir = Path.Combine(data, "game");
        Directory.CreateDirectory(dataDir);
        // A file where the folder should be; with no name, the data folder itself.
        var blocker = Path.Combine(dataDir, blocked);
        if (blocked.Length == 0)
        {
            Directory.Delete(dataDir);
        }

        File.WriteAllText(blocker, "not a folder");

        var (exit, errors) = RunIn(dataDir, "--screenshot", Path.Combine(data, "shot.png"));

        Assert.Equal(DataFolderClaim.UnusableFolderExit, exit);
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"Lockwork Tower cannot use the folder '{blocker}'", line, StringComparison.Ordinal);
    }

    /// <summary>True while another process holds the lock: even a shared open is refused then.</summary>
    private static bool IsLocked(string lockFile)
    {
        if (!File.Exists(lockFile))
        {
            return false;
        }

        try
        {
            using var reader = new FileStream(lockFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return false;
        }
        catch (IOException)
        {
            return true;
        }
    }

    private Process Start(params string[] options) => StartIn(data, options, redirect: false);

    private static Process StartIn(string dataDir, string[] options, bool redirect = true)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = redirect, RedirectStandardOutput = redirect, UseShellExecute = false };
        start.ArgumentList.Add(Executable);
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(dataDir);
        foreach (var option in options)
        {
            start.ArgumentList.Add(option);
        }

        return Process.Start(start)!;
    }

    private (int Exit, string Errors) Run(params string[] options) => RunIn(data, options);

    private static (int Exit, string Errors) RunIn(string dataDir, params string[] options)
    {
        using var process = StartIn(dataDir, options);
        var errors = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(60)), "the game did not end");
        return (process.ExitCode, errors.Result);
    }
}
