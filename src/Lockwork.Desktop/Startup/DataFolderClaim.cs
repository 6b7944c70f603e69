using Lockwork.Engine.Platform;
using Lockwork.Engine.Storage;
using Lockwork.Game;
using Lockwork.Game.Services.Desktop;

namespace Lockwork.Desktop.Startup;

/// <summary>
/// One copy of the game per data folder. Makes the config, cache and state folders, checks that each
/// takes files, and holds an exclusive advisory lock on a file in the state folder for the whole run;
/// the system drops the lock when the process ends, however it ends. Two copies on one folder would
/// each keep their own progress in memory and the last to save would wipe the other's.
/// </summary>
internal sealed class DataFolderClaim : IDisposable
{
    public const string LockFileName = "lockwork.lock";

    /// <summary>Exit status of a copy that found another one running: a normal end, not a fault.</summary>
    public const int AlreadyRunningExit = 0;

    public const int UnusableFolderExit = 1;

    private readonly FileStream lockFile;

    private DataFolderClaim(FileStream lockFile) => this.lockFile = lockFile;

    /// <summary>
    /// The claim on the folders of <paramref name="dataDir"/> (or the XDG ones); none, with the exit
    /// status to end with and a line already written to stderr, when the game cannot run on them.
    /// </summary>
    public static DataFolderClaim? Take(string? dataDir, out int exitCode)
    {
        exitCode = 0;
        var folders = AppFolders.Resolve(dataDir);
        foreach (var folder in new[] { folders.Data, folders.Config, folders.Cache, folders.State }.Distinct())
        {
            if (Unusable(folder) is { } reason)
            {
                Console.Error.WriteLine($"{GameInfo.ProductName} cannot use the folder '{folder}': {reason}.");
                exitCode = UnusableFolderExit;
                return null;
            }
        }

        var path = Path.Combine(folders.State, LockFileName);
        try
        {
            // A pipe in the lock file's place would hang the start.
            StoredFile.RemoveIfEmptyOrNowhere(path);
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);

            // Written over in place at a fixed width, so a lock file once made is never empty again.
            file.Write(System.Text.Encoding.ASCII.GetBytes($"{Environment.ProcessId,-11}\n"));
            file.Flush();
            return new DataFolderClaim(file);
        }
        catch (IOException) when (File.Exists(path))
        {
            var message = $"{GameInfo.ProductName} is already running with the data folder '{folders.Data}'; this copy closes.";
            Console.Error.WriteLine(message);
            new NotifySendNotifier(GameInfo.ProductName).Show($"{GameInfo.ProductName} is already running", message);
            exitCode = AlreadyRunningExit;
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"{GameInfo.ProductName} cannot use the folder '{folders.State}': {ex.Message}.");
            exitCode = UnusableFolderExit;
            return null;
        }
    }

    public void Dispose() => lockFile.Dispose();

    /// <summary>Why the folder cannot be made or take a file; none when it can.</summary>
    private static string? Unusable(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            using var probe = new FileStream(
                Path.Combine(folder, $".probe-{Guid.NewGuid():N}"), FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return ex.Message.TrimEnd('.');
        }
    }
}
