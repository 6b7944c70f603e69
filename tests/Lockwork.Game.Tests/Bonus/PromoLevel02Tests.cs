/*
 * Plays the bonus room whose sliding board merges pairs of fruit into higher stages. One test
 * solves the room from the button to the key, with PlayBoardToTheEnd making the swipes. The board
 * tests start from BoardInPlay, usually lay out their own fruit with Arrange, then swipe or call
 * AddedItem and read the cells back. Replacing the controller's Random fixes the draws wherever
 * the result depends on them.
 */
using System.Numerics;
using Lockwork.Engine.Physics;
using Lockwork.Game.Bonus.PromoLevel02;
using Lockwork.Game.Tests.Levels;
using Stage = Lockwork.Game.Bonus.PromoLevel02.PromoLevel02ItemType;

namespace Lockwork.Game.Tests.Bonus;

public sealed class PromoLevel02Tests
{
    private static readonly Vector2 Left = new(-1f, 0f);
    private static readonly Vector2 Right = new(1f, 0f);
    private static readonly Vector2 Up = new(0f, 1f);
    private static readonly Vector2 Down = new(0f, -1f);

    [Fact]
    [Playthrough(2, Bonus = true)]
    public void The_button_brings_the_board_whose_melon_brings_the_table_the_pin_smashes_it_and_its_key_opens_the_door()
    {
        using var play = new BonusPlay().Enter(2);
        var controller = play.Get<PromoLevel02Controller>("Cells");
        // Set before the button brings the board, so that the draws during play come from a fixed
        // seed and the playthrough takes the same course on each run.
        controller.Random = new Random(2);
        play.Shot("PromoLevel02-start");

        play.Tap("Button");
        Assert.Equal("Tap", play.Sounds[^1]);
        Assert.True(play.Find("Board").ActiveInHierarchy);
        Assert.False(play.Get<Collider2D>("Button").Enabled);
        play.Host.Step();
        Assert.Equal(2, FruitOnBoard(controller));

        // The pin does nothing to the watermelon before the board is done.
        play.Drag("RollingPin", "Watermelon");
        play.Wait(0.35);
        Assert.True(play.Find("RollingPin").ActiveSelf);

        PlayBoardToTheEnd(play, controller);
        play.Shot("PromoLevel02-mid");
        Assert.Equal("Magic", play.Sounds[^1]);
        Assert.False(play.Get<Collider2D>("Cells").Enabled);
        // The finished board has to go and the table has to come out before the pin can work, so
        // the same drag that did nothing earlier is repeated only after this wait.
        play.Wait(1.55);
        Assert.False(play.Find("Board").ActiveSelf);
        Assert.True(play.Find("TableWatermelon").ActiveSelf);

        play.Drag("RollingPin", "Watermelon");
        play.Wait(0.65);
        Assert.Equal("BreakWood", play.Sounds[^1]);
        Assert.False(play.Find("Watermelon").ActiveSelf);
        Assert.True(play.Find("WatermelonCrashed").ActiveSelf);
        Assert.False(play.Find("RollingPin").ActiveSelf);

        // Taken just before the key is used, so that only the interstitial of the opened door is
        // counted.
        var interstitials = play.Interstitials;
        play.Drag("Key", "OpenDoor");
        Assert.Equal("CompleteLevel", play.Sounds[^1]);
        Assert.False(play.Find("Key").ActiveSelf);
        play.Wait(0.55);
        Assert.Equal(1f, play.AlphaOf("OpenDoor"));
        Assert.Equal(interstitials + 1, play.Interstitials);
        play.Shot("PromoLevel02-solved");
    }

    [Fact]
    public void A_pair_merges_and_then_merges_again_with_the_fruit_of_its_new_stage_in_one_swipe()
    {
        using var play = BoardInPlay();
        var controller = play.Get<PromoLevel02Controller>("Cells");
        // Swiping left, the two first-stage fruit become a second-stage one in column 0; the
        // second-stage fruit from column 2 then slides over column 1 and merges with it into a
        // third-stage one.
        Arrange(controller, (0, 0, Stage.FIRST_STAGE), (0, 1, Stage.FIRST_STAGE), (0, 2, Stage.SECOND_STAGE));
        // With a fixed draw the new fruit cannot land on cell (0, 2) by chance, which would break
        // the null check below.
        controller.Random = new FixedDraws(0);

        play.Swipe("Cells", Left);

        Assert.Equal(Stage.THIRD_STAGE, controller.GetCell(0, 0).GetChild()!.itemType);
        Assert.Null(controller.GetCell(0, 2).GetChild());

        // The third fruit moved before it merged, so a new fruit came.
        Assert.Equal(2, FruitOnBoard(controller));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_swipe_that_only_merges_or_moves_nothing_brings_no_fruit(bool pair)
    {
        using var play = BoardInPlay();
        var controller = play.Get<PromoLevel02Controller>("Cells");
        // Row 3 is the bottom one. In the pair case the fruit at (2, 3) merges straight into its
        // neighbour at (3, 3) without sliding over a free cell first; in the other case the single
        // fruit already lies at the bottom. Either way one fruit is left and none is added.
        Arrange(controller, pair ? [(3, 3, Stage.FIRST_STAGE), (2, 3, Stage.FIRST_STAGE)] : [(3, 3, Stage.THIRD_STAGE)]);

        play.Swipe("Cells", Down);

        Assert.Equal(1, FruitOnBoard(controller));
        Assert.Equal(pair ? Stage.SECOND_STAGE : Stage.THIRD_STAGE, controller.GetCell(3, 3).GetChild()!.itemType);
    }

    [Fact]
    public void A_new_fruit_lands_only_on_a_free_cell_and_none_comes_when_the_board_is_full()
    {
        using var play = BoardInPlay();
        var controller = play.Get<PromoLevel02Controller>("Cells");
        // Fifteen fruit fill the cells from (0, 0) to (3, 2) and leave only (3, 3) free. The
        // stages alternate like a chessboard: k = 0 gives the first stage, k = 1 the second, and k
        // = 4, which starts row 1, the second again.
        var cells = Enumerable.Range(0, 15).Select(k => (k / 4, k % 4, k % 2 == (k / 4 % 2) ? Stage.FIRST_STAGE : Stage.SECOND_STAGE)).ToArray();
        Arrange(controller, cells);

        controller.AddedItem();
        Assert.NotNull(controller.GetCell(3, 3).GetChild());
        Assert.All(controller.cellsOnLine, c => Assert.Equal(1, c.Node.ChildCount));

        // An unchanged pool shows that no fruit was taken for the full board, and the child counts
        // show that none was stacked on an occupied cell.
        var pooled = controller.itemsOnStack.Count;
        controller.AddedItem();
        Assert.Equal(pooled, controller.itemsOnStack.Count);
        Assert.All(controller.cellsOnLine, c => Assert.Equal(1, c.Node.ChildCount));
    }

    /// <summary>
    /// The cases sit on both sides of the limit: 7 still gives the first stage, while 8 and 9 give
    /// the second.
    /// </summary>
    [Theory]
    [InlineData(7, Stage.FIRST_STAGE)]
    [InlineData(8, Stage.SECOND_STAGE)]
    [InlineData(9, Stage.SECOND_STAGE)]
    public void Two_draws_in_ten_bring_a_second_stage_fruit(int draw, Stage expected)
    {
        using var play = BoardInPlay();
        var controller = play.Get<PromoLevel02Controller>("Cells");
        // Called without fruit, this only clears away what the room put on the board at the start,
        // so the fruit added below is the single one to be found.
        Arrange(controller);
        controller.Random = new FixedDraws(draw);

        controller.AddedItem();

        Assert.Equal(expected, controller.cellsOnLine.Single(c => c.GetChild() is not null).GetChild()!.itemType);
    }

    /// <summary>The room with the board brought out by its button.</summary>
    private static BonusPlay BoardInPlay()
    {
        var play = new BonusPlay().Enter(2);
        play.Tap("Button");
        // After this frame the two starting fruit are on the board, so a later Arrange can clear
        // them before it lays out its own.
        play.Host.Step();
        return play;
    }

    /// <summary>Empties the board into the pool and lays out the given fruit.</summary>
    private static void Arrange(PromoLevel02Controller controller, params (int Row, int Column, Stage Stage)[] fruit)
    {
        // Clearing comes first because the pool supplies the new layout: a fruit reset here can be
        // popped again below.
        foreach (var cell in controller.cellsOnLine)
        {
            cell.GetChild()?.ResetType();
        }

        foreach (var (row, column, stage) in fruit)
        {
            var item = controller.itemsOnStack.Pop();
            item.SetType(stage);
            // Without keeping its world place the fruit takes on its cell's frame, and the zero
            // position then centres it there.
            item.Node.SetParent(controller.GetCell(row, column).Node, keepWorld: false);
            item.Node.LocalPosition = Vector3.Zero;
        }
    }

    private static int FruitOnBoard(PromoLevel02Controller controller) => controller.cellsOnLine.Count(c => c.GetChild() is not null);

    /// <summary>
    /// Writes one character for each cell, in the order of cellsOnLine: a dot for an empty cell,
    /// otherwise a digit one above the item type's number, so type 0 reads as 1. Equal strings
    /// before and after a swipe mean that it changed nothing.
    /// </summary>
    private static string Board(PromoLevel02Controller controller) =>
        string.Concat(controller.cellsOnLine.Select(c => c.GetChild() is { } item ? (char)('1' + (int)item.itemType) : '.'));

    /// <summary>Swipes down and left, and right or up when those move nothing, until a fruit reaches the fourth stage.</summary>
    private static void PlayBoardToTheEnd(BonusPlay play, PromoLevel02Controller controller)
    {
        // Each round makes at most one swipe that changes the board and then starts again from
        // down, so up is tried only when the other three directions do nothing. The limit of 400
        // rounds ends a blocked board, and the assertion then prints its layout.
        for (var swipe = 0; swipe < 400 && !controller.IsComplete; swipe++)
        {
            foreach (var direction in new[] { Down, Left, Right, Up })
            {
                var before = Board(controller);
                play.Swipe("Cells", direction);
                if (controller.IsComplete || Board(controller) != before)
                {
                    break;
                }
            }
        }

        Assert.True(controller.IsComplete, $"the board stuck at {Board(controller)}");
    }

    /// <summary>Draws that always give the same number (within the range asked for).</summary>
    private sealed class FixedDraws(int value) : Random
    {
        /// <summary>
        /// The cap keeps the result in range: a value of 9 asked for with maxValue 4 gives 3. Only
        /// this overload is fixed, so the number holds just for draws made through it.
        /// </summary>
        public override int Next(int maxValue) => Math.Min(value, maxValue - 1);
    }
}
