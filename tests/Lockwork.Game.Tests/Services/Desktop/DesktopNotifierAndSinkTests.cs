/*
 * Checks what the desktop notifier and event sink hand to the system. The notifier gets a delegate
 * that keeps the start info, so no notification process runs. The sink writes real files in a
 * temporary folder, and its virtual clock is never advanced, so whole lines can be compared, time
 * included.
 */
using System.Diagnostics;
using System.Text.Json;
using Lockwork.Engine.Platform;
using Lockwork.Game.Services.Desktop;

namespace Lockwork.Game.Tests.Services.Desktop;

public sealed class DesktopNotifierAndSinkTests
{
    [Fact]
    public void Notify_send_gets_the_texts_as_plain_arguments_without_a_shell()
    {
        var started = new List<ProcessStartInfo>();
        var notifier = new NotifySendNotifier("Lockwork Tower", "/usr/bin/notify-send", info =>
        {
            started.Add(info);
            return true;
        });

        // The title looks like an option, and the body holds markup, shell characters and a
        // control character.
        notifier.Show("--urgency=critical", "Doors & keys <b>; rm -rf ~\u0007");

        var info = Assert.Single(started);
        Assert.False(info.UseShellExecute);
        Assert.Equal("/usr/bin/notify-send", info.FileName);
        Assert.Equal(
            ["--app-name=Lockwork Tower", "--hint=int:transient:1", "--", "--urgency=critical", "Doors &amp; keys &lt;b&gt;; rm -rf ~"],
            info.ArgumentList);
    }

    [Fact]
    public void Events_become_json_lines_with_text_parameters_and_numeric_amounts()
    {
        using var folder = new TempFolder();
        // Nothing here creates the "state" folder, so the sink has to.
        var path = Path.Combine(folder.Path, "state", "events.jsonl");
        var clock = new VirtualClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc));
        var sink = new JsonLinesEventSink(path, clock, "1.2.3");

        sink.ReportEvent("Level_Win", new Dictionary<string, object> { ["LevelID"] = "007" });
        sink.LogAppEvent("fb_mobile_spent_credits", 23, new Dictionary<string, object> { ["fb_content_id"] = "WIN" });
        sink.ReportEvent("RewardedVideo", new Dictionary<string, object> { ["CoinsAmount"] = 23.0 });

        var lines = File.ReadAllLines(path);
        // The amount 23.0 is written as 23, while the text "007" keeps its quotes and zeros. Only
        // LogAppEvent adds a "value", after the parameters, and marks its line "app" instead of
        // "analytics".
        Assert.Equal(
            [
                """{"time":"2026-03-01T09:00:00.0000000Z","version":"1.2.3","sdk":"analytics","event":"Level_Win","parameters":{"LevelID":"007"}}""",
                """{"time":"2026-03-01T09:00:00.0000000Z","version":"1.2.3","sdk":"app","event":"fb_mobile_spent_credits","parameters":{"fb_content_id":"WIN"},"value":23}""",
                """{"time":"2026-03-01T09:00:00.0000000Z","version":"1.2.3","sdk":"analytics","event":"RewardedVideo","parameters":{"CoinsAmount":23}}""",
            ],
            lines);
        // Parse throws on malformed JSON, so each line must be a complete document by itself.
        Assert.All(lines, line => JsonDocument.Parse(line).Dispose());
    }

    [Fact]
    public async Task A_pipe_in_the_events_file_place_is_replaced_rather_than_written_into()
    {
        using var folder = new TempFolder();
        var path = folder.File("events.jsonl");
        // Waits for mkfifo to exit, so the pipe is in place before the sink sees the path. Opening
        // a pipe to write normally blocks until a reader opens it, and there is none here.
        System.Diagnostics.Process.Start("mkfifo", [path]).WaitForExit();
        var sink = new JsonLinesEventSink(path, new VirtualClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc)), "1.2.3");

        // On the frame loop: a hang here would freeze the game.
        var append = Task.Run(() => sink.ReportEvent("Level_Win", new Dictionary<string, object>()));
        // WhenAny returns the task that finishes first. If the append blocks, the delay wins after
        // 10 seconds and the test fails instead of hanging.
        Assert.Same(append, await Task.WhenAny(append, Task.Delay(TimeSpan.FromSeconds(10))));

        Assert.Contains("\"event\":\"Level_Win\"", File.ReadAllText(path), StringComparison.Ordinal);
    }
}
