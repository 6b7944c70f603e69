/*
 * Covers a keypad level whose code is written on a papyrus in the room. One test enters the right
 * code and follows the door as it swings open; the other enters a wrong one first and then
 * recovers in the same room.
 */
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Levels.Level031;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level031Tests
{
    [Fact]
    [Playthrough(Location031.Id)]
    public void The_code_on_the_papyrus_typed_on_the_keypad_swings_the_door_open()
    {
        using var room = new RoomPlay().Enter(Location031.Id);
        var keyboard = UIKeyboardController.Instance!;
        Assert.Equal(Location031.Code, room.Find("Papyrus/Code").GetComponent<TextMesh>()!.Text);
        Assert.Equal(2, room.OpenStars);
        room.Shot("start");

        room.Tap("Keypad");
        Assert.Equal(0, room.OpenStars);
        Assert.Contains("Beep", room.Sounds);
        room.Wait(0.6);
        Assert.True(keyboard.IsAcceptingKeys);

        // Three digits leave the entry unfinished, which gives the midway picture; the fourth one
        // triggers the check.
        room.Type("729");
        room.Shot("midway");
        room.Type("4");
        Assert.Contains("Accept", room.Sounds);
        room.Wait(1.1);
        Assert.False(room.Get<Collider2D>("Keypad").Enabled);
        Assert.Contains("Unlock", room.Sounds);
        room.Wait(1);
        Assert.Equal(1f, room.AlphaOf("OpenedDoor"), 3);

        room.ExpectSolved();
        Assert.False(keyboard.wrapper.ActiveSelf);
        room.RoomShot("solved");
    }

    [Fact]
    public void A_wrong_code_leaves_the_door_shut_and_the_keypad_ready_for_another_try()
    {
        using var room = new RoomPlay().Enter(Location031.Id);
        room.Tap("Keypad");
        room.Wait(0.6);

        // The first three digits are right and only the last is wrong, so the error depends on the
        // whole entry.
        room.Type("7295");
        Assert.Contains("Error", room.Sounds);
        room.Wait(1.5);
        room.ExpectUnsolved();
        Assert.Equal(0f, room.AlphaOf("OpenedDoor"));

        // Typed without tapping the keypad again, which works only if the error left it open and
        // taking keys.
        room.Type(Location031.Code);
        room.ExpectSolved();
    }
}
