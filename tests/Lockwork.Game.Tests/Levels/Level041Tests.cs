/*
 * Plays the curtained-window room through RoomPlay, which taps windows by node name and advances
 * game time with Wait. The walkthrough opens the windows in the order moon, flake, sun, star, and
 * the other tests cover ignored taps, a wrong symbol and a repeated one. Timing matters: taps
 * count once the opening animation has shut the curtains, which the tests allow 2.2 seconds for.
 */
using Lockwork.Engine.Rendering;
using Lockwork.Game.Levels.Level041;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level041Tests
{
    [Fact]
    [Playthrough(Location041.Id)]
    public void Reopening_the_windows_in_the_scroll_order_opens_the_door()
    {
        using var room = new RoomPlay().Enter(Location041.Id);
        room.Shot("start");
        Assert.Equal(1f, Curtain(room, "sun").openedRend.Color.A);

        room.Wait(2.2);
        Assert.All(Windows(room), w => Assert.Equal(1f, w.closedRend.Color.A));
        Assert.Equal(4, room.OpenStars);

        room.Tap("Window_moon");
        room.Tap("Window_flake");
        room.Wait(0.7);
        room.Shot("midway");
        Assert.Equal(1f, Curtain(room, "moon").openedRend.Color.A);
        Assert.Equal(0f, Curtain(room, "sun").openedRend.Color.A);

        room.Tap("Window_sun");
        room.Tap("Window_star");

        Assert.Equal(["Leaves", "Leaves", "Leaves", "Leaves"], room.Sounds);
        Assert.Equal(0, room.OpenStars);
        room.ExpectSolved();
        room.RoomShot("solved");
    }

    [Fact]
    public void Taps_do_nothing_before_the_curtains_close_and_while_a_wrong_entry_resets()
    {
        using var room = new RoomPlay().Enter(Location041.Id);
        room.Tap("Window_moon");
        Assert.Empty(room.Sounds);

        room.Wait(2.2);
        // Star comes last in the order, so as a first tap it is wrong: the window still opens with
        // its sound and the error follows.
        room.Tap("Window_star");
        Assert.Equal(["Leaves", "Error"], room.Sounds);

        // The reset after the error is still running, so this tap adds no sound; 1.2 seconds later
        // the same tap is accepted.
        room.Tap("Window_moon");
        Assert.Equal(["Leaves", "Error"], room.Sounds);

        room.Wait(1.2);
        Assert.All(Windows(room), w => Assert.Equal(1f, w.closedRend.Color.A));
        room.Tap("Window_moon");
        Assert.Equal(["Leaves", "Error", "Leaves"], room.Sounds);
    }

    /// <summary>
    /// The second tap on moon is judged as the next entry, where flake is due, so it ends in an
    /// error.
    /// </summary>
    [Fact]
    public void An_open_window_tapped_again_adds_its_symbol_again()
    {
        using var room = new RoomPlay().Enter(Location041.Id);
        room.Wait(2.2);

        room.Tap("Window_moon");
        room.Tap("Window_moon");

        Assert.Equal(["Leaves", "Leaves", "Error"], room.Sounds);
    }

    private static IEnumerable<Level041Button> Windows(RoomPlay room) =>
        room.Find("Windows").GetComponent<Level041ButtonController>()!.buttons;

    private static Level041Button Curtain(RoomPlay room, string symbol) => room.Get<Level041Button>($"Window_{symbol}");
}
