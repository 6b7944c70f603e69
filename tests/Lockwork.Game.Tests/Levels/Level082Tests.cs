/*
 * Plays the scroll room, where four rows of buttons each take one pressed symbol and the right
 * four open the door. The tests press buttons by name and read IsPressed, the button's alpha and
 * the controller's IsComplete. They cover the plain order from the first row down, the limit of
 * one button per row, and rows filled in another order with a mistake put right.
 */
using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level082;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level082Tests
{
    [Fact]
    [Playthrough(Location082.Id)]
    public void Pressing_the_scrolls_symbols_row_by_row_opens_the_door()
    {
        using var room = new RoomPlay().Enter(Location082.Id);
        Assert.Equal(4, room.OpenStars);
        Assert.Equal(0f, room.AlphaOf("ButtonTRIANGLE"));
        room.Shot("start");

        room.Tap("ButtonTRIANGLE");
        room.Tap("ButtonBOTTOM_SHADED");
        room.Wait(0.4);
        Assert.True(room.Get<Level082Button>("ButtonTRIANGLE").IsPressed);
        Assert.Equal(0.3f, room.AlphaOf("ButtonTRIANGLE"), 3);
        Assert.Contains("AxeHit", room.Sounds);
        room.Shot("midway");

        room.Tap("ButtonMIDDLE_CIRCLE");
        // Three of the four rows are right at this point, which must not be enough.
        room.ExpectUnsolved();
        room.Tap("ButtonSMALL_SIZE");

        room.ExpectSolved();
        Assert.Equal(0, room.OpenStars);
        Assert.False(room.Get<Collider2D>("ButtonCIRCLE").Enabled);
        // The pressed buttons glow at 0.3 while in use; this wait lets them fade back to 0 after
        // the solve.
        room.Wait(2);
        Assert.Equal(0f, room.AlphaOf("ButtonSMALL_SIZE"));
        room.RoomShot("solved");
    }

    [Fact]
    public void A_row_takes_one_button_and_only_that_button_lets_go()
    {
        using var room = new RoomPlay().Enter(Location082.Id);
        var circle = room.Get<Level082Button>("ButtonCIRCLE");
        var triangle = room.Get<Level082Button>("ButtonTRIANGLE");

        room.Tap("ButtonCIRCLE");
        // CIRCLE already holds this row, so TRIANGLE is refused and does not replace it. Tapping
        // CIRCLE again lets go and frees the row.
        room.Tap("ButtonTRIANGLE");
        Assert.True(circle.IsPressed);
        Assert.False(triangle.IsPressed);

        room.Tap("ButtonCIRCLE");
        room.Tap("ButtonTRIANGLE");
        Assert.False(circle.IsPressed);
        Assert.True(triangle.IsPressed);
    }

    [Fact]
    public void Later_rows_right_first_solve_the_room_the_moment_the_earlier_rows_are_right_too()
    {
        using var room = new RoomPlay().Enter(Location082.Id);
        room.Tap("ButtonSMALL_SIZE");
        room.Tap("ButtonMIDDLE_CIRCLE");
        // This is the wrong button for the second row. All four rows are now filled, so the check
        // below shows that a full set with one mistake does not solve the room.
        room.Tap("ButtonFULL_SHADED");
        room.Tap("ButtonTRIANGLE");
        room.Wait(1);
        room.ExpectUnsolved();

        // The second tap releases the wrong button; without it the row would refuse BOTTOM_SHADED.
        room.Tap("ButtonFULL_SHADED");
        room.Tap("ButtonBOTTOM_SHADED");
        // Checked without a wait: the last correct press completes the controller at once, though
        // it was not made in the last row.
        Assert.True(room.Get<Level082Controller>("Buttons").IsComplete);
        room.ExpectSolved();
    }
}
