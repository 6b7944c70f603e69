/*
 * Tests three number wheels with six tiles each, which must line up so that the three tiles on
 * every ray add up to fifteen. One button turns the selected wheel by 60 degrees, another moves
 * the selection inwards and wraps round. Tiles go green on rays with the right sum and red on the
 * others. The solution takes two turns of the outer wheel and four of the middle one.
 */
using Lockwork.Engine;
using Lockwork.Game.Levels.Level056;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level056Tests
{
    [Fact]
    [Playthrough(Location056.Id)]
    public void Turning_the_outer_and_middle_wheels_into_line_makes_every_ray_fifteen()
    {
        using var room = new RoomPlay().Enter(Location056.Id);
        var puzzle = room.Get<Level056RotateButton>("Wheels");
        room.Shot("start");

        Turn(room, 2);
        // The outer wheel starts at 240 degrees, so two steps bring it to 360, which is stored as
        // 0.
        Assert.Equal(0, puzzle.wheels[2].angle);
        room.ExpectUnsolved();

        room.Tap("NextButton");
        room.Wait(0.4);
        Assert.Equal(1, puzzle.state);
        Assert.Equal(0.97f, room.Find("Select").LocalPosition.Y, 1e-3f);
        Turn(room, 3);
        room.Shot("midway");
        room.ExpectUnsolved();

        // The fourth turn of the middle wheel. After three the room was still unsolved.
        Turn(room, 1);
        Assert.All(puzzle.wheels.SelectMany(wheel => wheel.values), tile => Assert.Equal(Color.Green, tile.rend!.Color));
        Assert.Equal(0, room.OpenStars);
        room.ExpectSolved();
        room.RoomShot("solved");
    }

    [Fact]
    public void A_wheel_turned_six_times_is_back_where_it_started_with_its_numbers_upright()
    {
        using var room = new RoomPlay().Enter(Location056.Id);
        var wheel = room.Get<Level056Wheel>("Wheel2");

        Turn(room, 6);

        Assert.Equal(240, wheel.angle);
        // 240 / 60 = 4, the number of steps from angle 0.
        Assert.Equal(4, wheel.rotationState);
        // Brings the angle into 0 to 360, so that -120 also reads as 240.
        Assert.Equal(240f, ((wheel.Node.LocalRotation.Z % 360f) + 360f) % 360f, 1e-2f);
        // Maps the angle to -180 up to 180, so 359.99 reads as -0.01 and stays within the
        // tolerance of 0. World angles are used because the wheel itself stands at 240 while its
        // tiles must stay upright.
        Assert.All(wheel.values, tile => Assert.Equal(0f, ((tile.Node.EulerAngles.Z % 360f) + 360f + 180f) % 360f - 180f, 1e-2f));
        room.ExpectUnsolved();
    }

    [Fact]
    public void Next_from_the_innermost_wheel_chooses_the_outermost()
    {
        using var room = new RoomPlay().Enter(Location056.Id);
        var puzzle = room.Get<Level056RotateButton>("Wheels");

        var chosen = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            room.Tap("NextButton");
            chosen.Add(puzzle.state);
        }

        room.Wait(0.4);
        // Index 2 is the outermost wheel and the one selected on entry, so three presses return to
        // it.
        Assert.Equal([1, 0, 2], chosen);
        Assert.Equal(1.42f, room.Find("Select").LocalPosition.Y, 1e-3f);
    }

    [Fact]
    public void A_ray_making_fifteen_turns_its_three_tiles_green_while_the_others_show_red()
    {
        using var room = new RoomPlay().Enter(Location056.Id);
        var puzzle = room.Get<Level056RotateButton>("Wheels");

        // Outer wheel aligned, middle wheel two steps short: rays whose sum still happens to be 15 go green.
        Turn(room, 2);
        // Turning a wheel shifts which tile lies on a ray: at rotationState 4, ray 3 meets
        // values[(3 + 4) % 6], which is tile 1.
        var rays = Enumerable.Range(0, 6).Select(ray => puzzle.wheels.Select(wheel => wheel.values[(ray + wheel.rotationState) % 6]).ToList()).ToList();
        foreach (var tiles in rays)
        {
            var valid = tiles.Sum(tile => tile.value) == Level056RotateButton.TargetSum;
            Assert.All(tiles, tile => Assert.Equal(valid ? Color.Green : Color.Red, tile.rend!.Color));
        }

        // Makes sure that at least one ray misses the sum, otherwise the red case above would go
        // unchecked.
        Assert.Contains(rays, tiles => tiles.Sum(tile => tile.value) != Level056RotateButton.TargetSum);
        room.ExpectUnsolved();
    }

    /// <summary>Presses the turn button and waits for the wheel to stand each time.</summary>
    private static void Turn(RoomPlay room, int times)
    {
        for (var i = 0; i < times; i++)
        {
            room.Tap("RotateButton");
            room.Wait(0.9);
        }
    }
}
