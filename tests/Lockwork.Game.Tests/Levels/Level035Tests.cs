/*
 * Covers a level where three wedges must be turned to match a painting. Each tap turns a wedge by
 * a quarter, and the door opens once the three states are right together, after which the wedges
 * are locked and swing back to zero. Turn taps and waits for the motion to end, and Degrees brings
 * the rotation into one range for comparison. The other tests look at taps in mid-turn and at two
 * final turns that overlap.
 */
using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level035;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level035Tests
{
    [Fact]
    [Playthrough(Location035.Id)]
    public void Wedges_turned_the_way_the_painting_shows_open_the_door()
    {
        using var room = new RoomPlay().Enter(Location035.Id);
        Assert.Equal(3, room.OpenStars);
        room.Shot("start");

        // One tap gives 270° and three give 90°, so a tap turns the wedge by -90°.
        Turn(room, 0, times: 1);
        Assert.Equal(270f, Degrees(room, 0), 1);
        Assert.Equal(1, room.Get<Level035Cheese>("Wedge0").State);
        Turn(room, 1, times: 3);
        Assert.Equal(90f, Degrees(room, 1), 1);
        room.Shot("midway");
        room.ExpectUnsolved();

        Turn(room, 2, times: 2);
        Assert.True(room.Get<Level035Cheese>("Wedge2").IsValid());
        Assert.All(Enumerable.Range(0, 3), i => Assert.False(room.Get<Collider2D>($"Wedge{i}").Enabled));
        room.Wait(1.1);
        Assert.Contains("Unlock", room.Sounds);
        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal(0f, Degrees(room, i), 1));
        room.ExpectSolved();
        Assert.Equal(0, room.OpenStars);
        room.RoomShot("solved");
    }

    [Fact]
    public void Taps_during_a_turn_are_ignored_and_four_turns_come_back_to_the_start()
    {
        using var room = new RoomPlay().Enter(Location035.Id);
        var wedge = room.Get<Level035Cheese>("Wedge0");
        // Makes the starting state the valid one, so IsValid can be checked before the taps and
        // again after a full circle.
        wedge.validState = 0;
        Assert.True(wedge.IsValid());

        room.Tap("Wedge0");
        room.Tap("Wedge0");
        room.Wait(0.3);
        // Comes 0.3 seconds into the turn and is dropped like the second tap, which leaves one
        // state change and one Tap sound.
        room.Tap("Wedge0");
        room.Wait(0.6);
        Assert.Equal(1, wedge.State);
        Assert.Equal(["Tap"], room.Sounds);

        Turn(room, 0, times: 3);
        Assert.Equal(0, wedge.State);
        Assert.True(wedge.IsValid());
        Assert.Equal(0f, Degrees(room, 0), 1);
        room.ExpectUnsolved();
    }

    [Fact]
    public void The_last_two_wedges_finishing_close_together_open_the_door_once()
    {
        using var room = new RoomPlay().Enter(Location035.Id);
        // Leaves wedges 1 and 2 one tap short of their states, 3 and 2, so the overlapping taps
        // below finish both.
        Turn(room, 0, times: 1);
        Turn(room, 1, times: 2);
        Turn(room, 2, times: 1);

        room.Tap("Wedge1");
        room.Wait(0.05);
        room.Tap("Wedge2");
        room.Wait(3);

        room.ExpectSolved();
        Assert.Single(room.Sounds, sound => sound == "Unlock");
    }

    private static void Turn(RoomPlay room, int wedge, int times)
    {
        for (var i = 0; i < times; i++)
        {
            room.Tap($"Wedge{wedge}");
            // Outlasts a turn; a tap sent sooner would be ignored and the count would fall short.
            room.Wait(0.8);
        }
    }

    private static float Degrees(RoomPlay room, int wedge)
    {
        // The remainder keeps its sign, so -90 becomes 270 below. Values within half a degree of a
        // full turn come out near 0: -0.3 stays as it is and 359.8 becomes -0.2.
        var z = room.Find($"Wedge{wedge}").LocalRotation.Z % 360f;
        var degrees = z < -0.5f ? z + 360f : z;
        return degrees > 359.5f ? degrees - 360f : degrees;
    }
}
