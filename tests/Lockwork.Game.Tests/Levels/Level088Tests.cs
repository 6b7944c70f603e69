/*
 * Plays the room where three switch patterns, each confirmed with the red button, light the lamps
 * one after the other. The third pattern opens the box, and the button inside drops the box
 * through the floor. SetSwitches taps in a pattern and Switch finds one switch by its number.
 * Every confirmation turns the switches off again, so each pattern is entered from scratch, and
 * the second test checks that a wrong one costs no progress.
 */
using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level088;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level088Tests
{
    [Fact]
    [Playthrough(Location088.Id)]
    public void The_three_chart_rows_light_the_lamps_and_the_box_drops_through_the_floor()
    {
        using var room = new RoomPlay().Enter(Location088.Id);
        var red = room.Get<Level088RedButton>("RedButton");
        room.Shot("start");

        SetSwitches(room, "1010");
        room.Tap("RedButton");
        room.Wait(0.5);
        Assert.Contains("Spell", room.Sounds);
        Assert.True(room.Get<Level088Lamp>("Lamp1").IsActive);
        Assert.All(Enumerable.Range(1, 4), i => Assert.Equal(0, Switch(room, i).IsActive));
        // The red button has to be back at its resting height, ready for the next press.
        Assert.Equal(1.5f, room.Find("RedButton").LocalPosition.Y, 1e-3f);

        SetSwitches(room, "0111");
        room.Shot("midway");
        room.Tap("RedButton");
        room.Wait(0.5);
        SetSwitches(room, "1001");
        room.Tap("RedButton");
        room.Wait(1.8);

        // One step is counted per accepted pattern, so 3 means that all the rows are done.
        Assert.Equal(3, red.step);
        Assert.Contains("Leaves", room.Sounds);
        Assert.Equal(-0.85f, room.Find("BoxLeftDoor").LocalPosition.X, 1e-3f);
        Assert.True(room.Get<Collider2D>("BoxButton").Enabled);
        // With the rows finished, the switches no longer take taps.
        Assert.False(room.Get<Collider2D>("Switch1").Enabled);

        room.Tap("BoxButton");
        room.Wait(2.6);
        Assert.Equal(-4.5f, room.Find("Box").LocalPosition.Y, 1e-3f);
        // The sound must play twice in the whole run; a plain Contains would also pass with one.
        Assert.Equal(2, room.Sounds.Count(sound => sound == "OpeningShutters"));
        room.ExpectSolved();
        Assert.Equal(0.67f, room.Find("RightTrapdoor").LocalPosition.X, 1e-3f);
        Assert.Equal(0, room.OpenStars);
        room.RoomShot("solved");
    }

    [Fact]
    public void A_wrong_pattern_turns_the_switches_off_and_keeps_the_lit_lamps()
    {
        using var room = new RoomPlay().Enter(Location088.Id);
        var red = room.Get<Level088RedButton>("RedButton");
        SetSwitches(room, "1010");
        room.Tap("RedButton");
        room.Wait(0.5);

        // The second row is 0111, so 0110 is wrong only in its last switch. The step must stay at
        // 1 and Lamp1 must stay lit.
        SetSwitches(room, "0110");
        room.Tap("RedButton");
        room.Wait(0.5);

        Assert.Contains("Error", room.Sounds);
        Assert.Equal(1, red.step);
        Assert.True(room.Get<Level088Lamp>("Lamp1").IsActive);
        Assert.False(room.Get<Level088Lamp>("Lamp2").IsActive);
        Assert.All(Enumerable.Range(1, 4), i => Assert.Equal(0, Switch(room, i).IsActive));
        Assert.Equal(0f, room.AlphaOf("Switch2/On"));
    }

    /// <summary>
    /// Expects all the switches to be off, since a tap is made only for each 1 and nothing is done
    /// for a 0. For example, 1010 taps Switch1 and Switch3, because index 0 stands for Switch1.
    /// </summary>
    private static void SetSwitches(RoomPlay room, string pattern)
    {
        for (var i = 0; i < pattern.Length; i++)
        {
            if (pattern[i] == '1')
            {
                room.Tap($"Switch{i + 1}");
                room.Wait(0.1);
            }
        }

        room.Wait(0.4);
    }

    private static Level088ButtonInFrontOfBox Switch(RoomPlay room, int index) => room.Get<Level088ButtonInFrontOfBox>($"Switch{index}");
}
