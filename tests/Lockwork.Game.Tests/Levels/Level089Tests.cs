/*
 * Plays the letter room, where a column and a row cross in one shared cell and each swipe turns
 * one of them by one letter, with the letter pushed off the end coming back at the other. Turning
 * one line can therefore change the word on the other. Column and Row read the words from the
 * cells, Swipe makes one turn, and the door opens when both words are right at once.
 */
using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level089;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level089Tests
{
    [Fact]
    [Playthrough(Location089.Id)]
    public void Turning_the_column_and_the_row_spells_keys_and_gate_and_opens_the_door()
    {
        using var room = new RoomPlay().Enter(Location089.Id);
        room.Shot("start");
        Assert.Equal("TSKE", Column(room));
        Assert.Equal("YGAS", Row(room));

        Swipe(room, "VerticalLine", 0f, -0.6f);
        // A swipe down moves each letter one place down and brings the last to the top: TSKE
        // becomes ETSK.
        Assert.Equal("ETSK", Column(room));
        Swipe(room, "HorizontalLine", -0.6f, 0f);
        // The column's turn has put T in the crossing, so the row reads YGAT before this swipe.
        // Moving left sends Y round into the crossing, which makes the column EYSK as well.
        Assert.Equal("GATY", Row(room));
        Assert.Equal("EYSK", Column(room));
        room.Shot("midway");
        room.ExpectUnsolved();

        Swipe(room, "VerticalLine", 0f, -0.6f);
        // The last turn takes EYSK to KEYS and puts E in the crossing, which completes GATE
        // without touching the row.
        Assert.Equal(Location089.ColumnWord, Column(room));
        Assert.Equal(Location089.RowWord, Row(room));
        room.ExpectSolved();
        Assert.Equal(0f, room.AlphaOf("LetterK"));
        Assert.False(room.Get<Collider2D>("VerticalLine").Enabled);
        Assert.Equal(0, room.OpenStars);
        room.RoomShot("solved");
    }

    [Theory]
    [InlineData("VerticalLine", 0f, 0.6f)]
    [InlineData("HorizontalLine", 0.6f, 0f)]
    public void Four_turns_bring_every_letter_back_and_blocked_directions_change_nothing(string line, float x, float y)
    {
        using var room = new RoomPlay().Enter(Location089.Id);
        var start = (Column(room), Row(room));

        Swipe(room, line, x, y);
        // Without this check, a line that did not move at all would pass the test of four turns.
        Assert.NotEqual(start, (Column(room), Row(room)));
        for (var i = 0; i < 3; i++)
        {
            Swipe(room, line, x, y);
        }

        Assert.Equal(start, (Column(room), Row(room)));

        // The column ignores sideways swipes and the row ignores up and down.
        Swipe(room, line, y, x);
        // Swapping x and y turned the swipe across the line, so neither word may change.
        Assert.Equal(start, (Column(room), Row(room)));
    }

    private static void Swipe(RoomPlay room, string line, float x, float y)
    {
        room.DragBy(line, x, y);
        room.Wait(0.1);
    }

    private static string Column(RoomPlay room) => string.Concat(room.Get<Level089Line>("VerticalLine").cells.Select(cell => cell.Value));

    private static string Row(RoomPlay room)
    {
        var row = room.Get<Level089Line>("HorizontalLine");
        // The row's own cells hold only its first three letters; the fourth is the shared one,
        // second from the top of the crossing column.
        return string.Concat(row.cells.Select(cell => cell.Value)) + row.enemyLine!.cells[1].Value;
    }
}
