/*
 * Plays the Location121 room by tapping hourglasses, which turn half a circle and swap between two
 * pictures. The first test turns three of them to match the chart and open the door; the second
 * taps one again in mid-turn. Results are read from Level121SandClock, with Turn bringing its
 * angle into one range.
 */
using Lockwork.Game.Levels.Level121;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level121Tests
{
    [Fact]
    [Playthrough(Location121.Id)]
    public void Turning_the_hourglasses_to_the_chart_opens_the_door()
    {
        using var room = new RoomPlay().Enter(Location121.Id);
        room.Shot("start");

        room.Tap(Location121.ClockName(0));
        room.Wait(0.7);
        var first = room.Get<Level121SandClock>(Location121.ClockName(0));
        Assert.Equal(1, first.rotationState);
        Assert.Equal(180f, Turn(first), 0.01f);
        Assert.Equal(1f, first.secondClock.Color.A);
        Assert.Equal(0f, room.AlphaOf(Location121.ClockName(0)));
        Assert.Contains("Tap", room.Sounds);
        Assert.Contains("AxeHit", room.Sounds);
        room.Shot("midway");

        // Clocks 0 and 2 are not enough; clock 3 completes the set.
        room.Tap(Location121.ClockName(2));
        room.Wait(0.7);
        room.ExpectUnsolved();
        room.Tap(Location121.ClockName(3));
        room.ExpectSolved();
        room.RoomShot("solved");
    }

    [Fact]
    public void A_tap_during_a_turn_finishes_it_before_turning_back()
    {
        using var room = new RoomPlay().Enter(Location121.Id);
        var clock = room.Get<Level121SandClock>(Location121.ClockName(0));

        room.Tap(Location121.ClockName(0));
        room.Wait(0.35);
        room.Tap(Location121.ClockName(0));

        // The second tap completes the first turn at once, so the state is already 1. It falls to
        // 0 when the turn back ends.
        Assert.Equal(1, clock.rotationState);
        room.Wait(0.7);
        Assert.Equal(0, clock.rotationState);
        Assert.Equal(0f, Turn(clock), 0.01f);
        Assert.Equal(0f, clock.secondClock.Color.A);
        Assert.Equal(1f, room.AlphaOf(Location121.ClockName(0)));
    }

    /// <summary>The hourglass's angle in 0..360: the shortest turn back may end on 360.</summary>
    private static float Turn(Level121SandClock clock) => ((clock.Node.LocalRotation.Z % 360f) + 360f) % 360f;
}
