/*
 * Tests a tilting board of cells on which pieces move one step at a time towards the side that
 * gravity points to. Earth blocks are dragged out of the way so that the two drops reach the
 * pools, while a drop near the flame turns to steam and resets the board. The direction comes from
 * the accelerometer or the arrow keys, and board.timer counts down to the next step. Several tests
 * set that timer, high to hold the board still and low to force a step, so that one step can be
 * examined alone. In cell names the first digit is the column and the second the row, counted from
 * the top.
 */
using System.Numerics;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level050;
using Lockwork.Game.UI;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level050Tests
{
    private static readonly Vector3 Upright = new(0f, -1f, 0f);

    [Fact]
    [Playthrough(Location050.Id)]
    public void Earth_taken_from_under_the_drops_lets_them_fall_into_the_pools()
    {
        using var play = new RoomPlay().Enter(Location050.Id);
        var board = play.Get<Level050CellsController>("Board");
        play.Host.SetAcceleration(Upright);
        play.Wait(1.5);
        // An upright board settles at 360 degrees, not at 0.
        Assert.Equal(360f, board.angle, 1e-3f);
        Assert.Equal(2, play.OpenStars);
        Assert.Same(play.Find("Cell01"), play.Find("Water").Parent);
        play.Shot("start");

        // Earth1 lies in Cell02, right under the drop in Cell01. With it gone, Water falls four
        // cells to Cell05, while Water1 in the next column stays put until Earth2 is moved.
        play.Drag("Earth1", onto: "Cell42");
        Assert.Same(play.Find("Cell42"), play.Find("Earth1").Parent);
        play.Wait(4.5);
        Assert.Same(play.Find("Cell05"), play.Find("Water").Parent);
        Assert.Same(play.Find("Cell11"), play.Find("Water1").Parent);
        play.Shot("midway");

        play.Drag("Earth2", onto: "Cell52");
        play.Wait(4.5);
        Assert.Same(play.Find("Cell15"), play.Find("Water1").Parent);
        Assert.True(board.isComplete);
        Assert.False(play.Get<Collider2D>("Earth1").Enabled);
        Assert.Equal(0, play.OpenStars);
        Assert.DoesNotContain("Steam", play.Sounds);

        // Finishing this level brings up the rating page in place of the win window, so the test
        // has to choose Later before the win can show.
        Assert.True(play.Host.StepUntil(() => play.IsStoredCompleted, 3));
        var rate = UICharacterWindow.Instance!;
        Assert.True(rate.pages[(int)UICharacterPages.ratePage].ActiveSelf);
        Assert.False(play.IsWinWindowOpen);
        play.Wait(0.6);
        play.Host.Click(rate.pages[(int)UICharacterPages.ratePage].FindDeep("Later")!);
        play.Wait(1.2);
        play.ExpectSolved();
        play.RoomShot("solved");
    }

    [Fact]
    public void Tipping_the_drops_up_against_the_flame_boils_them_off_and_resets_the_board()
    {
        using var play = new RoomPlay().Enter(Location050.Id);
        var board = play.Get<Level050CellsController>("Board");
        // Moving a block first gives the reset something to undo: Earth1 must be back in Cell02
        // afterwards.
        play.Drag("Earth1", onto: "Cell42");
        board.timer = 0.5f;
        play.Host.SetAcceleration(new Vector3(0f, 1f, 0f));
        play.Wait(0.6 + 0.35);

        Assert.Contains("Steam", play.Sounds);
        // The reset starts the countdown again, so shortly afterwards it still stands close to 2
        // seconds.
        Assert.InRange(board.timer, 1.8f, 2f);
        Assert.Same(play.Find("Cell02"), play.Find("Earth1").Parent);
        Assert.Same(play.Find("Cell11"), play.Find("Water1").Parent);
        Assert.Same(play.Find("Cell20"), play.Find("Fire").Parent);
    }

    /// <summary>
    /// The flame starts in Cell20, in the top row. Left and right take it to the neighbouring
    /// columns, up is stopped by the border and down by a piece. In the last case the device lies
    /// almost flat, and the larger sideways part, 0.05 against 0.02, decides.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f, "Cell10")]
    [InlineData(1f, 0f, "Cell30")]
    [InlineData(0f, 1f, "Cell20")]
    [InlineData(0f, -1f, "Cell20")]
    [InlineData(0.05f, -0.02f, "Cell30")]
    public void The_tilt_picks_the_step_and_a_step_against_the_border_or_a_piece_is_not_taken(float ax, float ay, string fireCell)
    {
        using var play = new RoomPlay().Enter(Location050.Id);
        var board = play.Get<Level050CellsController>("Board");
        play.Wait(0.4);
        // Keeps the timed step from running, so the direct call to MoveItems is the one move made.
        board.timer = 10f;
        play.Host.SetAcceleration(new Vector3(ax, ay, ay == -0.02f ? -1f : 0f));
        play.Host.Step();

        board.MoveItems();

        Assert.Same(play.Find(fireCell), play.Find("Fire").Parent);
    }

    /// <summary>
    /// After 0.8 seconds the lean has passed 45 degrees and the step goes sideways; after 0.3 it
    /// has not, and the flame stays. Left boils a drop, so Cell20 there is the flame's place after
    /// the reset, while right moves it to Cell30 without steam.
    /// </summary>
    [Theory]
    [InlineData(0.8, 45f, 135f, "Cell20", true, Key.Left)]
    [InlineData(0.8, 225f, 315f, "Cell30", false, Key.Right)]
    [InlineData(0.3, 0f, 45f, "Cell20", false, Key.Left)]
    public void The_arrow_keys_alone_tip_the_board_sideways(double seconds, float minAngle, float maxAngle, string fireCell, bool boils, Key key)
    {
        using var play = new RoomPlay().Enter(Location050.Id);
        var board = play.Get<Level050CellsController>("Board");
        play.Wait(0.4);

        Assert.InRange(LeanAndStep(play, board, seconds, key), minAngle, maxAngle);
        Assert.Equal(boils, play.Sounds.Contains("Steam"));
        Assert.Same(play.Find(fireCell), play.Find("Fire").Parent);
    }

    [Fact]
    public void Rolled_on_past_the_side_the_board_turns_upside_down_and_the_drops_rise_into_the_flame()
    {
        using var play = new RoomPlay().Enter(Location050.Id);
        var board = play.Get<Level050CellsController>("Board");
        play.Drag("Earth1", onto: "Cell42");

        // Twice the holding time carries the board beyond 135 degrees, where the step goes upwards
        // instead of sideways.
        Assert.InRange(LeanAndStep(play, board, 1.6, Key.Left), 135f, 225f);
        Assert.Contains("Steam", play.Sounds);
        Assert.Same(play.Find("Cell02"), play.Find("Earth1").Parent);
    }

    /// <summary>Holds the keys, lets one gravity step run while they are held, then lets go; answers the board's angle at the step.</summary>
    private static float LeanAndStep(RoomPlay play, Level050CellsController board, double seconds, params Key[] keys)
    {
        var keyboard = play.Host.World.System<KeyboardSystem>();
        // Puts the next step off while the board turns; otherwise pieces could move before the
        // lean is reached.
        board.timer = 10f;
        foreach (var key in keys)
        {
            keyboard.Feed(key, true);
        }

        play.Wait(seconds);
        // Read before the step, since a step that boils a drop resets the board.
        var leaning = board.angle;
        // Zero makes the step due at once, with the keys still down so the lean is kept; the high
        // value set afterwards prevents a second step.
        board.timer = 0f;
        play.Wait(0.4);
        board.timer = 10f;
        foreach (var key in keys)
        {
            keyboard.Feed(key, false);
        }

        play.Wait(0.05);
        return leaning;
    }

    /// <summary>
    /// The limit itself is excluded: 0.6 apart is quiet and 0.59 gives steam.
    /// </summary>
    [Theory]
    [InlineData(0.6f, false)]
    [InlineData(0.59f, true)]
    public void Water_and_fire_react_only_closer_than_six_tenths(float apart, bool reacts)
    {
        using var play = new RoomPlay().Enter(Location050.Id);
        var board = play.Get<Level050CellsController>("Board");
        play.Wait(0.4);
        var water = play.Find("Water");
        // Moves the flame beside the drop in world space without changing its cell, so Check is
        // judged on distance and not on cells.
        play.Find("Fire").Position = water.Position - new Vector3(apart, 0f, 0f);

        board.Check();

        Assert.Equal(reacts, play.Sounds.Contains("Steam"));
    }

    [Fact]
    public void An_earth_block_dropped_on_a_taken_cell_glides_back_to_its_own()
    {
        using var play = new RoomPlay().Enter(Location050.Id);
        var earth = play.Find("Earth1");

        // Iron2 fills its cell, so the drop is refused; after the glide the block sits at the
        // centre of Cell02, its local position zero.
        play.Drag("Earth1", onto: "Iron2");
        play.Wait(0.6);

        Assert.Same(play.Find("Cell02"), earth.Parent);
        Assert.Equal(0f, earth.LocalPosition.X, 1e-4f);
        Assert.Equal(0f, earth.LocalPosition.Y, 1e-4f);
    }
}
