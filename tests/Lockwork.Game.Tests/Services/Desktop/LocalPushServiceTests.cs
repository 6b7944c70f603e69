/*
 * Checks that the local push service keeps reminders and tags in a state file, shows reminders
 * when due and copes with a file it cannot read. A restart is played by disposing one host and
 * building another through Game: both use the same StatePath and the same recording notifier, so
 * whatever the second host knows came from the file. Due times follow the host's clock, which the
 * tests move with AdvanceCalendar and then step so that the service can react.
 */
using System.Globalization;
using Lockwork.Engine;
using Lockwork.Engine.Hosting;
using Lockwork.Engine.Platform;
using Lockwork.Game.Services.Desktop;
using Lockwork.Game.Services.Push;

namespace Lockwork.Game.Tests.Services.Desktop;

public sealed class LocalPushServiceTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the folder and the list of
    /// shown texts are shared between the hosts of one test but not between tests.
    /// </summary>
    private readonly TempFolder folder = new();
    private readonly ShownNotifications shown = new();

    private string StatePath => folder.File("push.json");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_posted_reminder_survives_a_restart_and_is_shown_in_the_game_language_once_due()
    {
        using (var first = Game(out _))
        {
            first.Game.oneSignalController!.PostNotification(Texts, first.World.Clock.Now.AddMinutes(10));
            // Posts the same text for the same time again; the single scheduled entry after the
            // restart shows that the duplicate is merged.
            first.Game.oneSignalController!.PostNotification(Texts, first.World.Clock.Now.AddMinutes(10));
        }

        using var game = Game(out var push);
        Assert.Single(push.Scheduled);
        // Nine minutes leave the ten-minute reminder undue, and the two more below make eleven and
        // take it past its time.
        game.Host.AdvanceCalendar(TimeSpan.FromMinutes(9));
        game.Host.StepSeconds(2);
        Assert.Empty(shown.Texts);

        game.Host.AdvanceCalendar(TimeSpan.FromMinutes(2));
        game.Host.StepSeconds(2);

        // The service is given "ru-RU" as its language and picks the "ru" text from the contents,
        // so the match is on the language and not the full culture name.
        Assert.Equal(["Lockwork Tower: Вас ждут двери"], shown.Texts);
        Assert.Empty(push.Scheduled);
        Assert.Equal(["Вас ждут двери"], push.Delivered);
        // A shown reminder stays in Delivered until the player comes back to the game; regaining
        // focus clears it.
        game.World.NotifyFocus(true);
        Assert.Empty(push.Delivered);
    }

    [Fact]
    public void Reminders_that_came_due_while_the_game_was_closed_are_not_shown_on_start()
    {
        using (var first = Game(out _))
        {
            first.Game.oneSignalController!.PostNotification(Texts, first.World.Clock.Now.AddMinutes(10));
        }

        // This host starts a day after the default start time, long past the ten minutes of the
        // stored reminder, which must be dropped without being shown.
        using var game = Game(out var push, startUtc: HeadlessHost.DefaultStartUtc.AddDays(1));
        game.Host.StepSeconds(2);

        Assert.Empty(push.Scheduled);
        Assert.Empty(shown.Texts);
    }

    [Fact]
    public void Tags_from_an_opened_notification_are_kept_and_bad_tag_names_refused()
    {
        using (Game(out var push))
        {
            push.OpenNotification("""{"AddTag": "bonus_fan"}""");
            // The name contains spaces and a semicolon and is refused, so only bonus_fan, stored
            // with the value "1", is found after the restart.
            push.OpenNotification("""{"AddTag": "no spaces; please"}""");
        }

        using var game = Game(out var again);
        Assert.Equal(new Dictionary<string, string> { ["bonus_fan"] = "1" }, again.Tags);

        again.OpenNotification("""{"DeleteTag": "bonus_fan"}""");
        Assert.Empty(again.Tags);
    }

    [Fact]
    public void A_payload_given_before_the_game_starts_is_applied_once_it_has()
    {
        var push = new LocalPushService(StatePath, shown, new SystemClock(), () => "en", "Lockwork Tower");
        // No world exists yet, so the service has to hold the payload until Install has run and
        // the game has started; only then are the 50 coins added.
        push.OpenNotification("""{"AddCoins": 50}""");
        Assert.False(push.Started);

        using var game = new GameHost(services: push.Install);

        Assert.Equal(50, game.Preferences.GetBalance());
    }

    [Fact]
    public void A_damaged_state_file_is_kept_aside_and_the_service_starts_afresh()
    {
        File.WriteAllText(StatePath, "{\"UserId\": 12, ");
        using var log = Log.Capture();

        using var game = Game(out var push);

        // The broken text is kept unchanged under a ".damaged" name, so starting afresh does not
        // destroy what was there.
        Assert.Equal("{\"UserId\": 12, ", File.ReadAllText(StatePath + ".damaged"));
        Assert.Contains(log.Warnings, w => w.Contains("cannot be read", StringComparison.Ordinal));
        Assert.Empty(push.Scheduled);
    }

    /// <summary>
    /// Neither kind can simply be read to its end: /dev/zero never runs out, and opening a pipe for
    /// reading waits for a writer. Both cases need a Unix system, for the device and for mkfifo.
    /// </summary>
    [Theory]
    [InlineData("link to /dev/zero")]
    [InlineData("named pipe")]
    public void A_hostile_state_file_is_set_aside_and_the_service_starts_afresh_and_saves_again(string kind)
    {
        switch (kind)
        {
            case "link to /dev/zero":
                File.CreateSymbolicLink(StatePath, "/dev/zero");
                break;
            default:
                System.Diagnostics.Process.Start("mkfifo", [StatePath]).WaitForExit();
                break;
        }

        using var log = Log.Capture();
        using (var game = Game(out var push))
        {
            Assert.Contains(log.Warnings, w => w.Contains("cannot be read", StringComparison.Ordinal));
            Assert.True(File.Exists(StatePath + ".damaged"));
            game.Game.oneSignalController!.PostNotification(Texts, game.World.Clock.Now.AddMinutes(10));
        }

        using var restarted = Game(out var again);
        // Finding the reminder after a restart proves that the path was freed and an ordinary
        // state file written in its place.
        Assert.Single(again.Scheduled);
    }

    [Fact]
    public void A_request_for_another_player_fails_and_is_not_kept()
    {
        using var game = Game(out var push);
        string? failure = null;
        var request = NotificationRequest.Build(Texts, "someone-else", DateTime.UtcNow.AddHours(1), CultureInfo.CurrentCulture);

        // The failure callback has run by the time the call returns, as the assertion right after
        // it depends on that. The response carries its messages as a string array under "errors".
        push.PostNotification(request, _ => { }, response => failure = string.Join(",", (string[])response["errors"]));

        Assert.Equal("All included players are not subscribed", failure);
        Assert.Empty(push.Scheduled);
    }

    private static readonly Dictionary<string, string> Texts = new() { ["en"] = "Doors are waiting", ["ru"] = "Вас ждут двери" };

    /// <summary>
    /// Each call puts a new service over the same state file. It is given the world's own clock, so
    /// moving the host's calendar also moves what counts as due.
    /// </summary>
    private GameHost Game(out LocalPushService push, DateTime? startUtc = null)
    {
        LocalPushService? created = null;
        var game = new GameHost(startUtc: startUtc, services: world =>
        {
            created = new LocalPushService(StatePath, shown, world.Clock, () => "ru-RU", "Lockwork Tower");
            created.Install(world);
        });
        push = created!;
        return game;
    }

    private sealed class ShownNotifications : IDesktopNotifier
    {
        public List<string> Texts { get; } = [];

        public void Show(string title, string body) => Texts.Add($"{title}: {body}");
    }
}
