/*
 * Plays a room with sixteen buttons, four of which bring out the key to the door. The presses are
 * judged together once four are lit, so a wrong one is not refused until then. The tests cover the
 * right four, a wrong one among four, and a fifth press that slips in before the judgement. Press
 * counts buttons from 0 while their names count from 1.
 */
using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level135;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level135Tests
{
    [Fact]
    [Playthrough(Location135.Id)]
    public void The_four_buttons_marked_on_the_plaque_bring_out_the_key_that_opens_the_door()
    {
        using var room = new RoomPlay().Enter(Location135.Id);
        room.Shot("start");

        // Indices 1, 6, 8 and 15 are Button2, Button7, Button9 and Button16. Three are pressed
        // first to check the count before the fourth sets off the judgement.
        Press(room, 1, 6, 8);
        Assert.Equal(3, room.Get<Level135Controller>("Buttons").activeElementsCount);
        room.Shot("midway");
        Press(room, 15);
        room.Wait(0.6);

        Assert.Contains("Spell", room.Sounds);
        Assert.Equal(0f, room.AlphaOf("Ivy1"));
        Assert.Equal(1f, room.AlphaOf("Key"));
        Assert.True(room.Get<Collider2D>("Key").Enabled);
        // With the puzzle solved the buttons stop taking taps, and the key can now be dragged.
        Assert.False(room.Get<Collider2D>("Button1").Enabled);

        room.Drag("Key", onto: "Lock");
        Assert.Contains("Unlock", room.Sounds);
        room.ExpectSolved();
        room.RoomShot("solved");
    }

    [Fact]
    public void A_wrong_button_among_four_plays_the_error_and_clears_every_press()
    {
        using var room = new RoomPlay().Enter(Location135.Id);
        // Three presses are right and the last is wrong, yet the right ones are cleared as well.
        Press(room, 1, 6, 8, 0);
        room.Wait(0.3);

        Assert.Contains("Error", room.Sounds);
        Assert.Equal(0, room.Get<Level135Controller>("Buttons").activeElementsCount);
        Assert.All(Enumerable.Range(1, 16), i => Assert.False(room.Get<Level135Button>($"Button{i}").IsActive));
        Assert.False(room.Get<Collider2D>("Key").Enabled);
        room.ExpectUnsolved();
    }

    [Fact]
    public void A_button_pressed_while_the_fourth_still_lights_is_judged_with_it()
    {
        using var room = new RoomPlay().Enter(Location135.Id);
        Press(room, 1, 6, 8);
        // Tapped directly and not through Press, whose wait would let the fourth button finish
        // lighting. Button3 makes five presses, so the right four among them must not win.
        room.Tap("Button16");
        room.Tap("Button3");
        room.Wait(0.5);

        Assert.Contains("Error", room.Sounds);
        Assert.DoesNotContain("Spell", room.Sounds);
    }

    /// <summary>Presses the buttons of these indices (row by row from the top left), letting each light up.</summary>
    private static void Press(RoomPlay room, params int[] indices)
    {
        foreach (var index in indices)
        {
            room.Tap($"Button{index + 1}");
            // Gives the button time to light up, so that presses made through this helper do not
            // overlap.
            room.Wait(0.35);
        }
    }
}
