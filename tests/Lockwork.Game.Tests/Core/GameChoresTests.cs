/*
 * Covers the chores the game does around a session: posting reminders when it loses focus, and
 * fetching the house banner when its date is due. Due dates live in the preference store as text,
 * so tests prepare a store or a preference, call NotifyFocus(false) or start a GameHost, and then
 * read the posted requests and the stored text. Posted requests pile up in order over a test,
 * which is why an index picks out the result of a particular focus loss. The helpers at the end
 * sort progress reminders from bonus ones and trim dates to the second.
 */
using Lockwork.Engine;
using Lockwork.Engine.Hosting;
using Lockwork.Engine.Platform;
using Lockwork.Engine.Storage;
using Lockwork.Game.Core;
using Lockwork.Game.Services.Push;
using Lockwork.Game.Tests.Services;

namespace Lockwork.Game.Tests.Core;

public sealed class GameChoresTests
{
    /// <summary>
    /// Serves as the mark of a progress reminder: the helper and several tests tell it from a bonus
    /// reminder by this English text alone.
    /// </summary>
    private const string ProgressText = "There are more doors to open and adventures to challenge!";
    private static readonly DateTime Start = HeadlessHost.DefaultStartUtc;

    [Fact]
    public void The_progress_reminder_keeps_its_date_until_it_passes_then_moves_480_hours_ahead()
    {
        using var game = new GameHost();
        // The first reminder is due 120 hours after the start. It is worked out before the focus
        // loss because later calendar moves must not shift it.
        var due = game.World.Clock.Now.AddHours(120);

        game.World.NotifyFocus(false);
        Assert.Equal(ToSecond(due), ProgressReminders(game).Single().SendAfterUtc);
        Assert.Equal(StoredDate.ToText(due), game.Store.GetString("StandartNotificationDate"));

        // After 50 hours the date is still 70 hours away, so the second post repeats it. Another
        // 80 hours make 130, past the 120, and the third post counts 480 hours from that moment.
        game.Host.AdvanceCalendar(TimeSpan.FromHours(50));
        game.World.NotifyFocus(false);
        Assert.Equal(ToSecond(due), ProgressReminders(game)[1].SendAfterUtc);

        game.Host.AdvanceCalendar(TimeSpan.FromHours(80));
        game.World.NotifyFocus(false);
        var later = game.World.Clock.Now.AddHours(480);
        Assert.Equal(ToSecond(later), ProgressReminders(game)[2].SendAfterUtc);
        Assert.Equal(StoredDate.ToText(later), game.Store.GetString("StandartNotificationDate"));

        var contents = ProgressReminders(game)[0].Contents;
        Assert.Equal(["en", "ru", "zh-Hant"], contents.Keys.Order(StringComparer.Ordinal));
        Assert.Equal("Ещё больше дверей и приключений за ними!", contents["ru"]);
    }

    /// <summary>
    /// Both rows start at 13:00 local winter time. 25 March plus 120 hours, and 10 March plus 480
    /// hours because its stored date is unreadable, both give 13:00 on 30 March. That is 11:00 UTC
    /// in summer time; adding the hours to UTC would give 12:00.
    /// </summary>
    [Theory]
    [InlineData("2027-03-25T12:00:00Z", null)]
    [InlineData("2027-03-10T12:00:00Z", "garbled")]
    public void A_reminder_beyond_the_change_to_summer_time_is_due_at_its_local_time(string startUtc, string? storedDate)
    {
        // Central European time: summer time starts on the last Sunday of March, 28 March 2027.
        var summer = TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday);
        // Week 5 stands for the last such Sunday of the month. Each change is given in the local
        // time in force just before it, so 03:00 here and 02:00 above both fall at 01:00 UTC.
        var winter = TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday);
        var rule = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1), summer, winter);
        var zone = TimeZoneInfo.CreateCustomTimeZone("CET", TimeSpan.FromHours(1), "CET", "CET", "CEST", [rule]);
        var store = new MemoryPreferenceStore();
        if (storedDate is not null)
        {
            store.SetString("StandartNotificationDate", storedDate);
        }

        using var game = new GameHost(store, DateTime.Parse(startUtc, null, System.Globalization.DateTimeStyles.AdjustToUniversal), zone: zone);
        game.World.NotifyFocus(false);

        // 13:00 local on 30 March, two hours ahead of UTC by then.
        Assert.Equal(new DateTime(2027, 3, 30, 11, 0, 0, DateTimeKind.Utc), ProgressReminders(game).Single().SendAfterUtc);
    }

    /// <summary>
    /// A text that cannot be parsed leads to the long wait of 480 hours, as a passed date does, and
    /// not to the 120 hours of a first start.
    /// </summary>
    [Fact]
    public void An_unreadable_reminder_date_counts_as_passed()
    {
        var store = new MemoryPreferenceStore();
        store.SetString("StandartNotificationDate", "garbled");
        using var game = new GameHost(store);

        game.World.NotifyFocus(false);

        Assert.Equal(ToSecond(game.World.Clock.Now.AddHours(480)), ProgressReminders(game).Single().SendAfterUtc);
    }

    [Fact]
    public void At_the_last_level_no_progress_reminder_is_posted()
    {
        using var game = new GameHost();
        // With the final level open there is nothing left to advertise, so neither a request nor a
        // stored date may appear.
        game.Preferences.OpenLevel(GameScene.MaxLevels);

        game.World.NotifyFocus(false);

        Assert.Empty(ProgressReminders(game));
        Assert.False(game.Store.HasKey("StandartNotificationDate"));
    }

    [Fact]
    public void The_bonus_reminder_comes_at_the_bonus_timer_and_uses_the_new_level_text_once_flagged()
    {
        using var game = new GameHost();
        var timer = new DateTime(2026, 3, 2, 7, 30, 0);
        game.Preferences.SetPromoTimer(timer);
        game.Preferences.SetLastOpenedPromoLevel(2);
        // The flag works once: the first focus loss uses the new level text and deletes the key,
        // and the second falls back to the usual text.
        game.Store.SetInt("PostNotification_openBonusLevel", 1);

        game.World.NotifyFocus(false);
        game.World.NotifyFocus(false);

        // Picks the bonus reminders by their send time, which equals the promo timer; the progress
        // reminders posted alongside have another date.
        var bonus = Posted(game).Where(n => n.SendAfterUtc == timer).Select(n => n.Contents["en"]).ToArray();
        Assert.Equal(["Wow, what's this? A new level!", "New content is here! Only for couple of days"], bonus);
        Assert.False(game.Store.HasKey("PostNotification_openBonusLevel"));
    }

    [Fact]
    public void No_bonus_reminder_once_every_bonus_level_is_open_or_the_timer_has_passed()
    {
        using var game = new GameHost();
        // Each half breaks one condition and keeps the other: first a timer in the future with all
        // six rooms open, then rooms left to open with a timer five hours old.
        game.Preferences.SetPromoTimer(Start.AddHours(5));
        game.Preferences.SetLastOpenedPromoLevel(6);
        game.World.NotifyFocus(false);

        game.Preferences.SetLastOpenedPromoLevel(3);
        game.Preferences.SetPromoTimer(Start.AddHours(-5));
        game.World.NotifyFocus(false);

        // Two focus losses leave one progress reminder each, so a count of two already rules out
        // an extra bonus post.
        Assert.Equal(2, Posted(game).Count);
        Assert.All(Posted(game), n => Assert.Equal(ProgressText, n.Contents["en"]));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("next tuesday")]
    public void No_bonus_reminder_without_a_readable_bonus_timer(string? storedTimer)
    {
        using var game = new GameHost();
        game.Preferences.SetLastOpenedPromoLevel(2);
        // Removes any timer stored during start-up, so the null row really runs without one.
        game.Store.DeleteKey("PromoTimer");
        if (storedTimer is not null)
        {
            game.Store.SetString("PromoTimer", storedTimer);
        }

        game.World.NotifyFocus(false);

        Assert.All(Posted(game), n => Assert.Equal(ProgressText, n.Contents["en"]));
        // Assert.All passes on an empty list, so this makes sure that something was posted at all.
        Assert.NotEmpty(Posted(game));
    }

    [Fact]
    public void A_new_player_waits_48_hours_for_the_house_banner()
    {
        using var game = new GameHost();

        Assert.Equal(StoredDate.ToText(Start.AddHours(48)), game.Store.GetString("NativeBanner"));
        Assert.Null(game.World.Find("ResourcesLoader"));
    }

    [Fact]
    public void A_due_banner_is_fetched_shown_and_put_off_another_48_hours()
    {
        using var server = new BundleServer();
        server.Serve("/house/Android/Banner//nativebanner", TestBundles.Banner());
        var store = new MemoryPreferenceStore();
        // A date one hour in the past makes the banner due at start-up, so the loader node exists
        // as soon as the host is built.
        store.SetString("NativeBanner", StoredDate.ToText(Start.AddHours(-1)));
        using var game = new GameHost(store, services: world => world.Services.Set(new GameSettings { BundleBaseUrl = server.BaseUrl }));
        Assert.NotNull(game.World.Find("ResourcesLoader"));

        // The loader's node leaves the world when its work is done, and the test takes that as the
        // sign that the banner has arrived.
        Assert.True(game.Host.StepUntilReal(() => game.World.Find("ResourcesLoader") is null), "the banner never arrived");

        // The base address ends in "/", so the request has "//" before the bundle's name.
        Assert.Equal(["/house/Android/Banner//nativebanner"], server.Requested);
        Assert.Equal(TestBundles.Link, game.Game.nativeBanner!.param!.link);
        // The next date counts from the present moment and not from the old stored date.
        Assert.Equal(StoredDate.ToText(game.World.Clock.Now.AddHours(48)), game.Store.GetString("NativeBanner"));
    }

    [Fact]
    public void An_unreadable_banner_date_skips_the_banner_for_the_run()
    {
        var store = new MemoryPreferenceStore();
        store.SetString("NativeBanner", "tomorrow-ish");
        // Capturing starts before the host is built, so a warning raised during start-up is caught
        // too.
        using var log = Log.Capture();

        using var game = new GameHost(store);
        // Entering a level must not start the fetch either, and the unreadable text stays in the
        // store as it was.
        game.ShowLevel(2);

        Assert.Null(game.World.Find("ResourcesLoader"));
        Assert.Equal("tomorrow-ish", game.Store.GetString("NativeBanner"));
        Assert.Contains(log.Warnings, w => w.Contains("NativeBanner", StringComparison.Ordinal));
    }

    /// <summary>
    /// Cuts off the fraction of a second, without rounding, to match reminder dates: 12:00:00.9
    /// becomes 12:00:00.
    /// </summary>
    private static DateTime ToSecond(DateTime date) => date.AddTicks(-(date.Ticks % TimeSpan.TicksPerSecond));

    private static IReadOnlyList<NotificationRequest> Posted(GameHost game) => game.Push.Posted;

    private static List<NotificationRequest> ProgressReminders(GameHost game) =>
        Posted(game).Where(n => n.Contents["en"] == ProgressText).ToList();
}
