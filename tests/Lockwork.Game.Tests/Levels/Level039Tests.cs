/*
 * Covers a dial lock with eight positions whose digits must be reached by turning clockwise and
 * anticlockwise in turn. Turn circles a finger round the dial's centre, the wheel sounds a Tap for
 * each position passed, and a Beep marks an accepted digit. The tests dial the whole note, reach a
 * digit from the wrong side, and check how angles map to positions.
 */
using System.Numerics;
using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level039;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level039Tests
{
    private const float FingerRadius = 0.6f;
    /// <summary>
    /// Keeps each step well below the width of one position, so the dial passes through them one by
    /// one.
    /// </summary>
    private const float DegreesPerFrame = 3f;

    [Fact]
    [Playthrough(Location039.Id)]
    public void Dialling_the_note_turning_each_way_in_turn_opens_the_door()
    {
        using var room = new RoomPlay().Enter(Location039.Id);
        var wheel = room.Get<Level039Wheel>("Dial");
        Assert.Equal(1, room.OpenStars);
        room.Shot("start");

        // Three positions clockwise from 0, through 7 and 6 to 5, which gives the three Tap sounds
        // before the Beep.
        Turn(room, -135f);
        Assert.Equal(5, wheel.GetValue());
        Assert.Equal(["Tap", "Tap", "Tap", "Beep"], room.Sounds);
        room.Wait(0.3);
        Assert.Equal(1f, room.AlphaOf("Lamp1"));

        // Five positions the other way, from 5 past 7 and 0 to 2.
        Turn(room, 225f);
        Assert.Equal(2, wheel.GetValue());
        room.Wait(0.3);
        Assert.Equal(1f, room.AlphaOf("Lamp2"));
        room.Shot("midway");

        // The same two turns again lead from 2 back to 7 and then on to 4, for four accepted
        // digits in all.
        Turn(room, -135f);
        Turn(room, 225f);
        Assert.Equal(4, room.Sounds.Count(s => s == "Beep"));
        Assert.False(room.Find("Dial").GetComponent<Collider2D>()!.Enabled);
        Assert.Equal(0, room.OpenStars);
        room.Wait(0.6);
        Assert.Equal(175f, room.Find("Dial").EulerAngles.Z, 0.5f);
        Assert.Contains("Unlock", room.Sounds);
        room.ExpectSolved();
        room.RoomShot("solved");
    }

    [Fact]
    public void A_digit_reached_turning_the_wrong_way_is_not_taken_and_nothing_resets()
    {
        using var room = new RoomPlay().Enter(Location039.Id);
        var wheel = room.Get<Level039Wheel>("Dial");
        // A single digit, so one accepted position solves the level.
        wheel.validValue = "3";

        Turn(room, 135f);
        Assert.Equal(3, wheel.GetValue());
        Assert.DoesNotContain("Beep", room.Sounds);

        // A full clockwise turn comes back to 3, this time from the accepted side.
        Turn(room, -360f);
        Assert.Equal("Beep", room.Sounds[^1]);
        room.ExpectSolved();
    }

    /// <summary>
    /// The sectors are not equally wide: 68° still belongs to 1 while 107.5° is already 3. Above
    /// 338° the position wraps back to 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(22f, 0)]
    [InlineData(22.5f, 1)]
    [InlineData(68f, 1)]
    [InlineData(107.5f, 3)]
    [InlineData(200f, 4)]
    [InlineData(290f, 6)]
    [InlineData(338f, 7)]
    [InlineData(338.5f, 0)]
    public void The_dial_angle_maps_to_its_position(float z, int position) => Assert.Equal(position, Level039Wheel.PositionAt(z));

    /// <summary>Takes the dial at its centre and circles the finger round it by <paramref name="degrees"/> (positive: anticlockwise).</summary>
    private static void Turn(RoomPlay room, float degrees)
    {
        var dial = room.Find("Dial");
        // Rounds up so that no step exceeds DegreesPerFrame: -135° takes 45 frames of -3° and so
        // 46 points, starting straight above the centre.
        var frames = (int)MathF.Ceiling(MathF.Abs(degrees) / DegreesPerFrame);
        var points = Enumerable.Range(0, frames + 1)
            .Select(i => (90f + (degrees * i / frames)) * MathF.PI / 180f)
            .Select(a => dial.Position + new Vector3(MathF.Cos(a) * FingerRadius, MathF.Sin(a) * FingerRadius, 0f))
            .ToList();
        room.Host.DragPath(dial, points);
    }
}
