/*
 * Reads four digits from the book spines, checks them against the keypad's expected value, and
 * types them to open the door after one wrong code.
 */
using Lockwork.Engine.Rendering;
using Lockwork.Game.Levels.Level098;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level098Tests
{
    [Fact]
    [Playthrough(Location098.Id)]
    public void The_digits_on_the_book_spines_typed_on_the_keypad_open_the_door()
    {
        using var room = new RoomPlay().Enter(Location098.Id);
        var spines = string.Concat(Enumerable.Range(1, 4).Select(i => room.Get<TextMesh>($"Book{i}/Digit").Text));
        Assert.Equal(room.Get<Level098Keyboard>("Keypad").validValue, spines);
        Assert.Equal(1, room.OpenStars);
        room.Shot("start");

        room.Tap("Keypad");
        Assert.Contains("Beep", room.Sounds);
        Assert.Equal(0, room.OpenStars);
        room.Wait(0.6);
        Assert.True(UIKeyboardController.Instance!.IsAcceptingKeys);

        room.Type("9583");
        // The wrong code must clear itself during this wait, because the right digits follow
        // without another tap on the keypad.
        room.Wait(0.6);
        room.ExpectUnsolved();
        room.Type(spines[..2]);
        room.Shot("midway");
        room.Type(spines[2..]);
        room.ExpectSolved();
        room.RoomShot("solved");
    }
}
