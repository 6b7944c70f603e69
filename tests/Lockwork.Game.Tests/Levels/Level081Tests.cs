/*
 * Plays the slate room, where four groups of tally marks give the digits of the keypad code. The
 * first test checks the marks against the code, types it in two halves and expects the keypad to
 * close and switch off; the second expects a wrong code to be refused and cleared. Typing must
 * wait until the tapped keypad has opened.
 */
using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level081;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level081Tests
{
    [Fact]
    [Playthrough(Location081.Id)]
    public void The_tallies_on_the_slate_typed_on_the_keypad_open_the_door()
    {
        using var room = new RoomPlay().Enter(Location081.Id);
        var keyboard = UIKeyboardController.Instance!;
        // Groups 1 to 4 are counted in order and the counts joined as text, so 3, 5, 2 and 4 marks
        // read "3524".
        Assert.Equal(Location081.Code, string.Concat(Enumerable.Range(1, 4).Select(TallyCount)));
        Assert.Equal(1, room.OpenStars);
        room.Shot("start");

        room.Tap("Keypad");
        Assert.Equal(0, room.OpenStars);
        Assert.Contains("Beep", room.Sounds);
        room.Wait(0.6);

        room.Type("35");
        room.Shot("midway");
        room.ExpectUnsolved();
        room.Type("24");
        Assert.Contains("Accept", room.Sounds);

        room.ExpectSolved();
        Assert.False(keyboard.wrapper.ActiveSelf);
        Assert.False(room.Get<Level081Keyboard>("Keypad").Enabled);
        room.RoomShot("solved");

        // The underscore closes the group number, so a name such as Tally12_ would not be counted
        // as group 1.
        int TallyCount(int group) => room.Find("Slate").Children.Count(c => c.Name.StartsWith($"Tally{group}_", StringComparison.Ordinal));
    }

    [Fact]
    public void A_wrong_code_is_refused_and_the_keypad_stays_usable()
    {
        using var room = new RoomPlay().Enter(Location081.Id);
        room.Tap("Keypad");
        room.Wait(0.6);

        // The last two digits are swapped, so the code fails only at its end.
        room.Type("3542");
        room.Wait(1.5);

        Assert.Contains("Error", room.Sounds);
        room.ExpectUnsolved();
        Assert.True(room.Get<Collider2D>("Keypad").Enabled);
        // The typed text must be empty again after the refusal, or the next attempt would start
        // with leftover digits.
        Assert.Equal("", UIKeyboardController.Instance!.currentText);
    }
}
