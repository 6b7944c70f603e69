/*
 * Covers a maze in which arrow buttons slide a candy until something stops it. When it drops into
 * the hole, the buttons are disabled and a key appears that opens the padlock. Push presses a
 * string of arrows and lets each slide end, because a press in mid-slide does not move the candy.
 * The tests play the level to its end, including the rating page that comes before the win, and
 * check single slides, an early press and a slide into the hole.
 */
using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level040;
using Lockwork.Game.Tests.Toolkit;
using Lockwork.Game.UI;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level040Tests
{
    [Fact]
    [Playthrough(Location040.Id)]
    public void The_candy_slid_through_the_maze_into_the_hole_shows_the_key_that_opens_the_padlock()
    {
        using var room = new RoomPlay().Enter(Location040.Id);
        var candy = room.Get<Level040Candy>("Candy");
        var key = room.Find("Key");
        Assert.Equal(5, room.OpenStars);
        room.Shot("start");

        // From (0, 7) the candy goes up to (0, 4), right to (1, 4) and up to (1, 2); rows get
        // smaller towards the top.
        Push(room, "TRT");
        Assert.Equal((1, 2), (candy.column, candy.row));
        VectorAssert.Near(Location040.CellPosition(1, 2), candy.Node.Position);
        room.Shot("midway");

        Push(room, "RBRT");
        Assert.All(candy.buttons, b => Assert.False(b.Enabled));
        room.Wait(1.1);
        // The hole lies at (5, 2), and the candy has shrunk to nothing there before the key is
        // used.
        VectorAssert.Near(Location040.CellPosition(5, 2), candy.Node.Position);
        Assert.Equal(0f, candy.Node.LocalScale.X, 1e-3f);
        Assert.Equal(1f, room.AlphaOf("Key"));
        Assert.True(key.GetComponent<Collider2D>()!.Enabled);
        Assert.Equal(3, room.OpenStars);

        room.Drag("Key", onto: "Lock");
        Assert.Contains("Unlock", room.Sounds);
        Assert.Equal(2, room.OpenStars);
        // Completion is stored before the win window opens, as the rating page comes in between;
        // it has to be put off with Later before the level can count as solved here.
        Assert.True(room.Host.StepUntil(() => room.IsStoredCompleted, 4));
        Assert.False(room.IsWinWindowOpen);
        var rating = UICharacterWindow.Instance!;
        Assert.True(rating.pages[(int)UICharacterPages.ratePage].ActiveSelf);
        room.Host.Click(rating.Node.FindDeep("Later")!);
        room.Wait(1.2);
        room.ExpectSolved();
        Assert.Equal(-1f, room.Find("Lock").LocalPosition.Y, 1e-3f);
        room.RoomShot("solved");
    }

    /// <summary>
    /// The start at (0, 7) is blocked to the left and below, so L and B leave the candy in place,
    /// while TR shows that a second slide starts from where the first one stopped.
    /// </summary>
    [Theory]
    [InlineData("L", 0, 7)]
    [InlineData("B", 0, 7)]
    [InlineData("T", 0, 4)]
    [InlineData("R", 2, 7)]
    [InlineData("TR", 1, 4)]
    public void The_candy_slides_until_a_wall_or_the_rim_stops_it(string pushes, int column, int row)
    {
        using var room = new RoomPlay().Enter(Location040.Id);
        var candy = room.Get<Level040Candy>("Candy");

        Push(room, pushes);

        Assert.Equal((column, row), (candy.column, candy.row));
        VectorAssert.Near(Location040.CellPosition(column, row), candy.Node.Position);
        Assert.False(candy.isActive);
    }

    [Fact]
    public void A_push_during_a_slide_only_marks_its_button_and_taps()
    {
        using var room = new RoomPlay().Enter(Location040.Id);
        var candy = room.Get<Level040Candy>("Candy");

        room.Tap("ButtonTOP");
        room.Tap("ButtonRIGHT");
        room.Wait(0.6);

        // Had the second press been carried out or queued, the candy would be at (1, 4), as in the
        // TR case above.
        Assert.Equal((0, 4), (candy.column, candy.row));
        Assert.Equal(["Tap", "Tap"], room.Sounds);
        // Two of the five stars are gone, so the press that moved nothing still marked its button.
        Assert.Equal(3, room.OpenStars);
    }

    [Fact]
    public void A_slide_that_passes_the_hole_drops_in_it_and_keeps_the_cell_before()
    {
        using var room = new RoomPlay().Enter(Location040.Id);
        var candy = room.Get<Level040Candy>("Candy");
        // Puts the candy one row below the hole at (5, 2), so a single push upwards must meet it.
        candy.column = 5;
        candy.row = 3;

        room.Tap("ButtonTOP");
        room.Wait(0.6);

        // The cell fields keep the last cell before the hole, while the node itself ends up in it,
        // so the two differ here.
        Assert.Equal((5, 3), (candy.column, candy.row));
        VectorAssert.Near(Location040.CellPosition(5, 2), candy.Node.Position);
        Assert.All(candy.buttons, b => Assert.False(b.Enabled));
    }

    /// <summary>Presses the arrow buttons in turn (L, T, R, B), letting each slide finish.</summary>
    private static void Push(RoomPlay room, string pushes)
    {
        foreach (var push in pushes)
        {
            // A letter other than L, T or R presses the bottom button.
            room.Tap(push switch
            {
                'L' => "ButtonLEFT",
                'T' => "ButtonTOP",
                'R' => "ButtonRIGHT",
                _ => "ButtonBOTTOM",
            });
            room.Wait(0.6);
        }
    }
}
