/*
 * Checks the timed opening of the six bonus rooms and the way in and out of them, with the game
 * driven through BonusPlay on a simulated clock. Two stored values carry the state: the promo
 * timer and the number of the last opened room. A visit to the levels page compares the timer with
 * the clock and may open a room, and a tap on an open icon has the loader put that room behind a
 * curtain into levelsContainer. Tests therefore move the calendar first, visit the page next, and
 * only then read icons or tap.
 */
using Lockwork.Engine;
using Lockwork.Engine.UI;
using Lockwork.Game.Bonus;
using Lockwork.Game.Core;

namespace Lockwork.Game.Tests.Bonus;

public sealed class PromoLoaderTests
{
    /// <summary>
    /// Taken from the loader so the expected dates follow the interval it really uses; the 72 hours
    /// in the first test's name holds only while this value does.
    /// </summary>
    private static readonly TimeSpan Wait = PromoLoader.OpeningInterval;

    [Fact]
    public void The_first_start_opens_nothing_and_the_first_room_opens_on_the_first_visit_72_hours_later()
    {
        using var play = new BonusPlay();
        var start = play.Game.World.Clock.Now;
        AssertSameSecond(start + Wait, play.Game.Preferences.GetPromoTimer());

        play.VisitLevelsPage();
        Assert.Equal(0, play.OpenedRooms);
        Assert.All(Enumerable.Range(1, 6), id => Assert.False(play.IconTakesTaps(id)));
        Assert.Equal(PromoIconTemplate.LockedSprite, play.Icon(1).GetComponent<UIImage>()!.Sprite);

        // A locked icon takes no taps.
        play.Host.Click(play.Icon(1));
        play.Host.StepSeconds(1);
        Assert.False(play.Game.CurtainActive);
        Assert.Null(play.Loader.CurrentLocation);

        // Stops one minute short of the interval; the two minutes added further down end one
        // minute past it, so both sides of the limit are covered by a page visit.
        play.Host.AdvanceCalendar(Wait - TimeSpan.FromMinutes(1));
        play.VisitLevelsPage();
        Assert.Equal(0, play.OpenedRooms);

        play.Host.AdvanceCalendar(TimeSpan.FromMinutes(2));
        play.VisitLevelsPage();
        Assert.Equal(1, play.OpenedRooms);
        Assert.True(play.IconTakesTaps(1));
        Assert.Equal(PromoIconTemplate.OpenedSprite, play.Icon(1).GetComponent<UIImage>()!.Sprite);
        Assert.False(play.IconTakesTaps(2));
    }

    /// <summary>
    /// Seven days are 168 hours, enough for two waits of 72, yet one room opens. The overdue time
    /// is not carried over: the new timer counts from the visit.
    /// </summary>
    [Fact]
    public void A_week_away_opens_exactly_one_room_and_restarts_the_wait_from_that_visit()
    {
        using var play = new BonusPlay();
        play.Host.AdvanceCalendar(TimeSpan.FromDays(7));

        play.VisitLevelsPage();
        var visit = play.Game.World.Clock.Now;
        // These visits come right after the timer was renewed, so they must neither open a second
        // room nor push the date on.
        play.VisitLevelsPage();
        play.VisitLevelsPage();

        Assert.Equal(1, play.OpenedRooms);
        AssertSameSecond(visit + Wait, play.Game.Preferences.GetPromoTimer());
    }

    [Fact]
    public void With_all_six_open_an_expired_timer_opens_nothing_and_is_not_renewed()
    {
        using var play = new BonusPlay();
        // An hour in the past would open a room at any lower count. With six stored there is none
        // left, and the old date must survive the visit unchanged.
        var expired = play.Game.World.Clock.Now.AddHours(-1);
        play.Game.Preferences.SetLastOpenedPromoLevel(6);
        play.Game.Preferences.SetPromoTimer(expired);

        play.VisitLevelsPage();

        Assert.Equal(6, play.OpenedRooms);
        AssertSameSecond(expired, play.Game.Preferences.GetPromoTimer());
        Assert.All(Enumerable.Range(1, 6), id => Assert.True(play.IconTakesTaps(id)));
    }

    [Fact]
    public void A_later_run_keeps_the_stored_timer_and_the_opened_icons()
    {
        using var first = new BonusPlay();
        first.OpenRooms(2);
        var timer = first.Game.Preferences.GetPromoTimer();
        // The store is the only thing handed to the second run, so whatever that run knows about
        // timer and icons was read back from it.
        var store = first.Game.Store;
        // Ends the first run before the second starts. The using declaration disposes it again at
        // the end of the test, so Dispose has to bear a second call.
        first.Dispose();

        using var second = new BonusPlay(store);
        Assert.Equal(timer, second.Game.Preferences.GetPromoTimer());
        second.VisitLevelsPage();
        second.Shot("LevelsPage-bonus-icons");
        Assert.True(second.IconTakesTaps(2));
        Assert.False(second.IconTakesTaps(3));
    }

    [Fact]
    public void A_tap_fades_out_the_menu_music_logs_the_tap_when_black_and_shows_the_room_without_touching_progress()
    {
        using var play = new BonusPlay();
        play.OpenRooms(3);
        var menuMusic = play.Game.Audio.menuAudioSource!;
        var balance = play.Game.Preferences.GetBalance();
        var lastLevel = play.Game.Preferences.GetLastOpenedLevelID();

        play.Host.Click(play.Icon(3));
        Assert.Equal("Tap", play.Game.PlayedEffects[^1]);
        Assert.True(play.Game.CurtainActive);
        // The tap is logged at full black, which these steps place between 0.4 and 0.55 seconds
        // after the click.
        play.Host.StepSeconds(0.4);
        Assert.DoesNotContain("TapBonusLevel(LevelID=03)", play.Game.AppEvents.Summaries);
        play.Host.StepSeconds(0.15);
        Assert.Contains("TapBonusLevel(LevelID=03)", play.Game.AppEvents.Summaries);

        Assert.True(play.Host.StepUntil(() => !play.Game.CurtainActive, 2));
        Assert.Equal("PromoLevel03", play.Room.Name);
        Assert.Same(play.Game.Game.levelsContainer, play.Room.Parent);
        Assert.False(play.Game.MenuShown);
        Assert.False(play.Game.TopMenuShown);
        Assert.False(menuMusic.IsPlaying);
        // A bonus room is held by the loader and not by the game as its current level, which is
        // why balance and last level stay as they were.
        Assert.Null(play.Game.Room);
        Assert.Equal(balance, play.Game.Preferences.GetBalance());
        Assert.Equal(lastLevel, play.Game.Preferences.GetLastOpenedLevelID());
    }

    [Fact]
    public void Two_quick_taps_on_an_icon_load_one_room()
    {
        using var play = new BonusPlay();
        play.OpenRooms(1);

        play.Host.Click(play.Icon(1));
        // No step runs between the clicks, so the second one arrives while the first load is still
        // under way and must be dropped, in the log as well.
        play.Host.Click(play.Icon(1));
        Assert.True(play.Host.StepUntil(() => !play.Game.CurtainActive, 3));

        Assert.Single(play.Game.Game.levelsContainer.Children);
        Assert.Single(play.Game.AppEvents.Summaries, e => e == "TapBonusLevel(LevelID=01)");
    }

    [Fact]
    public void After_a_room_that_cannot_be_found_the_curtain_lifts_and_the_next_tap_shows_its_room()
    {
        using var play = new BonusPlay();
        play.OpenRooms(1);

        using (var log = Log.Capture())
        {
            // Called directly because no icon leads to a seventh room. The failed load has to
            // release the loader, or the tap on icon 1 below would go unanswered.
            play.Loader.LoadLevel(7);
            Assert.True(play.Host.StepUntil(() => !play.Game.CurtainActive, 3));
            Assert.Contains(log.Warnings, w => w.Contains("PromoLevel07", StringComparison.Ordinal));
        }

        Assert.Null(play.Loader.CurrentLocation);
        Assert.True(play.Game.Audio.menuAudioSource!.IsPlaying);

        play.Host.Click(play.Icon(1));
        Assert.True(play.Host.StepUntil(() => !play.Game.CurtainActive, 3));
        Assert.Equal("PromoLevel01", play.Room.Name);
    }

    [Fact]
    public void Leaving_destroys_the_room_brings_the_menu_and_its_music_back_and_the_next_visit_builds_it_afresh()
    {
        using var play = new BonusPlay();
        var room = play.Enter(1).Room;

        play.Leave();

        Assert.True(room.IsDestroyed);
        Assert.Null(play.Loader.CurrentLocation);
        Assert.Empty(play.Game.Game.levelsContainer.Children);
        Assert.True(play.OnLevelsPage);
        Assert.True(play.Game.Audio.menuAudioSource!.IsPlaying);

        // Entering again must build a new node, since the first one was destroyed on leaving and
        // cannot be shown twice.
        var again = play.Enter(1).Room;
        Assert.NotSame(room, again);
        Assert.False(again.IsDestroyed);
    }

    /// <summary>Dates are stored to the second.</summary>
    private static void AssertSameSecond(DateTime expected, StoredDate actual) =>
        Assert.InRange((expected - actual.Date!.Value).Duration(), TimeSpan.Zero, TimeSpan.FromSeconds(1));
}
