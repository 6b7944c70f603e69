/*
 * Plays the bonus room with three rows of stones, each to be tapped in its plaque's order before
 * the row's time runs out. PlaqueOrders gives the right order, and the tests tap through it or
 * stop partway to let the timer run. Glow, inlay and flags are read from the symbols, while the
 * controller's current value follows the completed rows.
 */
using Lockwork.Game.Bonus.PromoLevel06;
using Lockwork.Game.Tests.Levels;

namespace Lockwork.Game.Tests.Bonus;

public sealed class PromoLevel06Tests
{
    /// <summary>Each row's stones in the order its plaque shows.</summary>
    private static readonly string[][] PlaqueOrders =
    [
        ["Group1Sun", "Group1Star", "Group1Moon"],
        ["Group2Moon", "Group2Wave", "Group2Sun", "Group2Star"],
        ["Group3Star", "Group3Sun", "Group3Wave", "Group3Moon"],
    ];

    [Fact]
    [Playthrough(6, Bonus = true)]
    public void Each_row_tapped_in_its_plaques_order_is_carved_in_gold_and_the_third_opens_the_door()
    {
        using var play = new BonusPlay().Enter(6);
        var controller = play.Get<PromoLevel06Controller>("Stones");
        play.Shot("PromoLevel06_start");

        // A wrong stone only taps; the right first one lights and starts the row's time.
        play.Tap("Group1Moon");
        Assert.False(play.Get<PromoLevel06Symbol>("Group1Moon").isUsed);
        play.Tap("Group1Sun");
        Assert.True(play.Get<PromoLevel06Symbol>("Group1Sun").isUsed);
        Assert.True(play.Get<PromoLevel06Group>("Group1").isTimerRunning);
        // Compared to one decimal only, because the glow starts to fade with the row's time as
        // soon as the stone is lit.
        Assert.Equal(1f, play.AlphaOf("Group1Sun"), 1);
        Assert.Equal(["Tap", "Tap"], play.Sounds);

        play.Tap("Group1Star");
        play.Tap("Group1Moon");
        Assert.True(play.Get<PromoLevel06Group>("Group1").isComplete);
        Assert.Equal(1, controller.current);
        Assert.Equal("Magic", play.Sounds[^1]);
        // The inlays need this time to fade in before they are fully gold.
        play.Wait(0.4);
        Assert.All(PlaqueOrders[0], name => Assert.Equal(1f, play.AlphaOf($"{name}Inlay")));

        play.Tap(PlaqueOrders[1][0]);
        play.Tap(PlaqueOrders[1][1]);
        // The picture catches the second row half done; its timer is running, so the other two
        // stones follow without a wait.
        play.Shot("PromoLevel06_mid");
        play.Tap(PlaqueOrders[1][2]);
        play.Tap(PlaqueOrders[1][3]);
        Assert.Equal(2, controller.current);
        Assert.DoesNotContain("CompleteLevel", play.Sounds);

        foreach (var name in PlaqueOrders[2])
        {
            play.Tap(name);
        }

        Assert.Equal(3, controller.current);
        Assert.Equal("CompleteLevel", play.Sounds[^1]);
        Assert.DoesNotContain("Error", play.Sounds);
        play.Wait(0.6);
        Assert.Equal(0f, play.AlphaOf("Door"));
        Assert.Equal(1, play.Interstitials);
        Assert.All(controller.groups, group => Assert.False(group.Enabled));

        // The solved stones take no more taps.
        var sounds = play.Sounds.Count;
        play.Tap("Group1Sun");
        Assert.Equal(sounds, play.Sounds.Count);
        play.Shot("PromoLevel06_solved");
    }

    [Fact]
    public void A_row_that_runs_out_of_time_undoes_the_completed_rows_and_can_be_started_afresh()
    {
        using var play = new BonusPlay().Enter(6);
        var controller = play.Get<PromoLevel06Controller>("Stones");
        foreach (var name in PlaqueOrders[0])
        {
            play.Tap(name);
        }

        play.Tap("Group2Moon");
        play.Tap("Group2Wave");
        // Six seconds outlast the time of the second row, which was left with two of its four
        // stones tapped.
        play.Wait(6);

        Assert.Equal(0, controller.current);
        Assert.False(play.Get<PromoLevel06Group>("Group1").isComplete);
        Assert.All(PlaqueOrders[0], name =>
        {
            // The undone stones are active again, with both their glow and their gold inlay gone.
            Assert.True(play.Get<PromoLevel06Symbol>(name).isActive);
            Assert.Equal(0f, play.AlphaOf(name));
            Assert.Equal(0f, play.AlphaOf($"{name}Inlay"));
        });
        Assert.False(play.Get<PromoLevel06Group>("Group2").isTimerRunning);
        Assert.DoesNotContain("Error", play.Sounds);

        foreach (var name in PlaqueOrders[1])
        {
            play.Tap(name);
        }

        Assert.True(play.Get<PromoLevel06Group>("Group2").isComplete);
        // The second row was finished while the first was undone, and the value is 1: it counts
        // completed rows and is not the index of the row just played.
        Assert.Equal(1, controller.current);
    }

    [Fact]
    public void With_five_seconds_a_first_symbol_stops_glowing_and_takes_taps_again_when_under_half_a_second_is_left()
    {
        using var play = new BonusPlay().Enter(6);
        var sun = play.Get<PromoLevel06Symbol>("Group1Sun");
        Assert.Equal(5f, play.Get<PromoLevel06Group>("Group1").timerTime);

        play.Tap("Group1Sun");
        // The glow falls evenly with the time left: after 4.35 of 5 s it is 1 - 4.35 / 5 = 0.13,
        // inside the range below. With 0.65 s left the stone still counts as used.
        play.Wait(4.35);
        Assert.True(sun.isUsed);
        Assert.InRange(play.AlphaOf("Group1Sun"), 0.1f, 0.15f);

        // Now about 0.45 s is left, under the half second at which the stone is freed, although
        // the row's timer still runs.
        play.Wait(0.2);
        Assert.False(sun.isUsed);
        Assert.True(play.Get<PromoLevel06Group>("Group1").isTimerRunning);
    }

    [Fact]
    public void A_timer_shorter_than_a_second_that_runs_out_leaves_no_symbol_glowing_or_used()
    {
        using var play = new BonusPlay().Enter(6);
        var group = play.Get<PromoLevel06Group>("Group1");
        // Set before the first tap, since that tap starts the row's time.
        group.timerTime = 0.8f;
        var sun = play.Get<PromoLevel06Symbol>("Group1Sun");

        play.Tap("Group1Sun");
        // One second outlasts the 0.8 s, so the row runs out with its first stone lit, and both
        // the glow and the used mark must be cleared.
        play.Wait(1);

        Assert.False(group.isTimerRunning);
        Assert.False(sun.isUsed);
        Assert.Equal(0f, play.AlphaOf("Group1Sun"));

        // The row can be played again from its first symbol.
        foreach (var name in PlaqueOrders[0])
        {
            // The row's time is still 0.8 s, so the three taps have to follow one another without
            // a wait.
            play.Tap(name);
        }

        Assert.True(group.isComplete);
    }
}
