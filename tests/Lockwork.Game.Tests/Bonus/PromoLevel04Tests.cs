/*
 * Plays the bonus room in which a marble has to light every tile of a board. The steps depend on
 * each other: the leaves cover the button, the button lowers the board, and the cloth must wipe
 * off the mud before the marble obeys swipes. LowerBoard and WakeMarble bring the room to those
 * points for the shorter tests, and WipeMud does the rubbing in one long drag.
 */
using System.Numerics;
using Lockwork.Engine.Physics;
using Lockwork.Game.Bonus.PromoLevel04;
using Lockwork.Game.Tests.Levels;

namespace Lockwork.Game.Tests.Bonus;

public sealed class PromoLevel04Tests
{
    private static readonly Vector2 Left = new(-1f, 0f);
    private static readonly Vector2 Right = new(1f, 0f);
    private static readonly Vector2 Up = new(0f, 1f);
    private static readonly Vector2 Down = new(0f, -1f);

    /// <summary>The marble's way round the board: every tile lit, never stuck before the end.</summary>
    private static readonly Vector2[] Solution = [Left, Down, Left, Up, Left, Up, Right, Down, Left, Up, Right, Down];

    [Fact]
    [Playthrough(4, Bonus = true)]
    public void Leaves_aside_the_button_lowers_the_board_the_cloth_wakes_the_marble_and_a_full_path_opens_the_door()
    {
        using var play = new BonusPlay().Enter(4);
        var game = play.Get<PromoLevel04Game>("Board");
        var button = play.Find("PanelButton");
        play.Shot("PromoLevel04_start");

        // Under the leaves the button takes no taps.
        Assert.False(button.GetComponent<Collider2D>()!.Enabled);
        play.DragTo("Leaves", play.Find("Leaves").Position + new Vector3(1.4f, 0f, 0f));
        play.Wait(0.9);
        Assert.Equal(0f, play.AlphaOf("Leaves"));
        Assert.True(button.GetComponent<Collider2D>()!.Enabled);

        play.Tap("PanelButton");
        play.Wait(1.1);
        Assert.Equal(PromoLevel04Game.ShownY, game.Node.Position.Y, 3);
        Assert.False(button.GetComponent<Collider2D>()!.Enabled);

        // The marble sleeps under the mud: swipes do nothing yet.
        var marble = play.Find("Marble");
        var start = marble.Position;
        // Left is a direction that leaves the board in place; an upward swipe would put it away
        // while the marble sleeps.
        play.Swipe("Board", Left);
        Assert.Equal(start, marble.Position);

        WipeMud(play);
        Assert.Equal(0f, play.AlphaOf("Dirt"));
        Assert.True(game.isPlayerActive);
        Assert.Contains("Cleaning", play.Sounds);
        play.Wait(0.4);
        Assert.Equal(0f, play.AlphaOf("Cloth"));
        Assert.Equal(1f, play.AlphaOf("Marble"));

        for (var i = 0; i < Solution.Length; i++)
        {
            play.Swipe("Board", Solution[i]);
            // The pause after the sixth swipe serves the picture only; the other swipes follow one
            // another without waiting.
            if (i == 5)
            {
                play.Wait(0.4);
                play.Shot("PromoLevel04_mid");
            }
        }

        Assert.True(game.Check());
        Assert.Contains("Magic", play.Sounds);
        // The path is complete at once, but the level is not: the board first has to rise out of
        // sight, which the longer wait below allows for.
        Assert.DoesNotContain("CompleteLevel", play.Sounds);
        play.Wait(2.6);
        Assert.Equal(PromoLevel04Game.HiddenY, game.Node.Position.Y, 3);
        Assert.Contains("CompleteLevel", play.Sounds);
        Assert.Equal(1f, play.AlphaOf("OpenDoor"));
        Assert.Equal(1, play.Interstitials);
        play.Shot("PromoLevel04_solved");
    }

    [Fact]
    public void The_marble_slides_as_far_as_it_can_turns_at_right_angles_and_a_dead_end_resets_the_board()
    {
        using var play = new BonusPlay().Enter(4);
        var game = WakeMarble(play);
        var marble = game.player;

        // The marble starts at (4, 1) and y grows downwards, so up takes it to (4, 0) and left
        // along the top row to (0, 0).
        play.Swipe("Board", Up);
        play.Swipe("Board", Left);
        Assert.Equal((0, 0), (marble.x, marble.y));
        play.Swipe("Board", Down);
        Assert.Equal((0, 2), (marble.x, marble.y));

        // Straight back up would move it, but after a vertical slide only a sideways swipe counts.
        play.Swipe("Board", Up);
        Assert.Equal((0, 2), (marble.x, marble.y));

        play.Swipe("Board", Right);
        Assert.Equal((5, 2), (marble.x, marble.y));
        // The four slides entered 1 + 4 + 2 + 5 = 12 tiles; the ignored swipe added none.
        Assert.Equal(12, LitCount(game));

        // Up into the corner: nothing unlit beside it, so the board starts over.
        play.Swipe("Board", Up);
        // The marble is back on its starting tile, with no tile lit and no direction blocked, so
        // the next swipe is judged like the first.
        Assert.Equal((4, 1), (marble.x, marble.y));
        Assert.Equal(0, LitCount(game));
        Assert.False(game.isTopSlideBlock || game.isDownSlideBlock || game.isLeftSlideBlock || game.isRightSlideBlock);
        // Z is levelled on both sides so that only the place on the board is compared, not the
        // depth.
        Assert.Equal(play.Find("Dirt").Position with { Z = 0f }, marble.Node.Position with { Z = 0f });
        Assert.DoesNotContain("Magic", play.Sounds);
    }

    [Fact]
    public void Before_the_marble_wakes_an_upward_swipe_puts_the_board_away_and_a_released_cloth_slides_back()
    {
        using var play = new BonusPlay().Enter(4);
        LowerBoard(play);
        var cloth = play.Find("Cloth");
        var clothStart = cloth.Position;

        // One short pass wipes off only part of the mud, so the marble still sleeps when the cloth
        // is let go and the upward swipe below acts on the board.
        play.Host.DragPath(cloth, [play.Find("Dirt").Position, play.Find("Dirt").Position + new Vector3(0.3f, 0f, 0f)]);
        play.Wait(0.4);
        Assert.Equal(clothStart, cloth.Position);
        Assert.InRange(play.AlphaOf("Dirt"), 0.1f, 0.99f);

        play.Swipe("Board", Up);
        play.Wait(1.1);
        Assert.Equal(PromoLevel04Game.HiddenY, play.Find("Board").Position.Y, 3);
        Assert.True(play.Find("PanelButton").GetComponent<Collider2D>()!.Enabled);

        play.Tap("PanelButton");
        play.Wait(1.1);
        Assert.Equal(PromoLevel04Game.ShownY, play.Find("Board").Position.Y, 3);
    }

    /// <summary>
    /// Needs a freshly entered room. The leaves go first because the button takes no taps beneath
    /// them, and each wait lets the movement before it finish.
    /// </summary>
    private static void LowerBoard(BonusPlay play)
    {
        play.DragTo("Leaves", play.Find("Leaves").Position + new Vector3(1.4f, 0f, 0f));
        play.Wait(0.9);
        play.Tap("PanelButton");
        play.Wait(1.1);
    }

    private static PromoLevel04Game WakeMarble(BonusPlay play)
    {
        LowerBoard(play);
        WipeMud(play);
        play.Wait(0.4);
        return play.Get<PromoLevel04Game>("Board");
    }

    /// <summary>
    /// An empty place in the grid is null, and its missing type does not equal Active, so it is not
    /// counted.
    /// </summary>
    private static int LitCount(PromoLevel04Game game) => game.cells.Cast<PromoLevel04Cell?>().Count(cell => cell?.type == CellType.Active);

    /// <summary>Rubs the cloth back and forth over the mud, one pointer move a frame.</summary>
    private static void WipeMud(BonusPlay play)
    {
        // Builds 16 strokes of 7 points, each 0.6 wide about the middle of the mud. Odd strokes
        // run backwards: stroke 0 ends at +0.3, where stroke 1 begins, so the cloth never jumps
        // across.
        var mud = play.Find("Dirt").Position;
        var strokes = new List<Vector3>();
        for (var stroke = 0; stroke < 16; stroke++)
        {
            for (var step = -3; step <= 3; step++)
            {
                var x = stroke % 2 == 0 ? step : -step;
                strokes.Add(mud + new Vector3(x * 0.1f, 0f, 0f));
            }
        }

        // All strokes belong to one drag, because a released cloth slides back to its place.
        play.Host.DragPath(play.Find("Cloth"), strokes);
    }
}
