/*
 * Tests a basin in which a floating apple, moved by tilting the phone, brings up the number for
 * the keypad. Each test first drops the apple on the water and waits for the floating one to
 * become active. The playthrough then rocks the phone until isActive turns false, while the other
 * tests keep it still or lean it faintly and expect timeTo to remain at 0.6. Number reads the text
 * in the water, whose alpha tells whether the code is visible.
 */
using Lockwork.Engine.Rendering;
using Lockwork.Game.Levels.Level066;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level066Tests
{
    [Fact]
    [Playthrough(Location066.Id)]
    public void The_apple_rocked_about_in_the_basin_shows_the_code_of_the_keypad()
    {
        using var room = new RoomPlay().Enter(Location066.Id);
        room.Shot("start");
        Assert.True(room.AlphaOf("Water") < 1f, "the basin is full before it filled");
        // StepToAge runs to an absolute age of the room and not for a further 2.6 seconds; the
        // water must be opaque by then.
        room.StepToAge(2.6);
        Assert.Equal(1f, room.AlphaOf("Water"));

        room.Drag("Apple", onto: "Water");
        Assert.Contains("Water", room.Sounds);
        room.Wait(0.4);
        var apple = room.Get<Level066AppleOnWatter>("FloatingApple");
        Assert.True(apple.isActive);
        Assert.Equal(1f, room.AlphaOf("FloatingApple/Apple"));

        RockUntilTheCodeShows(room, apple);
        Assert.Contains("Spell", room.Sounds);
        // The number starts out transparent, so it gets 2 seconds to appear before its alpha is
        // compared with 1.
        room.Wait(2);
        Assert.Equal(1f, Number(room).Color.A, 3);
        room.Shot("midway");

        room.Tap("Keypad");
        room.Wait(0.6);
        room.Type(Location066.Code);
        room.ExpectSolved();
        Assert.Equal(0, room.OpenStars);
        room.RoomShot("solved");
    }

    [Fact]
    public void A_still_phone_leaves_the_apple_in_place_and_the_code_hidden()
    {
        using var room = new RoomPlay().Enter(Location066.Id);
        room.Drag("Apple", onto: "Water");
        room.Wait(0.4);
        var apple = room.Get<Level066AppleOnWatter>("FloatingApple");
        var before = apple.Node.Position;

        room.Wait(3);

        Assert.True(apple.isActive);
        // An unchanged timeTo after 3 seconds shows that waiting alone brings the code no closer.
        Assert.Equal(0.6f, apple.timeTo, 3);
        Assert.Equal(before.X, apple.Node.Position.X, 2);
        Assert.Equal(0f, Number(room).Color.A);
    }

    [Fact]
    public void A_slow_drift_does_not_count_towards_the_code()
    {
        using var room = new RoomPlay().Enter(Location066.Id);
        room.Drag("Apple", onto: "Water");
        room.Wait(0.4);
        var apple = room.Get<Level066AppleOnWatter>("FloatingApple");

        // A faint lean moves the apple, but never 0.04 units in a frame.
        room.Host.Tilt(0.02f, 0.5f);

        // A lean of 0.02, against the 0.8 used for rocking, leaves timeTo where it was.
        Assert.Equal(0.6f, apple.timeTo, 3);
        Assert.True(apple.isActive);
    }

    private static TextMesh Number(RoomPlay room) => room.Get<TextMesh>("Water/Number");

    private static void RockUntilTheCodeShows(RoomPlay room, Level066AppleOnWatter apple)
    {
        // Stops as soon as isActive drops and gives up after 12 swings, so an apple that does not
        // respond fails the assertion below and cannot loop forever. Swing 0 tilts by 0.8, swing 1
        // by -0.8, and so on in turn.
        for (var swing = 0; swing < 12 && apple.isActive; swing++)
        {
            room.Host.Tilt(swing % 2 == 0 ? 0.8f : -0.8f, 0.8f);
        }

        Assert.False(apple.isActive, "rocking the phone never brought the code up");
    }
}
