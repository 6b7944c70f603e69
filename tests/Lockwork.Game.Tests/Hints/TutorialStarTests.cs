/*
 * Follows hint markers from purchase through their animation to completion. A room registers the
 * markers, a bought hint or a direct ShowStar call starts one, and simulated time is stepped to
 * sample its scale and rotation. The tests also pin when a marker leaves the level's registry and
 * what stops its repeating pulse.
 */
using Lockwork.Engine.Tweening;
using Lockwork.Game.Hints;

namespace Lockwork.Game.Tests.Hints;

public sealed class TutorialStarTests
{
    [Fact]
    public void Each_bought_hint_shows_a_different_open_marker_and_unregisters_it()
    {
        using var room = new HintRoom(balance: 100);
        var stars = room.AddStars(3);

        room.TopMenu.BuyHint();
        Assert.Equal(2, room.Level.GetStarCount());
        room.TopMenu.BuyHint();
        Assert.Equal(1, room.Level.GetStarCount());

        // A running tween identifies the markers that were shown; the one still registered must
        // not be among them.
        var shown = stars.Where(s => Tween.IsTweening(s.Node)).ToArray();
        Assert.Equal(2, shown.Length);
        Assert.DoesNotContain(room.Level.GetStar(0), shown);
        Assert.Equal(80, room.Balance);
        string[] glasses = ["Level_Glass(LevelID=007)", "Level_Glass(LevelID=007)"];
        Assert.Equal(glasses, room.Game.Analytics.Summaries.Where(e => e.StartsWith("Level_Glass")));
        Assert.Equal(glasses, room.Game.AppEvents.Summaries.Where(e => e.StartsWith("Level_Glass")));
    }

    [Fact]
    public void A_shown_marker_spins_once_pulses_big_then_pulses_small_every_interval()
    {
        using var room = new HintRoom();
        var star = room.AddStars(1)[0];

        // Counted from here, the scale peaks at 1.5 after 1 s, the turn is complete at 2 s and the
        // marker is gone by 2.55 s. It is still hidden at 12.45 s and reaches the small peak of
        // 0.5 around 13.55 s.
        star.ShowStar();
        room.Host.StepSeconds(1);
        Assert.Equal(1.5f, star.Node.LocalScale.X, 0.01f);
        room.Host.StepSeconds(1);
        Assert.Equal(-360f, star.Node.EulerAngles.Z, 0.5f);
        room.Host.StepSeconds(0.55);
        Assert.Equal(0f, star.Node.LocalScale.X, 0.01f);

        // The repeat comes 10 s after the big pulse has shrunk away, with a full turn again.
        room.Host.StepSeconds(9.9);
        Assert.Equal(0f, star.Node.LocalScale.X, 0.01f);
        room.Host.StepSeconds(1.1);
        Assert.Equal(0.5f, star.Node.LocalScale.X, 0.01f);
        Assert.InRange(star.Node.EulerAngles.Z, -359f, -1f);
    }

    [Fact]
    public void Completing_a_marker_while_its_repeat_is_scheduled_stops_the_pulsing()
    {
        using var room = new HintRoom();
        var star = room.AddStars(1)[0];
        star.ShowStar();
        // Three seconds is after the first pulse has shrunk and well before the repeat, so only
        // the scheduled repeat is left to cancel; the 15 seconds below run past its time.
        room.Host.StepSeconds(3);

        star.Complete();
        Assert.True(star.IsComplete());
        Assert.False(star.Enabled);
        room.Host.StepSeconds(15);

        Assert.False(Tween.IsTweening(star.Node));
        Assert.Equal(0f, star.Node.LocalScale.X);
    }

    [Fact]
    public void A_marker_is_not_shown_once_the_level_is_complete_and_stays_registered()
    {
        using var room = new HintRoom();
        var star = room.AddStars(1)[0];
        room.Level.CompleteLevel(isHideDoor: false);

        star.ShowStar();

        Assert.Same(star, room.Level.GetStar(0));
        Assert.False(Tween.IsTweening(star.Node));
    }
}
