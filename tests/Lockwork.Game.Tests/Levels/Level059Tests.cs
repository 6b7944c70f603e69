/*
 * Tests a sliding puzzle in which swipes move a sun one cell at a time across a board with two
 * wall layouts. The switch trades the layouts but refuses while the sun stands where the other
 * layout has a wall. Reaching the exit solves the room under either layout. The sun is a child of
 * its current cell, and CellOfSun reads the position from there.
 */
using System.Numerics;
using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level059;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level059Tests
{
    [Fact]
    [Playthrough(Location059.Id)]
    public void The_sun_reaches_the_exit_by_trading_the_walls_three_times()
    {
        using var room = new RoomPlay().Enter(Location059.Id);
        var switcher = room.Get<Level059Switch>("Switch");
        room.Shot("start");

        // A wall blocks this swipe in layout 0, so the sun stays at (0, 5) until the switch is
        // used.
        Swipe(room, 0f, 1f);
        Assert.Equal((0, 5), CellOfSun(room));

        room.Tap("Switch");
        Assert.Equal(1, switcher.GetCurrentFieldId());
        room.Wait(0.6);
        Assert.Equal(1f, room.AlphaOf("Picture1"));

        // In layout 1 the path is (1, 5), (2, 5), (2, 4), (3, 4), (3, 3): an upward swipe lowers
        // the row number.
        foreach (var (x, y) in new[] { (1f, 0f), (1f, 0f), (0f, 1f), (1f, 0f), (0f, 1f) })
        {
            Swipe(room, x, y);
        }

        Assert.Equal((3, 3), CellOfSun(room));
        room.Tap("Switch");
        room.Wait(0.6);
        Swipe(room, 1f, 0f);
        Swipe(room, 1f, 0f);
        room.Shot("midway");
        room.Tap("Switch");
        room.Wait(0.6);
        Swipe(room, 0f, 1f);
        Swipe(room, 0f, 1f);
        Assert.Equal((5, 1), CellOfSun(room));
        room.ExpectUnsolved();

        Swipe(room, 0f, 1f);
        room.Wait(0.6);
        Assert.Contains("Spell", room.Sounds);
        Assert.False(room.Get<Collider2D>("Switch").Enabled);
        Assert.Equal(0, room.OpenStars);
        room.ExpectSolved();
        room.RoomShot("solved");
    }

    [Fact]
    public void A_swipe_into_a_wall_or_off_the_board_leaves_the_sun_where_it_is()
    {
        using var room = new RoomPlay().Enter(Location059.Id);

        Swipe(room, -1f, 0f);
        Swipe(room, 0f, -1f);
        Swipe(room, 1f, 0f);
        Swipe(room, 0f, 1f);

        Assert.Equal((0, 5), CellOfSun(room));
        // Zero means centred on its cell, so a refused swipe leaves no offset behind.
        Assert.Equal(Vector3.Zero, room.Find("Sun").LocalPosition);
        // Refused swipes still make the tap sound, one each.
        Assert.Equal(4, room.Sounds.Count(sound => sound == "Tap"));
    }

    [Fact]
    public void The_switch_only_plays_an_error_while_the_sun_stands_where_the_other_layout_has_a_wall()
    {
        using var room = new RoomPlay().Enter(Location059.Id);
        var switcher = room.Get<Level059Switch>("Switch");
        room.Tap("Switch");
        room.Wait(0.6);
        // Reaches (1, 5), which is free in layout 1 but walled in layout 0, as the blocked right
        // swipe in the test above shows.
        Swipe(room, 1f, 0f);

        room.Tap("Switch");

        Assert.Equal((1, 5), CellOfSun(room));
        Assert.Equal(1, switcher.fieldState);
        Assert.Equal("Error", room.Sounds[^1]);
        Assert.Equal(1f, room.AlphaOf("Picture1"));
    }

    [Fact]
    public void Swiping_onto_the_exit_solves_the_room_without_the_switch()
    {
        using var room = new RoomPlay().Enter(Location059.Id);
        var sun = room.Find("Sun");
        // Puts the sun one step below the exit. With keepWorld false it keeps its local offset and
        // so lands on the new cell.
        sun.SetParent(room.Find("Field0/Cell51"), keepWorld: false);

        Swipe(room, 0f, 1f);

        Assert.Equal(0, room.Get<Level059Switch>("Switch").fieldState);
        room.ExpectSolved();
    }

    private static void Swipe(RoomPlay room, float x, float y)
    {
        room.DragBy("Board", x, y);
        // Lets the move end before the next swipe or check.
        room.Wait(0.6);
    }

    private static (int Column, int Row) CellOfSun(RoomPlay room)
    {
        var cell = room.Find("Sun").Parent!.GetComponent<Level059Cell>()!;
        return (cell.column, cell.row);
    }
}
