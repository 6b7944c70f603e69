/*
 * Checks the controller between the game and the push SDK: its start-up, posted reminders, the
 * feedback mail and the payloads of opened notifications. The host's fakes record what is sent,
 * namely push requests, tags and opened addresses, and the tests compare those records with exact
 * texts. Calendar time comes from the world's clock, and the tap tests step the host, so the
 * outcomes do not depend on how fast a test runs.
 */
using System.Globalization;
using Lockwork.Engine;
using Lockwork.Engine.Platform;
using Lockwork.Game.Core;
using Lockwork.Game.Services.Push;

namespace Lockwork.Game.Tests.Services;

public sealed class OneSignalControllerTests
{
    [Fact]
    public void Start_shows_notifications_in_the_notification_area_and_clears_them_on_coming_back()
    {
        using var game = new GameHost();

        Assert.Equal(new GameSettings().PushAppId, game.Push.AppId);
        Assert.Equal(InFocusDisplay.Notification, game.Push.StartDisplay);
        Assert.Equal(InFocusDisplay.Notification, game.Push.CurrentDisplay);
        // The first clear belongs to starting up. Losing focus adds none, and regaining it makes
        // two.
        Assert.Equal(1, game.Push.Clears);

        game.World.NotifyFocus(false);
        Assert.Equal(1, game.Push.Clears);
        game.World.NotifyFocus(true);
        Assert.Equal(2, game.Push.Clears);
    }

    [Fact]
    public void A_posted_reminder_goes_to_this_device_at_the_universal_time_and_is_logged()
    {
        using var game = new GameHost();
        using var log = Log.Capture();
        var contents = new Dictionary<string, string> { ["en"] = "Come back" };
        var due = game.World.Clock.Now.AddMinutes(2);

        Controller(game).PostNotification(contents, due);

        Assert.True(game.Push.Subscribed);
        var request = Assert.Single(game.Push.Requests);
        // The keys are sorted before comparing, so the order in which the request was filled does
        // not matter.
        Assert.Equal(["contents", "include_player_ids", "send_after"], request.Keys.Order(StringComparer.Ordinal));
        Assert.Same(contents, request["contents"]);
        Assert.Equal([game.Push.AssignedUserId], (IEnumerable<string>)request["include_player_ids"]);
        // The "U" format converts to universal time and writes it out in full in the current
        // culture, so the test must use the same culture as the controller.
        Assert.Equal(due.ToString("U", CultureInfo.CurrentCulture), request["send_after"]);
        var line = Assert.Single(log.Warnings);
        // The 120 seconds are the two minutes between now and the due time. The success message is
        // logged at warning level, which is why it is looked for among the warnings.
        Assert.StartsWith("Notification posted successful! Delayed by about 120 secounds to give you time to press the home button to see a notification vs an in-app alert.\n{", line, StringComparison.Ordinal);

        // Makes the fake reject the next post, so the same call now takes the failure path and
        // logs the response as JSON.
        game.Push.PostError = "no such player";
        Controller(game).PostNotification(contents, due);
        Assert.Equal("Notification failed to post:\n{\"errors\":[\"no such player\"]}", log.Warnings.Last());
    }

    [Fact]
    public void The_clock_offset_turns_local_reminder_times_into_universal_ones()
    {
        // With a fixed three-hour offset, five hours from now must be the same moment on both
        // clocks. Local time sent unconverted would come out three hours late.
        var zone = TimeZoneInfo.CreateCustomTimeZone("Plus3", TimeSpan.FromHours(3), "Plus3", "Plus3");
        using var game = new GameHost(zone: zone);
        var local = game.World.Clock.Now.AddHours(5);

        Controller(game).PostNotification(new Dictionary<string, string> { ["en"] = "x" }, local);

        var sent = Assert.Single(game.Push.Posted).SendAfterUtc;
        Assert.Equal(game.World.Clock.UtcNow.AddHours(5).ToString("U", CultureInfo.CurrentCulture), sent.ToString("U", CultureInfo.CurrentCulture));
    }

    /// <summary>
    /// Taps come 0.15 s apart, so the fifth falls 0.6 s after the first, inside the second. Four
    /// are too few, and a sixth at 0.75 s must not open another mail.
    /// </summary>
    [Theory]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(6, 1)]
    public void Five_taps_within_a_second_open_the_feedback_mail_once(int taps, int mails)
    {
        using var game = new GameHost();
        var controller = Controller(game);

        for (var i = 0; i < taps; i++)
        {
            controller.CopyPlayerID();
            game.Host.StepSeconds(0.15);
        }

        // Lets the one-second window run out before counting, so a mail opened late is included.
        game.Host.StepSeconds(1);

        Assert.Equal(mails, game.Urls.Opened.Count(u => u.StartsWith("mailto:", StringComparison.Ordinal)));
    }

    [Fact]
    public void Taps_spread_over_more_than_a_second_do_not_open_the_mail()
    {
        using var game = new GameHost();
        var controller = Controller(game);

        for (var i = 0; i < 5; i++)
        {
            controller.CopyPlayerID();
            // At 0.3 s apart the fifth tap comes 1.2 s after the first, so only four fall within
            // one second.
            game.Host.StepSeconds(0.3);
        }

        game.Host.StepSeconds(1);

        Assert.Empty(game.Urls.Opened);
    }

    [Fact]
    public void The_feedback_mail_is_escaped_with_percent_twenty_and_carries_the_device_facts()
    {
        using var game = new GameHost();
        // The plus sign is there on purpose: it must be sent as %2B, while spaces become %20,
        // because mail programs do not read a plus in a mailto address as a space.
        game.System.ProductName = "Lockwork Tower+";
        game.System.DeviceModel = "Test Bench 3";
        game.System.OperatingSystem = "Linux 6.1";
        var controller = Controller(game);

        // Sent before any taps, this mail has an empty user ID; the one opened by the five taps
        // below carries the assigned ID. The two checks on the body rely on that difference.
        controller.SendEmail();
        for (var i = 0; i < 5; i++)
        {
            controller.CopyPlayerID();
        }

        game.Host.StepSeconds(1.1);

        Assert.Equal(2, game.Urls.Opened.Count);
        Assert.StartsWith("mailto:?subject=FEEDBACK%2FSUGGESTION%20%7C%20Game%3A%20Lockwork%20Tower%2B&body=", game.Urls.Opened[0], StringComparison.Ordinal);
        Assert.DoesNotContain('+', game.Urls.Opened[0]);
        Assert.EndsWith("User%20ID%3A%20%0A%0A________", game.Urls.Opened[0], StringComparison.Ordinal);
        // The 6 skips "&body=" itself, so only the body is unescaped and compared.
        var body = Uri.UnescapeDataString(game.Urls.Opened[1][(game.Urls.Opened[1].IndexOf("&body=", StringComparison.Ordinal) + 6)..]);
        Assert.Equal(
            "Please Enter your message here\n\n\n\n________\n\nPlease Do Not Modify This\n\nModel: Test Bench 3\n\nOS: Linux 6.1\n\n"
            + $"Version: 1.0.0\n\nUser ID: {game.Push.AssignedUserId}\n\n________",
            body);
    }

    /// <summary>
    /// A recipient containing ? or &amp; could add fields such as cc or body, so it is dropped
    /// whole and the mail opens with no recipient, just as for an empty setting.
    /// </summary>
    [Theory]
    [InlineData("", "mailto:?subject=")]
    [InlineData("help@lockwork.example", "mailto:help@lockwork.example?subject=")]
    [InlineData("help@lockwork.example?cc=all@elsewhere.example", "mailto:?subject=")]
    [InlineData("a@b.example&body=x", "mailto:?subject=")]
    public void The_feedback_mail_goes_to_the_configured_recipient_and_never_takes_extra_fields(string recipient, string start)
    {
        using var game = new GameHost(services: world => world.Services.Set(new GameSettings { FeedbackMail = recipient }));

        Controller(game).SendEmail();

        Assert.StartsWith(start, Assert.Single(game.Urls.Opened), StringComparison.Ordinal);
    }

    /// <summary>
    /// From a balance of 10, "50" gives 60. Text that is not a whole number within int range
    /// changes nothing, the largest int stops at int.MaxValue instead of wrapping round, and -25
    /// stops at 0 instead of -15.
    /// </summary>
    [Theory]
    [InlineData("50", 60)]
    [InlineData("fifty", 10)]
    [InlineData("2.5", 10)]
    [InlineData("99999999999", 10)]
    [InlineData("2147483647", int.MaxValue)]
    [InlineData("-25", 0)]
    public void AddCoins_adds_whole_numbers_and_never_overflows_the_balance(string value, int balance)
    {
        using var game = new GameHost();
        game.Preferences.SetBalance(10);

        game.Push.Open(new Dictionary<string, string> { ["AddCoins"] = value });

        Assert.Equal(balance, game.Preferences.GetBalance());
    }

    [Fact]
    public void Tags_are_set_to_one_and_deleted_and_other_keys_or_no_payload_change_nothing()
    {
        using var game = new GameHost();

        // A tag is stored with the value "1", and the unknown key beside it is ignored without
        // spoiling the rest of the payload.
        game.Push.Open(new Dictionary<string, string> { ["AddTag"] = "bonus_fan", ["Unknown"] = "x" });
        Assert.Equal(new Dictionary<string, string> { ["bonus_fan"] = "1" }, game.Push.Tags);

        // A notification may carry no data at all, so null has to pass without an exception.
        game.Push.Open(null);
        game.Push.Open(new Dictionary<string, string> { ["DeleteTag"] = "bonus_fan" });
        Assert.Empty(game.Push.Tags);
    }

    private static OneSignalController Controller(GameHost game) => game.Game.oneSignalController!;
}
