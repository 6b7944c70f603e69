/*
 * Opens the keypad, types a wrong code and then the one shown by the dice, checking that the
 * on-screen keyboard accepts keys after opening.
 */
using Lockwork.Game.Levels.Level047;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level047Tests
{
    [Fact]
    [Playthrough(Location047.Id)]
    public void The_dice_read_left_to_right_typed_on_the_keypad_open_the_door()
    {
        using var play = new RoomPlay().Enter(Location047.Id);
        var keyboard = UIKeyboardController.Instance!;
        Assert.Equal(Location047.Code, play.Get<Level047Keyboard>("Keypad").validValue);
        Assert.Equal("Level047/die_2", play.Get<Lockwork.Engine.Rendering.SpriteRenderer>("Die1").Sprite);
        play.Shot("start");

        play.Tap("Keypad");
        Assert.Contains("Beep", play.Sounds);
        play.Wait(0.6);
        Assert.True(keyboard.IsAcceptingKeys);

        play.Type("5162");
        Assert.Contains("Error", play.Sounds);
        play.Wait(0.6);
        play.ExpectUnsolved();
        // The wrong entry has been cleared by now, so these two digits start a new one and the
        // next two complete 2615.
        play.Type("26");
        play.Shot("midway");

        play.Type("15");
        play.ExpectSolved();
        play.RoomShot("solved");
    }
}
