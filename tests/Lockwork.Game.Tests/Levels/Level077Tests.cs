/*
 * Plays the fairy board, where lines are dragged from one fairy to its partner through
 * neighbouring squares. Draw turns board squares into a drag path, Cell looks up a square by row
 * and column, and Lines holds a full solution that the first test plays and another partly reuses.
 * The remaining tests check what a line may not do: stop short, skip, go diagonally, enter another
 * fairy's square or cross a joined line.
 */
using System.Numerics;
using Lockwork.Game.Levels.Level077;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level077Tests
{
    /// <summary>A solution: every line in order from its first fairy, filling the board.</summary>
    private static readonly (string Fairy, (int Row, int Column)[] Path)[] Lines =
    [
        ("GREEN", [(0, 1), (0, 2), (0, 3), (0, 4), (0, 5), (1, 5), (2, 5)]),
        ("RED", [(1, 6), (2, 6), (3, 6), (4, 6), (5, 6), (6, 6), (6, 5), (6, 4)]),
        ("BLUE", [(1, 3), (1, 2), (1, 1), (1, 0), (2, 0), (3, 0), (4, 0), (5, 0), (6, 0)]),
        ("YELLOW", [(3, 4), (3, 5), (4, 5), (5, 5)]),
        ("PURPLE", [(2, 2), (2, 3), (3, 3), (4, 3), (4, 4), (5, 4)]),
        ("ORANGE", [(3, 2), (4, 2), (4, 1), (5, 1), (6, 1), (6, 2), (5, 2), (5, 3), (6, 3)]),
    ];

    [Fact]
    [Playthrough(Location077.Id)]
    public void Joining_every_pair_of_fairies_clears_the_board_and_opens_the_door()
    {
        using var room = new RoomPlay().Enter(Location077.Id);
        Assert.Equal(12, room.OpenStars);
        room.Shot("start");

        for (var i = 0; i < Lines.Length; i++)
        {
            Draw(room, Lines[i].Fairy, Lines[i].Path);
            var fairy = room.Get<Level077Fairy>($"Fairy{Lines[i].Fairy}1");
            Assert.True(fairy.isComplete);
            Assert.True(room.Get<Level077Fairy>($"Fairy{Lines[i].Fairy}2").isComplete);
            // The slice drops the last square, which belongs to the partner, so this checks just
            // the squares between the two fairies. For GREEN that is six of the seven.
            Assert.All(Lines[i].Path[..^1], cell => Assert.True(Cell(room, cell).IsUsedCell));
            if (i == 2)
            {
                room.Shot("midway");
                room.ExpectUnsolved();
            }
        }

        Assert.Equal(6, room.Sounds.Count(sound => sound == "Spell"));
        Assert.Equal(0, room.OpenStars);
        room.Wait(0.5);
        // All six lines are joined, yet half a second later the room still does not count as
        // solved, so the board's clearing takes longer than this wait.
        room.ExpectUnsolved();
        room.ExpectSolved();
        Assert.Equal(0f, room.AlphaOf("Field"));
        room.RoomShot("solved");
    }

    [Fact]
    public void A_line_let_go_short_of_its_partner_is_erased()
    {
        using var room = new RoomPlay().Enter(Location077.Id);
        // GREEN's partner stands at (2, 5), so letting go at (0, 3) leaves the line unfinished.
        Draw(room, "GREEN", [(0, 1), (0, 2), (0, 3)]);

        Assert.Contains("Error", room.Sounds);
        Assert.False(room.Get<Level077Fairy>("FairyGREEN1").isComplete);
        // The list includes (0, 0), the fairy's own square, because the line piece leaving it must
        // vanish too. A line's X scale of 0 means that nothing is drawn.
        Assert.All(new[] { (0, 0), (0, 1), (0, 2), (0, 3) }, cell =>
        {
            Assert.False(Cell(room, cell).IsUsedCell);
            Assert.Equal(0f, Cell(room, cell).line.Node.LocalScale.X);
        });
    }

    /// <summary>
    /// Each case drags straight to one square that is not a legal next step. GREEN starts at (0,
    /// 0), so (0, 2) skips a square and (1, 1) is diagonal. YELLOW starts at (2, 4), and (1, 4)
    /// right above it holds BLUE's first fairy, so there adjacency alone is not enough.
    /// </summary>
    [Theory]
    [InlineData("a skipped square", "GREEN", new[] { 0, 2 })]
    [InlineData("a fairy of another colour", "YELLOW", new[] { 1, 4 })]
    [InlineData("a diagonal square", "GREEN", new[] { 1, 1 })]
    public void A_line_cannot_enter(string what, string fairy, int[] target)
    {
        using var room = new RoomPlay().Enter(Location077.Id);
        var head = room.Get<Level077Fairy>($"Fairy{fairy}1");
        room.Host.DragPath(head.Node, [Location077.CellPosition(target[0], target[1])]);

        Assert.False(Cell(room, (target[0], target[1])).IsUsedCell, what);
        Assert.False(head.isComplete, what);
        // The head's own square must show no line piece either, so a refused move leaves no stub
        // behind.
        Assert.Equal(0f, Cell(room, (head.row, head.column)).line.Node.LocalScale.X);
    }

    [Fact]
    public void A_joined_line_blocks_other_lines_and_its_fairies_ignore_new_drags()
    {
        using var room = new RoomPlay().Enter(Location077.Id);
        Draw(room, "GREEN", Lines[0].Path);
        // (2, 5) is right beside YELLOW's first fairy but is the end of the joined GREEN line, so
        // YELLOW must not enter it.
        Draw(room, "YELLOW", [(2, 5)]);
        Assert.False(room.Get<Level077Fairy>("FairyYELLOW1").isComplete);

        // Both GREEN fairies are then dragged towards a neighbouring square. An unchanged sound
        // count shows that neither drag started a line, not even one that failed with an error.
        var before = room.Sounds.Count;
        Draw(room, "GREEN", [(1, 0)], which: 1);
        Draw(room, "GREEN", [(3, 5)], which: 2);
        Assert.Equal(before, room.Sounds.Count);
        Assert.False(Cell(room, (1, 0)).IsUsedCell);
        Assert.True(Cell(room, (1, 5)).IsUsedCell);
    }

    private static Level077Cell Cell(RoomPlay room, (int Row, int Column) cell) =>
        room.Get<Level077Cell>($"Cell{cell.Row}{cell.Column}");

    /// <summary>Drags a fairy through the centres of the squares, one square a frame.</summary>
    private static void Draw(RoomPlay room, string fairy, (int Row, int Column)[] path, int which = 1)
    {
        var points = path.Select(cell => Location077.CellPosition(cell.Row, cell.Column)).ToList<Vector3>();
        room.Host.DragPath(room.Find($"Fairy{fairy}{which}"), points);
        room.Wait(0.2);
    }
}
