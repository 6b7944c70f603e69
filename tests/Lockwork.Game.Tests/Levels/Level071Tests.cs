/*
 * Tests a compass puzzle in which a wind vane shows an order, with a tone for each step, and the
 * points must be pressed in that order. The playthrough samples the vane at set room ages and then
 * presses the symbols of ValidValue. The other tests first wait 7 seconds, so that the opening
 * show is over before they press anything. Level071CompassController reports success through
 * IsComplete, and a wrong press makes the order start again.
 */
using Lockwork.Game.Levels.Level071;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level071Tests
{
    [Fact]
    [Playthrough(Location071.Id)]
    public void Pressing_the_points_in_the_order_the_vane_shows_opens_the_door()
    {
        using var room = new RoomPlay().Enter(Location071.Id);
        var arrow = room.Find("VaneArrow");
        Assert.Equal(Level071WindVane.RestAngle, arrow.LocalRotation.Z, 0.01f);
        room.Shot("start");

        // The vane's steps are 1.2 seconds apart, and each is sampled 0.35 seconds in: at age 1.55
        // the arrow must be at 180 degrees, at 2.75 at 90.
        room.StepToAge(1.2 + 0.35);
        Assert.Equal(180f, arrow.LocalRotation.Z, 0.5f);
        room.StepToAge(1.2 + 1.2 + 0.35);
        Assert.Equal(90f, arrow.LocalRotation.Z, 0.5f);
        room.Shot("midway");
        room.Wait(6);
        Assert.False(room.Get<Level071WindVane>("WindVane").IsShowing);
        Assert.Equal(["Tone8", "Tone1", "Tone5", "Tone3", "Tone1"], room.Sounds);

        foreach (var symbol in Location071.ValidValue)
        {
            room.Tap($"Point{symbol}");
            room.Wait(0.2);
        }

        Assert.DoesNotContain("Error", room.Sounds);
        Assert.True(room.Get<Level071CompassController>("Compass").IsComplete);
        // One star is still open although the room is solved, so the solution does not need them
        // all.
        Assert.Equal(1, room.OpenStars);
        room.ExpectSolved();
        room.RoomShot("solved");
    }

    [Fact]
    public void A_wrong_point_plays_error_and_the_order_starts_again()
    {
        using var room = new RoomPlay().Enter(Location071.Id);
        room.Wait(7);
        var before = room.Sounds.Count;

        // W is the right first point, with the same Tone8 that opened the show. E breaks the
        // order, so Error follows its own tone. Skip(before) leaves out the tones of the show.
        room.Tap("PointW");
        room.Tap("PointE");
        Assert.Equal(["Tap", "Tone8", "Tap", "Tone3", "Error"], room.Sounds.Skip(before));

        // Enters the order from its first symbol again, which succeeds because the error has
        // discarded the earlier W.
        foreach (var symbol in Location071.ValidValue)
        {
            room.Tap($"Point{symbol}");
        }

        room.ExpectSolved();
        var solved = room.Sounds.Count;
        room.Tap("PointN");
        // An unchanged count means that a solved compass no longer answers a press, not even with
        // a Tap.
        Assert.Equal(solved, room.Sounds.Count);
    }

    [Fact]
    public void A_press_dips_the_point_and_springs_it_back_and_a_tap_on_the_vane_shows_the_order_again()
    {
        using var room = new RoomPlay().Enter(Location071.Id);
        room.Wait(7);
        var point = room.Find("PointS");

        room.Tap("PointS");
        room.Wait(0.05);
        // The dip is caught 0.05 seconds after the tap; by 0.2 seconds the point must be back at
        // RestScale.
        Assert.True(point.LocalScale.X < Level071CompassBtn.RestScale);
        room.Wait(0.15);
        Assert.Equal(Level071CompassBtn.RestScale, point.LocalScale.X, 0.001f);

        room.Tap("WindVane");
        Assert.True(room.Get<Level071WindVane>("WindVane").IsShowing);
        Assert.Contains("Wind", room.Sounds);
    }
}
