/*
 * Plays a small board of turning tiles through its shuffle, its taps and its ending. Each test
 * builds a Board, which wires test cells, buttons and a puzzle into a ToolkitRoom, then steps the
 * host's clock and compares Layout, the tile names in cell order. A turn gives a tile its new cell
 * as parent at once while its picture glides there, so Layout already shows the result of a turn
 * whose glide is still running. The buttons' colliders start disabled, so a test has to step past
 * the shuffle before it clicks.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared.TurningTiles;
using Lockwork.Game.Tests.Toolkit;

namespace Lockwork.Game.Tests.Levels.Shared;

public sealed class TurningTilesTests
{
    [Fact]
    public void The_shuffle_turns_the_tiles_on_schedule_and_only_then_lets_the_buttons_take_taps()
    {
        // Button 0 moves each tile to the next cell in its list 0, 1, 4, 3 and the last back to
        // the first, so ABCDEF becomes DACEBF. Button 1 then does the same over 1, 2, 5, 4, giving
        // DBAEFC.
        using var board = new Board(shuffle: [0, 1]);

        board.Room.Host.StepSeconds(1.45);
        Assert.Equal("ABCDEF", board.Layout());
        Assert.False(board.ButtonCollider(0).Enabled);

        board.Room.Host.StepSeconds(0.1);
        Assert.Equal("DACEBF", board.Layout());
        board.Room.Host.StepSeconds(0.2);
        Assert.Equal("DBAEFC", board.Layout());
        Assert.False(board.ButtonCollider(0).Enabled);

        // The last turn alone does not free the buttons: they are still off at 1.75 seconds and on
        // by 1.95.
        board.Room.Host.StepSeconds(0.2);
        Assert.True(board.ButtonCollider(0).Enabled);
        Assert.True(board.ButtonCollider(1).Enabled);
        Assert.False(board.Puzzle.IsComplete);
    }

    [Fact]
    public void A_turn_keeps_the_tiles_where_they_were_and_glides_each_to_its_new_cell_in_a_fifth_of_a_second()
    {
        using var board = new Board(shuffle: []);
        // Even with nothing to shuffle the buttons need this wait before a click can reach them.
        board.Room.Host.StepSeconds(1.6);
        var tileA = board.Tiles[0];

        board.Room.Host.Click(board.Buttons[0].Node);

        Assert.Equal("DACEBF", board.Layout());
        Assert.Contains("Tap", board.Room.Sounds);
        // Cells 0 and 1 are 1.2 apart, so more than 0.8 left means the tile has covered less than
        // a third of its way.
        Assert.True(Vector3.Distance(tileA.Position, board.Cells[1].Node.Position) > 0.8f, "the tile jumped instead of gliding");
        board.Room.Host.StepSeconds(0.2);
        Assert.Equal(board.Cells[1].Node.Position, tileA.Position);
    }

    [Fact]
    public void A_turn_during_a_glide_lands_the_gliding_tile_in_its_new_cell_at_once()
    {
        using var board = new Board(shuffle: []);
        board.Room.Host.StepSeconds(1.6);
        var tileA = board.Tiles[0];

        // ChangeItems is called directly, so the second turn comes exactly three frames into the
        // first one's glide of a fifth of a second. Tile A goes from cell 0 to 1, then on to 2.
        board.Buttons[0].ChangeItems();
        board.Room.Host.Step(3);
        board.Buttons[1].ChangeItems();

        Assert.Same(board.Cells[2].Node, tileA.Parent);
        Assert.Equal(Vector3.Zero, tileA.LocalPosition);
    }

    [Fact]
    public void Undoing_the_shuffle_solves_the_board_at_the_first_tap_that_brings_every_tile_home()
    {
        using var board = new Board(shuffle: [0, 1]);
        board.Room.Host.StepSeconds(2.2);
        Assert.Equal(2, board.Room.Level.GetStarCount());

        // Three turns of four cells undo one turn: the shuffle in reverse, each button three times.
        board.Tap(1, 1, 1, 0, 0);
        // Three taps of button 1 bring back DACEBF; two of button 0 then give EDCBAF and BECADF,
        // one turn short of home.
        Assert.False(board.Puzzle.IsComplete);
        board.Tap(0);
        Assert.True(board.Puzzle.IsComplete);
        Assert.Equal("ABCDEF", board.Layout());

        // A tap right after the solving one must no longer turn anything, or the solved board
        // would be broken up.
        board.Tap(0);
        Assert.Equal("ABCDEF", board.Layout());

        board.Room.Host.StepSeconds(0.35);
        Assert.All(board.Buttons, button => Assert.False(button.Enabled));
        Assert.All(board.Cells, cell => Assert.False(cell.Enabled));
        Assert.False(board.ButtonCollider(0).Enabled);
        Assert.Equal(0, board.Room.Level.GetStarCount());
        Assert.True(board.Room.Level.IsCompleteLevel());
        board.Room.Host.StepSeconds(1.1);
        Assert.Equal(0f, board.Tiles[0].GetComponent<SpriteRenderer>()!.Color.A, 3);
        Assert.Equal(GameManager.LevelState.COMPLETED, board.Room.Game.Preferences.GetLevelState(7));
    }

    /// <summary>
    /// Six cells in two rows of three. Button 0 turns cells 0, 1, 4, 3 (the left square), button 1
    /// turns 1, 2, 5, 4 (the right square); tile A to F starts home in cells 0 to 5.
    /// </summary>
    private sealed class Board : IDisposable
    {
        public Board(int[] shuffle)
        {
            Room = new ToolkitRoom();
            var boardNode = Room.Level.Node.AddChild("Board");
            for (var i = 0; i < 6; i++)
            {
                var cell = boardNode.AddChild($"Cell{i}", new TestCell());
                // Columns lie at x -1.2, 0 and 1.2 and rows at y 1 and -0.2, so neighbours are 1.2
                // apart both ways.
                cell.LocalPosition = new Vector3(((i % 3) - 1) * 1.2f, i < 3 ? 1f : -0.2f, 0f);
                var tile = cell.AddChild(((char)('A' + i)).ToString(), new SpriteRenderer("Common/gem"));
                Cells.Add(cell.GetComponent<TestCell>()!);
                Tiles.Add(tile);
                // The tile a cell starts with is also its valid one, so an unshuffled board is in
                // its solved order.
                Cells[i].validItem = tile;
            }

            Puzzle = new TestPuzzle(shuffle) { controller = Room.Level };
            Puzzle.cells.AddRange(Cells);
            // The order within a list is the direction of the turn, here clockwise around the
            // square.
            int[][] turns = [[0, 1, 4, 3], [1, 2, 5, 4]];
            for (var b = 0; b < turns.Length; b++)
            {
                var button = new TestButton { controller = Puzzle };
                button.cells.AddRange(turns[b].Select(i => Cells[i]));
                var starNode = new Node("Star", new TutorialStar());
                button.star = starNode.GetComponent<TutorialStar>();
                var node = boardNode.AddChild($"Button{b}", button, new SpriteRenderer("Common/button_red_up"), new BoxCollider2D(0.8f, 0.5f) { Enabled = false });
                node.LocalPosition = new Vector3((b * 1.2f) - 0.6f, -2f, 0f);
                node.AddChild(starNode);
                Buttons.Add(button);
                Puzzle.buttons.Add(button);
            }

            // The puzzle joins the tree only once its cells and buttons are listed, and a frame
            // runs before the test gets the board.
            boardNode.Add(Puzzle);
            Room.Host.Step();
        }

        public ToolkitRoom Room { get; }

        public List<TestCell> Cells { get; } = [];

        public List<Node> Tiles { get; } = [];

        public List<TestButton> Buttons { get; } = [];

        public TestPuzzle Puzzle { get; }

        public Collider2D ButtonCollider(int index) => Buttons[index].GetComponent<Collider2D>()!;

        /// <summary>The tile names in cell order.</summary>
        public string Layout() => string.Concat(Cells.Select(cell => cell.GetItem()?.Name ?? "-"));

        /// <summary>
        /// Clicks the buttons in the order given, repeats included, without waiting for a glide to
        /// end between two taps.
        /// </summary>
        public void Tap(params int[] buttons)
        {
            foreach (var index in buttons)
            {
                Room.Host.Click(Buttons[index].Node);
            }
        }

        public void Dispose() => Room.Dispose();
    }

    private sealed class TestCell : TurningTileCell
    {
    }

    private sealed class TestButton : TurningTileButton<TestCell, TestPuzzle>
    {
    }

    private sealed class TestPuzzle(int[] shuffle) : TurningTilePuzzle<TestButton, TestCell>
    {
        /// <summary>
        /// The indexes of the buttons to turn, in order; an empty array leaves the tiles at home.
        /// </summary>
        protected override IEnumerable<int> ShuffleTurns => shuffle;
    }
}
