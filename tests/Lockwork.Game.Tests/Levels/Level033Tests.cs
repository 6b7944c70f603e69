/*
 * Covers a puzzle in which three cheeses are carried between three plates, one at a time, and a
 * bigger one may not lie on a smaller one. A move is two taps, one to pick the plate and one to
 * drop, and Move wraps both with pauses. The tests play the full solution, try the refused moves,
 * and build the stack on the wrong plate. Names turns a plate's stack into a list that can be
 * compared from the bottom up.
 */
using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Levels.Level033;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level033Tests
{
    /// <summary>The seven moves that carry the stack from the right plate to the blue one, via the middle.</summary>
    private static readonly (int From, int To)[] Solution = [(2, 0), (2, 1), (0, 1), (2, 0), (1, 2), (1, 0), (2, 0)];

    [Fact]
    [Playthrough(Location033.Id)]
    public void Moving_the_stack_onto_the_blue_plate_brings_the_mouse_out_and_opens_the_door()
    {
        using var room = new RoomPlay().Enter(Location033.Id);
        Assert.Equal(3, room.Get<Level033Plase>($"Plate{Location033.StartPlate}").cheeseStack.Count);
        Assert.Equal(3, room.OpenStars);
        room.Shot("start");

        // The first move of Solution is tapped out by hand, because the red tint has to be seen
        // between the two taps.
        room.Tap("Plate2");
        room.Wait(0.4);
        Assert.Equal(Color.Red, room.Get<SpriteRenderer>("CheeseSmall").Color);
        room.Tap("Plate0");
        room.Wait(0.6);
        Assert.Equal(Color.White, room.Get<SpriteRenderer>("CheeseSmall").Color);
        // Takes the second and third moves, (2, 1) and (0, 1), which put the small cheese on top
        // of the middle one on plate 1.
        foreach (var (from, to) in Solution[1..3])
        {
            Move(room, from, to);
        }

        Assert.Equal(["CheeseMiddle", "CheeseSmall"], Names(room, 1));
        room.Shot("midway");
        foreach (var (from, to) in Solution.Skip(3))
        {
            Move(room, from, to);
        }

        Assert.Equal(["CheeseBig", "CheeseMiddle", "CheeseSmall"], Names(room, 0));
        Assert.Contains("Unlock", room.Sounds);
        room.Wait(1.5);
        Assert.Contains("BreakBarrel", room.Sounds);
        Assert.Equal(0f, room.AlphaOf("Hatch"));
        room.ExpectSolved();
        Assert.Equal(0.7f, room.Find("Mouse").LocalScale.X, 2);
        Assert.Equal(0, room.OpenStars);
        room.RoomShot("solved");
    }

    [Fact]
    public void Same_size_or_bigger_cheeses_stay_put_the_picked_plate_puts_back_and_an_empty_plate_does_nothing()
    {
        using var room = new RoomPlay().Enter(Location033.Id);
        var plates = Enumerable.Range(0, 3).Select(i => room.Get<Level033Plase>($"Plate{i}")).ToArray();
        var controller = room.Get<Level033PlaceController>("Plates");

        room.Tap("Plate0");
        Assert.True(controller.IsEmpty());

        // Tapping the picked plate again clears the choice, so the controller ends up empty.
        room.Tap("Plate2");
        room.Tap("Plate2");
        Assert.True(controller.IsEmpty());
        Assert.False(plates[2].IsActive);

        Move(room, 2, 0);
        // The small cheese is already on plate 0, so the middle one is refused and plate 2 stays
        // picked. The tap on Plate2 below clears that choice; otherwise the next Move would start
        // with it still active.
        Move(room, 2, 0);
        Assert.Single(plates[0].cheeseStack);
        Assert.Same(plates[2], controller.GetPlace());
        room.Tap("Plate2");

        Move(room, 2, 1);
        Move(room, 1, 0);
        Assert.Single(plates[0].cheeseStack);
        Assert.Single(plates[1].cheeseStack);
        room.ExpectUnsolved();
    }

    [Fact]
    public void The_whole_stack_on_the_middle_plate_leaves_the_mouse_hole_shut()
    {
        using var room = new RoomPlay().Enter(Location033.Id);
        // Also seven legal moves, but they end on plate 1, so only the place of the finished stack
        // differs from the solution.
        foreach (var (from, to) in new[] { (2, 1), (2, 0), (1, 0), (2, 1), (0, 2), (0, 1), (2, 1) })
        {
            Move(room, from, to);
        }

        Assert.Equal(3, room.Get<Level033Plase>("Plate1").cheeseStack.Count);
        // Twice the pause that the winning run needs before its hatch is gone.
        room.Wait(3);
        room.ExpectUnsolved();
        Assert.Equal(1f, room.AlphaOf("Hatch"));
    }

    /// <summary>
    /// Leaves the source plate picked when the drop is refused, so a caller must clear it before
    /// the next move.
    /// </summary>
    private static void Move(RoomPlay room, int from, int to)
    {
        room.Tap($"Plate{from}");
        room.Wait(0.3);
        room.Tap($"Plate{to}");
        room.Wait(0.3);
    }

    /// <summary>
    /// The stack enumerates from the top, so it is reversed to list the bottom cheese first.
    /// </summary>
    private static string[] Names(RoomPlay room, int plate) =>
        room.Get<Level033Plase>($"Plate{plate}").cheeseStack.Reverse().Select(c => c.Node.Name).ToArray();
}
