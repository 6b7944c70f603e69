/*
 * Tests a two-sided piece game on a board of 25 cells, where the player is black and the computer
 * white. Moves are made by clicking a cell, after which the computer answers on its own, so the
 * walkthrough waits 2.3 seconds between clicks. Put builds positions directly from the field's
 * stock for the rule tests, which then trigger the rule with one click or one call. Cells are
 * numbered row by row, five to a row, so cell 7 is the third cell of the second row.
 */
using Lockwork.Game.Levels.Level043;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level043Tests
{
    /// <summary>With this seed the computer's answers let the player's centre-out plan win 10 to 9.</summary>
    private const int Seed = 2;

    /// <summary>
    /// Cell numbers in playing order, starting at the centre, 12. They win against the answers
    /// drawn from this seed, so a change to the computer's choice of moves or its use of random
    /// numbers calls for a new list.
    /// </summary>
    private static readonly int[] WinningMoves = [12, 6, 8, 16, 18, 11, 17, 0, 4, 20];

    [Fact]
    [Playthrough(Location043.Id)]
    public void Playing_from_the_centre_outwards_beats_the_computer_and_opens_the_door()
    {
        // The seed of the game too, so the walkthrough recorded from this play meets the same answers in a fresh game.
        using var room = new RoomPlay(seed: Seed).Enter(Location043.Id);
        var field = room.Get<Level043Field>("Field");
        // The computer player has its own generator, which must be seeded before the first click,
        // since that click sets off its first answer.
        field.enemyPlayer.Seed(Seed);
        Assert.Equal(25, field.stockParts.Count);
        room.Shot("start");

        room.Host.Click(field.cells[12].Node);
        Assert.Equal(State.BLACK, field.cells[12].GetChaildPart()!.state);
        Assert.Equal(Turn.ENEMY, field.turn);
        // It is the computer's turn, so this click has to leave the corner empty.
        room.Host.Click(field.cells[0].Node);
        Assert.True(field.cells[0].IsEmptyCell());

        room.Wait(2.3);
        Assert.Equal(Turn.PLAYER, field.turn);
        Assert.Equal(("01", "01"), (field.playerText.Text, field.enemyText.Text));

        // The centre has been played above, so the loop starts from the second move.
        foreach (var cell in WinningMoves.Skip(1))
        {
            room.Host.Click(field.cells[cell].Node);
            room.Wait(2.3);
            if (cell == 16)
            {
                room.Shot("midway");
            }
        }

        Assert.True(field.IsComplete);
        // The winner's counter shows WIN in place of its number, and the loser's keeps its
        // two-digit count.
        Assert.Equal(("WIN", "09"), (field.playerText.Text, field.enemyText.Text));
        room.ExpectSolved();
        room.RoomShot("solved");
    }

    /// <summary>
    /// The order matters as well as the contents: for cell 7 it is left 6, up 2, right 8, down 12.
    /// Cells 4 and 10 show that a row's end does not join the next row: 4 has no 5, and 10 has no
    /// 9.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 1, 5 })]
    [InlineData(4, new[] { 3, 9 })]
    [InlineData(7, new[] { 6, 2, 8, 12 })]
    [InlineData(10, new[] { 5, 11, 15 })]
    public void Neighbours_come_left_up_right_down_within_the_board(int cell, int[] around)
    {
        using var room = new RoomPlay().Enter(Location043.Id);

        Assert.Equal(around, room.Get<Level043Field>("Field").GetAroundCellsArrow(cell, false));
    }

    [Fact]
    public void The_player_may_not_play_into_white_unless_a_black_piece_touches_the_cell()
    {
        using var room = new RoomPlay().Enter(Location043.Id);
        var field = room.Get<Level043Field>("Field");
        // White on all four sides of cell 7 makes it forbidden to black; turning just cell 12
        // black opens it again.
        Put(field, State.WHITE, 6, 2, 8, 12);

        room.Host.Click(field.cells[7].Node);
        Assert.True(field.cells[7].IsEmptyCell());
        Assert.Equal(Turn.PLAYER, field.turn);
        Assert.DoesNotContain("Tap", room.Sounds);

        field.cells[12].GetChaildPart()!.ChangeColor();
        room.Host.Click(field.cells[7].Node);
        Assert.Equal(State.BLACK, field.cells[7].GetChaildPart()!.state);
    }

    [Fact]
    public void A_white_corner_piece_turns_black_when_its_second_neighbour_is_taken()
    {
        using var room = new RoomPlay().Enter(Location043.Id);
        var field = room.Get<Level043Field>("Field");
        // A corner has two neighbours. Cell 0 already has black at 1, so taking 5 encloses it, and
        // the count becomes three black and no white.
        Put(field, State.WHITE, 0);
        Put(field, State.BLACK, 1);

        room.Host.Click(field.cells[5].Node);

        Assert.Equal(State.BLACK, field.cells[0].GetChaildPart()!.state);
        Assert.Equal(("03", "00"), (field.playerText.Text, field.enemyText.Text));
    }

    [Fact]
    public void A_surrounded_pair_turns_together_and_the_scan_stops_there()
    {
        using var room = new RoomPlay().Enter(Location043.Id);
        var field = room.Get<Level043Field>("Field");
        // Two white pairs in opposite corners: 23 and 24 are already enclosed by 22, 18 and 19,
        // while 0 and 1 lack just cell 6. The click turns the first pair, and the second stays
        // white because the scan ends with the first group it finds.
        Put(field, State.WHITE, 0, 1, 23, 24);
        Put(field, State.BLACK, 2, 5, 22, 18, 19);

        room.Host.Click(field.cells[6].Node);

        Assert.Equal(State.BLACK, field.cells[0].GetChaildPart()!.state);
        Assert.Equal(State.BLACK, field.cells[1].GetChaildPart()!.state);
        Assert.Equal(State.WHITE, field.cells[23].GetChaildPart()!.state);
    }

    [Fact]
    public void A_tie_is_the_computers_win()
    {
        using var room = new RoomPlay().Enter(Location043.Id);
        var field = room.Get<Level043Field>("Field");
        Put(field, State.BLACK, 0, 1);
        Put(field, State.WHITE, 23, 24);

        // Score announces a winner once the game is marked complete, so the flag has to be set
        // first.
        field.IsComplete = true;
        field.Score();

        Assert.Equal(("02", "WIN"), (field.playerText.Text, field.enemyText.Text));
        Assert.False(room.Room.IsCompleteLevel());
    }

    [Fact]
    public void The_game_ends_when_the_side_to_move_has_nowhere_to_play()
    {
        using var room = new RoomPlay().Enter(Location043.Id);
        var field = room.Get<Level043Field>("Field");
        // Only the corners 0 and 24 stay empty, and both touch nothing but white. Passing the turn
        // from the computer to the player therefore finds no legal black move and ends the game.
        Put(field, State.WHITE, [.. Enumerable.Range(1, 23)]);
        field.turn = Turn.ENEMY;

        field.ChangeTurn();

        Assert.True(field.IsComplete);
        Assert.Equal(("00", "WIN"), (field.playerText.Text, field.enemyText.Text));
        room.Host.Click(field.cells[0].Node);
        Assert.True(field.cells[0].IsEmptyCell());
    }

    /// <summary>Sets pieces on the board as a position to play from, without moves.</summary>
    private static void Put(Level043Field field, State state, params int[] cells)
    {
        foreach (var id in cells)
        {
            // Pieces come out of the same stock that play draws from, so a position can't hold
            // more than the 25 it starts with. The turn stays with the player, which the tests
            // rely on when they click next.
            var part = field.stockParts.Pop();
            part.AddedOnField((int)state);
            part.Node.SetParent(field.cells[id].Node, keepWorld: false);
        }
    }
}
