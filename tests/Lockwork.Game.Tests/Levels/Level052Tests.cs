/*
 * Checks a keypad room in which the digits on four tags form the code. Tapping the keypad opens
 * the shared on-screen keyboard, and only then is the code typed. The right code opens the door
 * and retires the keypad, while a wrong one clears the entry and leaves the keypad usable.
 */
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Levels.Level052;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level052Tests
{
    [Fact]
    [Playthrough(Location052.Id)]
    public void The_digits_on_the_tags_typed_on_the_keypad_open_the_door()
    {
        using var room = new RoomPlay().Enter(Location052.Id);
        var keyboard = UIKeyboardController.Instance!;
        // Joins the digits in tag order, 1 to 4, which is also the order of typing.
        Assert.Equal(Location052.Code, string.Concat(Enumerable.Range(1, 4).Select(i => room.Find($"Tag{i}/Digit").GetComponent<TextMesh>()!.Text)));
        Assert.Equal(1, room.OpenStars);
        room.Shot("start");

        room.Tap("Keypad");
        Assert.Equal(0, room.OpenStars);
        Assert.Contains("Beep", room.Sounds);
        room.Wait(0.6);

        room.Type("72");
        room.Shot("midway");
        room.Type("94");
        Assert.Contains("Accept", room.Sounds);

        room.ExpectSolved();
        Assert.False(room.Get<Collider2D>("Keypad").Enabled);
        Assert.False(keyboard.wrapper.ActiveSelf);
        room.RoomShot("solved");
    }

    [Fact]
    public void A_wrong_code_leaves_the_door_shut_and_the_keypad_open_to_another_try()
    {
        using var room = new RoomPlay().Enter(Location052.Id);
        room.Tap("Keypad");
        room.Wait(0.6);

        // Same digits as 7294 with the last two swapped, so order matters as well as choice.
        room.Type("7249");
        room.Wait(1.5);

        Assert.Contains("Error", room.Sounds);
        room.ExpectUnsolved();
        Assert.True(room.Get<Collider2D>("Keypad").Enabled);
        // The entry is empty again after the error, so a new try starts from its first digit.
        Assert.Equal("", UIKeyboardController.Instance!.currentText);
    }
}
