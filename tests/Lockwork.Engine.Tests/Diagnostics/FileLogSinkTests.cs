/*
 * Writes entries through a FileLogSink to real files and compares the exact text on disk. It
 * covers the line format, what happens when the path holds something other than a log, and the
 * roll-over of a large file when a sink opens. Most checks dispose the sink before reading; the
 * first reads while it is open to prove the flush.
 */
namespace Lockwork.Engine.Tests.Diagnostics;

public sealed class FileLogSinkTests
{
    /// <summary>
    /// A fixed UTC time makes the expected stamps exact.
    /// </summary>
    private static readonly DateTime At = new(2026, 12, 23, 19, 7, 38, DateTimeKind.Utc);

    [Fact]
    public void Lines_are_stamped_flushed_at_once_and_cannot_forge_lines()
    {
        using var folder = new TempFolder();
        // The "logs" folder does not exist yet, so the sink has to create it.
        var path = Path.Combine(folder.Path, "logs", "game.log");
        using var sink = new FileLogSink(path);

        sink.Write(new LogEntry(LogLevel.Warning, "Room 13 failed", At));
        // The text after the line break comes out indented by four spaces, so it cannot pass for
        // an entry, which starts with its stamp at the margin.
        sink.Write(new LogEntry(LogLevel.Info, "first\n2026-12-23T19:07:38Z [error] forged", At));

        // Read while the sink is still open: each line is already on disk.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        Assert.Equal(
            "2026-12-23T19:07:38Z [warning] Room 13 failed\n"
            + "2026-12-23T19:07:38Z [info] first\n"
            + "    2026-12-23T19:07:38Z [error] forged\n",
            reader.ReadToEnd());
    }

    [Theory]
    [InlineData("named pipe")]
    [InlineData("link to /dev/zero")]
    [InlineData("link to nothing")]
    [InlineData("link loop")]
    public void Something_other_than_a_log_in_its_place_is_replaced_by_a_new_log(string kind)
    {
        using var folder = new TempFolder();
        var path = folder.File("game.log");
        HostileFile.Make(path, kind);

        using (var sink = new FileLogSink(path))
        {
            sink.Write(new LogEntry(LogLevel.Error, "fresh", At));
        }

        Assert.Equal("2026-12-23T19:07:38Z [error] fresh\n", File.ReadAllText(path));
    }

    [Fact]
    public void A_large_file_is_kept_as_the_previous_log_at_start()
    {
        using var folder = new TempFolder();
        var path = folder.File("game.log");
        // One byte over the limit, as each 'x' takes one byte on disk.
        File.WriteAllText(path, new string('x', (int)FileLogSink.RollOverBytes + 1));

        using (var sink = new FileLogSink(path))
        {
            sink.Write(new LogEntry(LogLevel.Error, "fresh", At));
        }

        Assert.Equal(FileLogSink.RollOverBytes + 1, new FileInfo(path + ".1").Length);
        Assert.Equal("2026-12-23T19:07:38Z [error] fresh\n", File.ReadAllText(path));

        // A small file is appended to.
        using (var sink = new FileLogSink(path))
        {
            sink.Write(new LogEntry(LogLevel.Info, "again", At));
        }

        // The "fresh" line from the previous sink is kept and "again" follows it, making two.
        Assert.Equal(2, File.ReadAllLines(path).Length);
    }
}
