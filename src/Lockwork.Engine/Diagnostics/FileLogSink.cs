using System.Globalization;
using System.Text;
using Lockwork.Engine.Storage;

namespace Lockwork.Engine;

/// <summary>
/// Appends log lines such as <c>2026-12-23T19:07:38Z [warning] message</c> to a file, flushing
/// each one. At start a file over <see cref="RollOverBytes"/> is kept as <c>.1</c> and a new one
/// begun. Continuation lines of a multi-line message are indented, so no message can pass for
/// a line of its own.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const long RollOverBytes = 1024 * 1024;

    private readonly object gate = new();
    private readonly StreamWriter writer;
    private bool failed;

    /// <summary>Opens (or creates, with its folder) the log file; throws when that is impossible.</summary>
    public FileLogSink(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        StoredFile.RemoveIfEmptyOrNowhere(Path);
        var existing = new FileInfo(Path);
        if (existing.Exists && existing.Length > RollOverBytes)
        {
            File.Move(Path, Path + ".1", overwrite: true);
        }

        var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        writer = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true, NewLine = "\n" };
    }

    public string Path { get; }

    public void Write(in LogEntry entry)
    {
        var line = string.Create(
            CultureInfo.InvariantCulture,
            $"{entry.TimeUtc:yyyy-MM-dd'T'HH:mm:ss'Z'} [{entry.Level.ToString().ToLowerInvariant()}] {entry.Message.ReplaceLineEndings("\n    ")}");
        lock (gate)
        {
            try
            {
                writer.WriteLine(line);
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException)
            {
                // Logging the failure through the log would come back here; say it once on stderr.
                if (!failed)
                {
                    failed = true;
                    Console.Error.WriteLine($"Log file '{Path}' can no longer be written ({e.Message}).");
                }
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            writer.Dispose();
        }
    }
}
