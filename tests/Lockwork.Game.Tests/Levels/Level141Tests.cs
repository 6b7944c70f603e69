/*
 * Solves the turning-tile board by undoing its shuffle. The board starts in order, is shuffled
 * while taps are ignored, and is then turned back with the moves in Unshuffle, which must mirror
 * the room's own shuffle. Four quarter turns make a full circle, so three presses undo one.
 */
using Lockwork.Game.Levels.Level141;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level141Tests
{
    /// <summary>The room's shuffle, undone: its turns in reverse order, each pressed three times (a quarter turn back).</summary>
    private static readonly int[] Unshuffle = [1, 0, 5, 7, 4, 3, 1, 6, 0, 1, 2, 7, 4, 0];

    [Fact]
    [Playthrough(141)]
    public void Turning_the_tiles_back_into_number_order_opens_the_door()
    {
        using var room = new RoomPlay().Enter(141);
        var puzzle = room.Get<Level141PuzzleController>("Board");
        room.StepToAge(1.4);
        Assert.All(puzzle.cells, cell => Assert.True(cell.IsValidItem()));
        room.Shot("start");

        // The shuffle is still running at this age, so the tap must have no effect; by 4.4 it has
        // ended.
        room.StepToAge(4.2);
        room.Tap("Button0");
        Assert.DoesNotContain("Tap", room.Sounds);
        room.StepToAge(4.4);
        Assert.False(puzzle.cells.All(cell => cell.IsValidItem()), "the shuffle mixed the board");
        Assert.Equal(room.Find("Cell00").Position.X, room.Find("Cell00").GetChild(0).Position.X, 3);
        room.Shot("shuffled");

        for (var i = 0; i < Unshuffle.Length; i++)
        {
            // Checked before each of the 14 turns, so a board that completes too early fails here.
            Assert.False(puzzle.IsComplete);
            for (var press = 0; press < 3; press++)
            {
                room.Tap($"Button{Unshuffle[i]}");
            }

            if (i == 6)
            {
                room.Wait(0.3);
                room.Shot("midway");
            }
        }

        Assert.True(puzzle.IsComplete);
        Assert.All(puzzle.cells, cell => Assert.True(cell.IsValidItem()));
        // A solved board ignores its buttons, otherwise this turn would put tiles out of place.
        room.Tap("Button4");
        Assert.All(puzzle.cells, cell => Assert.True(cell.IsValidItem()));
        room.Wait(1.2);
        Assert.Equal(0f, room.Find("Tile7").GetChild(0).GetComponent<Lockwork.Engine.Rendering.TextMesh>()!.Color.A, 3);
        room.ExpectSolved();
        room.RoomShot("solved");
    }
}
