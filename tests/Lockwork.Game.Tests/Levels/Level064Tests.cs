/*
 * Plays the room whose door code is read off dice: the test counts the pips, opens the keypad,
 * then types a wrong code and the right one. The keypad is tapped and given 0.6 seconds before the
 * typing starts; that tap already brings the open stars to zero, though the room stays unsolved.
 */
using Lockwork.Game.Levels.Level064;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level064Tests
{
    [Fact]
    [Playthrough(Location064.Id)]
    public void The_dice_on_the_table_typed_on_the_keypad_open_the_door()
    {
        using var room = new RoomPlay().Enter(Location064.Id);
        for (var i = 0; i < Location064.Code.Length; i++)
        {
            var pips = room.Find($"Die{i + 1}").Children.Count(c => c.Name == "Pip");
            // Subtracting '0' turns the digit character into its number, so '5' expects five pips.
            // Dice are numbered from 1, the string from 0.
            Assert.Equal(Location064.Code[i] - '0', pips);
        }

        Assert.Equal(1, room.OpenStars);
        room.Shot("start");

        room.Tap("Keypad");
        Assert.Equal(0, room.OpenStars);
        room.Wait(0.6);
        // Has the digits of the accepted 5263 in another order, so the position of each digit
        // matters.
        room.Type("5236");
        Assert.Contains("Error", room.Sounds);
        room.ExpectUnsolved();
        room.Wait(0.6);
        room.Type("52");
        room.Shot("midway");
        room.Type("63");
        Assert.Contains("Accept", room.Sounds);

        room.ExpectSolved();
        Assert.False(UIKeyboardController.Instance!.wrapper.ActiveSelf);
        room.RoomShot("solved");
    }
}
