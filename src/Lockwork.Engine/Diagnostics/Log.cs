namespace Lockwork.Engine;

/// <summary>Severity of a log line.</summary>
public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}

/// <summary>One line written to the log.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, DateTime TimeUtc);

/// <summary>Receives log lines (stderr, a log file, a test capture).</summary>
public interface ILogSink
{
    void Write(in LogEntry entry);
}

/// <summary>
/// The engine's log facade. Lines go to every registered sink; tests scope a capture
/// to their own flow with <see cref="Capture"/> so that parallel tests do not mix.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static ILogSink[] sinks = [new StderrSink()];
    private static readonly AsyncLocal<LogCapture?> CurrentCapture = new();

    /// <summary>Lowest level written to the global sinks.</summary>
    public static LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public static void Debug(string message) => Write(LogLevel.Debug, message);

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message, DateTime.UtcNow);
        CurrentCapture.Value?.Add(entry);
        if (level < MinimumLevel)
        {
            return;
        }

        foreach (var sink in sinks)
        {
            sink.Write(entry);
        }
    }

    public static void AddSink(ILogSink sink)
    {
        lock (Gate)
        {
            sinks = [.. sinks, sink];
        }
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate)
        {
            sinks = sinks.Where(s => s != sink).ToArray();
        }
    }

    /// <summary>Silences or restores the standard error sink (quiet test runs).</summary>
    public static void SetStderr(bool enabled)
    {
        lock (Gate)
        {
            sinks = sinks.Where(s => s is not StderrSink).ToArray();
            if (enabled)
            {
                sinks = [new StderrSink(), .. sinks];
            }
        }
    }

    /// <summary>Collects every line written from the calling flow until disposed.</summary>
    public static LogCapture Capture()
    {
        var capture = new LogCapture(CurrentCapture.Value);
        CurrentCapture.Value = capture;
        return capture;
    }

    internal static void EndCapture(LogCapture capture) => CurrentCapture.Value = capture.Previous;

    private sealed class StderrSink : ILogSink
    {
        public void Write(in LogEntry entry) =>
            Console.Error.WriteLine($"[{entry.Level.ToString().ToLowerInvariant()}] {entry.Message}");
    }
}

/// <summary>Log lines captured for a test; dispose to stop capturing.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<LogEntry> entries = [];

    internal LogCapture(LogCapture? previous) => Previous = previous;

    internal LogCapture? Previous { get; }

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (entries)
            {
                return entries.ToArray();
            }
        }
    }

    public IEnumerable<string> Warnings => Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message);

    public IEnumerable<string> Errors => Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);

    public bool Contains(string fragment) => Entries.Any(e => e.Message.Contains(fragment, StringComparison.Ordinal));

    internal void Add(in LogEntry entry)
    {
        lock (entries)
        {
            entries.Add(entry);
        }

        Previous?.Add(entry);
    }

    public void Dispose() => Log.EndCapture(this);
}
