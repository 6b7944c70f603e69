/*
 * Plays the toadstool room, where the number of spots on each toadstool gives one digit of the
 * keypad code. One test checks that the picture agrees with the code and then types it; the other
 * types a wrong code. The keypad has to be tapped and given time to open before typing.
 */
using Lockwork.Game.Levels.Level078;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level078Tests
{
    [Fact]
    [Playthrough(Location078.Id)]
    public void The_spots_on_the_toadstools_typed_on_the_keypad_open_the_door()
    {
        using var room = new RoomPlay().Enter(Location078.Id);
        // Counts the children whose names start with Spot, toadstool by toadstool. Joined in
        // order, counts of 4, 2, 5 and 3 read "4253", so each count must stay a single digit.
        var spots = Enumerable.Range(1, 4).Select(i => room.Find($"Mushroom{i}").Children.Count(child => child.Name.StartsWith("Spot", StringComparison.Ordinal)));
        Assert.Equal(Location078.Code, string.Concat(spots));
        Assert.Equal(1, room.OpenStars);
        room.Shot("start");

        room.Tap("Keypad");
        Assert.Equal(0, room.OpenStars);
        Assert.Contains("Beep", room.Sounds);
        room.Wait(0.6);

        room.Type("42");
        room.Shot("midway");
        room.Type("53");
        Assert.Contains("Accept", room.Sounds);

        room.ExpectSolved();
        Assert.False(UIKeyboardController.Instance!.wrapper.ActiveSelf);
        room.RoomShot("solved");
    }

    [Fact]
    public void A_wrong_code_leaves_the_door_shut()
    {
        using var room = new RoomPlay().Enter(Location078.Id);
        room.Tap("Keypad");
        room.Wait(0.6);

        // These are the right digits in the wrong order, so the test shows that order matters too.
        room.Type("2453");
        room.Wait(1.5);

        Assert.Contains("Error", room.Sounds);
        room.ExpectUnsolved();
    }
}
