/*
 * Tests a puzzle in which coloured pieces placed on a grid paint cells around them, and the door
 * opens once the cells are all painted or covered. Place drags a piece onto a cell and waits for
 * it to settle. The tests then read the outcome from the controller's cells, where State is the
 * colour, and from a piece's GetParent, which is the cell holding it or null when it is off the
 * board. Besides the full solution they cover painting priority, refused drops and the winning
 * condition.
 */
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Levels.Level069;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level069Tests
{
    [Fact]
    [Playthrough(Location069.Id)]
    public void Pieces_that_paint_or_cover_every_cell_open_the_door()
    {
        using var room = new RoomPlay().Enter(Location069.Id);
        room.Shot("start");
        var board = room.Get<Level069CellsController>("Board");

        for (var i = 0; i < Location069.Solution.Length; i++)
        {
            var (color, column, row) = Location069.Solution[i];
            Place(room, color, column, row);
            // Compares references, so the piece must sit on this very cell and not on a neighbour.
            Assert.Same(board.cells[column, row], room.Get<Level069Item>($"Piece{color}").GetParent());
            // Before the last piece the room must remain unsolved, so the door cannot open early.
            if (i < Location069.Solution.Length - 1)
            {
                room.ExpectUnsolved();
            }

            if (i == 2)
            {
                room.Shot("midway");
            }
        }

        Assert.Equal(Level069ColorState.GREEN, board.cells[4, 1].State);
        Assert.Equal(1f, board.cells[4, 1].GetComponent<SpriteRenderer>()!.Color.A, 3);
        room.ExpectSolved();
        Assert.All(board.items, item => Assert.False(item.GetComponent<Collider2D>()!.Enabled));
        Assert.Equal(0, room.OpenStars);
        room.RoomShot("solved");
    }

    [Fact]
    public void A_painted_cell_keeps_its_first_colour_and_lifting_a_piece_repaints_the_others()
    {
        using var room = new RoomPlay().Enter(Location069.Id);
        var board = room.Get<Level069CellsController>("Board");

        // Yellow on (2, 2) paints (1, 2); red on (2, 3) would paint (1, 3) and (1, 2).
        Place(room, Level069ColorState.YELLOW, 2, 2);
        // Red comes second, so the shared cell (1, 2) keeps its yellow and red gets just (1, 3).
        Place(room, Level069ColorState.RED, 2, 3);
        Assert.Equal(Level069ColorState.YELLOW, board.cells[1, 2].State);
        Assert.Equal(Level069ColorState.RED, board.cells[1, 3].State);

        // Carries yellow 3 units up, off the board. The cells are then repainted from the pieces
        // that remain, which turns (1, 2) from yellow to red.
        room.DragBy("PieceYELLOW", 0f, 3f);
        room.Wait(0.6);

        Assert.Equal(Level069ColorState.RED, board.cells[1, 2].State);
        // A piece does not paint the cell it stands on: (2, 3) holds red yet stays WHITE, so
        // colour alone does not tell whether a cell is filled.
        Assert.Equal(Level069ColorState.WHITE, board.cells[2, 3].State);
        Assert.Null(room.Get<Level069Item>("PieceYELLOW").GetParent());
    }

    [Fact]
    public void A_piece_dropped_beside_the_board_or_on_an_occupied_cell_goes_back()
    {
        using var room = new RoomPlay().Enter(Location069.Id);
        var green = room.Get<Level069Item>("PieceGREEN");
        Place(room, Level069ColorState.BLUE, 2, 2);

        // Cell22 already holds blue, so green must end with no parent and exactly at startPos.
        room.Drag("PieceGREEN", onto: "Cell22");
        room.Wait(0.6);
        Assert.Null(green.GetParent());
        Assert.Equal(green.startPos, green.Node.Position);

        room.Drag("PieceGREEN", onto: "Door");
        room.Wait(0.6);
        Assert.Equal(green.startPos, green.Node.Position);
        // A refused piece gets back its resting size as well as its place.
        Assert.Equal(Level069Item.RestScale, green.Node.LocalScale.Y, 3);
    }

    [Fact]
    public void A_board_painted_to_the_last_cell_is_solved_with_pieces_still_off_it()
    {
        using var room = new RoomPlay().Enter(Location069.Id);
        var board = room.Get<Level069CellsController>("Board");
        // Colours are set by hand and (2, 2) is then cleared, so a single piece closes the last
        // gap while the others have never been placed.
        foreach (var cell in board.cells)
        {
            cell.State = Level069ColorState.RED;
        }

        board.cells[2, 2].State = Level069ColorState.WHITE;
        Place(room, Level069ColorState.GREEN, 2, 2);

        room.ExpectSolved();
    }

    private static void Place(RoomPlay room, Level069ColorState color, int column, int row)
    {
        // The enum name and the indices form the object names: GREEN, 2 and 3 give PieceGREEN and
        // Cell23. The wait lets the piece land or return before its state is read.
        room.Drag($"Piece{color}", onto: $"Cell{column}{row}");
        room.Wait(0.6);
    }
}
