/*
 * Plays the berry level once, from the closed room to the unlocked door. The jars are checked
 * against the code first, then a wrong entry and the right one go into the same keypad.
 */
using Lockwork.Game.Levels.Level024;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level024Tests
{
    [Fact]
    [Playthrough(Location024.Id)]
    public void The_berries_counted_jar_by_jar_and_typed_on_the_keypad_open_the_door()
    {
        using var room = new RoomPlay().Enter(Location024.Id);
        var keyboard = UIKeyboardController.Instance!;
        for (var i = 0; i < Location024.Code.Length; i++)
        {
            // Jars are numbered from 1 but digits from 0, and subtracting '0' turns the character
            // '3' into the number 3.
            var berries = room.Find($"Jar{i + 1}").Children.Count(c => c.Name.StartsWith("Berry", StringComparison.Ordinal));
            Assert.Equal(Location024.Code[i] - '0', berries);
        }

        Assert.Equal(1, room.OpenStars);
        room.Shot("start");

        room.Tap("Keypad");
        Assert.Equal(0, room.OpenStars);
        room.Wait(0.6);
        // Differs from the accepted 3142 only in the last digit, so a check of the first three
        // alone would miss it.
        room.Type("3141");
        Assert.Contains("Error", room.Sounds);
        room.Wait(0.6);
        room.Type("314");
        room.Shot("midway");
        room.Type("2");
        Assert.Contains("Accept", room.Sounds);

        room.ExpectSolved();
        Assert.Contains("Unlock", room.Sounds);
        Assert.False(keyboard.wrapper.ActiveSelf);
        room.RoomShot("solved");
    }
}
