/*
 * Plays the sliding board, which shuffles itself at the start and is solved by turning groups of
 * four cells with ten buttons. The test waits for the shuffle to end, then undoes it move by move
 * from Undo and checks after each tap that completion agrees with the cells. Once complete, the
 * board ignores its buttons and the door opens.
 */
using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level092;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level092Tests
{
    /// <summary>The shuffle backwards; three turns of four cells undo one.</summary>
    private const string Undo = "05874316019812740";

    [Fact]
    [Playthrough(92)]
    public void The_player_undoes_the_shuffle_and_the_board_fades_into_an_open_door()
    {
        using var room = new RoomPlay().Enter(92);
        var puzzle = room.Get<Level092PuzzleController>("Board");
        var cells = puzzle.cells;
        Assert.All(cells, cell => Assert.True(cell.IsValidItem()));
        room.Shot("start");

        // The two ages lie on either side of the end of the shuffle: at 4.85 s the buttons are
        // still blocked, and by 4.95 s they all accept taps.
        room.StepToAge(4.85);
        Assert.False(room.Find("Button0").GetComponent<Collider2D>()!.Enabled);
        room.StepToAge(4.95);
        Assert.All(puzzle.buttons, button => Assert.True(button.GetComponent<Collider2D>()!.Enabled));
        Assert.Contains(cells, cell => !cell.IsValidItem());
        Assert.Equal(10, room.OpenStars);
        room.Shot("shuffled");

        var taps = 0;
        foreach (var digit in Undo)
        {
            // A fourth turn would bring the cells back, so three turns equal one turn backwards.
            // The 17 digits need at most 51 taps, and the loop makes no further tap once the board
            // is complete.
            for (var turn = 0; turn < 3 && !puzzle.IsComplete; turn++)
            {
                room.Tap($"Button{digit}");
                taps++;
                // Read without a wait, so the cells must already hold their new items when the tap
                // returns, whatever the animation still shows.
                Assert.Equal(cells.All(cell => cell.IsValidItem()), puzzle.IsComplete);
                if (taps == 24)
                {
                    room.Wait(0.2);
                    room.Shot("midway");
                }
            }
        }

        Assert.True(puzzle.IsComplete);
        // Counted before the extra tap below, so that each tap of the solution matches exactly one
        // sound.
        Assert.Equal(taps, room.Sounds.Count(sound => sound == "Tap"));
        room.Tap("Button0");
        Assert.All(cells, cell => Assert.True(cell.IsValidItem()));

        room.ExpectSolved();
        Assert.Equal(0, room.OpenStars);
        Assert.All(puzzle.buttons, button => Assert.False(button.Enabled));
        room.RoomShot("solved");
    }
}
