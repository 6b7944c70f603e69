/*
 * Plays room 107, where a tap moves a cube on to its next colour and three cubes showing the same
 * colour light a lamp. The tests tap through RoomPlay and read the outcome from
 * Level107BoxController: the cube colours, a flag per lit colour, IsComplete and IsBusy. Some also
 * write cubeColor directly to put the cubes a known number of taps from a match. Cube names count
 * from 1 while the cubes list counts from 0.
 */
using Lockwork.Game.Levels.Level107;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level107Tests
{
    [Fact]
    [Playthrough(Location107.Id)]
    public void Lining_the_cubes_up_on_each_colour_lights_four_lamps_and_opens_the_door()
    {
        using var room = new RoomPlay().Enter(Location107.Id);
        var box = room.Get<Level107BoxController>("Cubes");
        Assert.Equal([Level107CubeColor.RED, Level107CubeColor.BLUE, Level107CubeColor.YELLOW], Colors(box));
        Assert.All(Lamps(), lamp => Assert.Equal(0f, room.AlphaOf(lamp)));
        room.Shot("start");

        // Red: the second cube goes blue → yellow → red, the third yellow → red.
        TapCube(room, 2, 2);
        TapCube(room, 3, 1);
        Assert.True(box.isActiveRed);
        Assert.Equal("Spell", room.Sounds[^1]);
        // A lit lamp stops at 200 / 255, about 0.78, and not at full opacity.
        Assert.Equal(200 / 255f, room.AlphaOf("Lamp1"), 1e-3f);
        room.Shot("midway");

        // Then whichever colour is still dark, one cube at a time, as a player reads the lamps.
        for (var taps = 0; !box.IsComplete && taps < 60; taps++)
        {
            // Picks the lowest enum value whose colour is still dark, then the first cube not
            // showing it. With red lit and the cubes at red, blue, yellow, for example, the target
            // would be another colour and cube 1 would be tapped. The cap of 60 taps turns a room
            // that never completes into a failed assertion instead of an endless loop.
            var target = Enum.GetValues<Level107CubeColor>().First(color => !IsLit(box, color));
            // A target that is still dark has at least one cube off it, so an index is found.
            // FindIndex would otherwise give -1 and the tap would ask for Cube0.
            var cube = box.cubes.FindIndex(cube => cube.cubeColor != target);
            TapCube(room, cube + 1, 1);
        }

        Assert.True(box.IsComplete);
        Assert.All(Lamps(), lamp => Assert.Equal(200 / 255f, room.AlphaOf(lamp), 1e-3f));
        Assert.Equal(4, room.Sounds.Count(sound => sound == "Spell"));
        Assert.Contains("Unlock", room.Sounds);
        room.ExpectSolved();
        room.RoomShot("solved");
    }

    [Fact]
    public void Lamps_fill_in_list_order_and_a_lit_colour_lights_no_second_lamp()
    {
        using var room = new RoomPlay().Enter(Location107.Id);
        var box = room.Get<Level107BoxController>("Cubes");
        room.Wait(0.5);

        foreach (var cube in box.cubes)
        {
            cube.cubeColor = Level107CubeColor.YELLOW;
        }

        // Writing the colours above lights nothing by itself, as the match comes from tapping.
        // Four taps take cube 1 round the whole cycle and back to yellow, where the other two
        // wait.
        TapCube(room, 1, 4);
        Assert.True(box.isActiveYellow);
        // Yellow lights Lamp1 here, as red does in the playthrough, so a lamp stands for the order
        // of lighting and not for a colour.
        Assert.True(room.AlphaOf("Lamp1") > 0.7f);
        Assert.Equal(0f, room.AlphaOf("Lamp2"));

        foreach (var cube in box.cubes)
        {
            cube.cubeColor = Level107CubeColor.YELLOW;
        }

        TapCube(room, 1, 4);
        // Yellow is lined up a second time, but its flag is already set, so there is no new lamp
        // and the Spell count stays at one.
        Assert.Equal(0f, room.AlphaOf("Lamp2"));
        Assert.Equal(1, room.Sounds.Count(sound => sound == "Spell"));
        room.ExpectUnsolved();
    }

    [Fact]
    public void Taps_while_a_lamp_lights_are_ignored()
    {
        using var room = new RoomPlay().Enter(Location107.Id);
        var box = room.Get<Level107BoxController>("Cubes");
        room.Wait(0.5);
        box.cubes[0].cubeColor = Level107CubeColor.BLUE;
        box.cubes[1].cubeColor = Level107CubeColor.YELLOW;
        box.cubes[2].cubeColor = Level107CubeColor.YELLOW;

        // One tap takes cube 1 from blue to yellow, which completes the row and makes the box
        // busy.
        room.Tap("Cube1");
        Assert.True(box.isActiveYellow);
        // Read after the matching tap, so the comparison covers only what the tap on Cube2 might
        // change.
        var scrambled = Colors(box);
        Assert.True(box.IsBusy);
        room.Tap("Cube2");
        Assert.Equal(scrambled, Colors(box));
        room.Wait(0.35);
        Assert.False(box.IsBusy);
    }

    private static string[] Lamps() => ["Lamp1", "Lamp2", "Lamp3", "Lamp4"];

    private static Level107CubeColor[] Colors(Level107BoxController box) => [.. box.cubes.Select(cube => cube.cubeColor)];

    private static bool IsLit(Level107BoxController box, Level107CubeColor color) => color switch
    {
        Level107CubeColor.RED => box.isActiveRed,
        Level107CubeColor.GREEN => box.isActiveGreen,
        Level107CubeColor.BLUE => box.isActiveBlue,
        _ => box.isActiveYellow,
    };

    /// <summary>
    /// Takes the cube's number as used in its name, from 1. The 0.35 s after a tap outlasts the
    /// busy time of a lamp lighting, during which further taps would be lost.
    /// </summary>
    private static void TapCube(RoomPlay room, int cube, int taps)
    {
        for (var i = 0; i < taps; i++)
        {
            room.Tap($"Cube{cube}");
            room.Wait(0.35);
        }
    }
}
