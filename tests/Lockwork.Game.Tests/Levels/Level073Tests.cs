/*
 * Tests a magic box that must be turned left, right, right, left and then tapped open. Level073Box
 * sets isValid when the turns entered complete that order; a tap then solves the room, while a tap
 * after a wrong entry plays Error and shows the rabbit. Turn makes one swipe and waits 0.6 seconds
 * before the next action. The other tests check that a failed opening and a wrong turn both clear
 * what was entered.
 */
using System.Numerics;
using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level073;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level073Tests
{
    /// <summary>
    /// Swipe directions of length 1 along X; negative X is a turn to the left.
    /// </summary>
    private static readonly Vector2 Left = new(-1f, 0f);
    private static readonly Vector2 Right = new(1f, 0f);

    [Fact]
    [Playthrough(Location073.Id)]
    public void The_poster_s_turns_then_opening_the_box_lets_the_rabbit_out_and_opens_the_door()
    {
        using var room = new RoomPlay().Enter(Location073.Id);
        var box = room.Get<Level073Box>("MagicBox");
        room.Shot("start");

        Turn(room, Left);
        Assert.Equal("Level073/turn_left", box.frameBox.Sprite);
        Turn(room, Right);
        Turn(room, Right);
        // Three correct turns out of four are not yet a valid entry.
        Assert.False(box.isValid);
        // Swipes directly and not through Turn, so that the picture after 0.1 seconds catches the
        // box in motion; 0.1 and 0.5 add up to the same 0.6.
        room.Host.Swipe(room.Find("MagicBox"), Left);
        room.Wait(0.1);
        room.Shot("midway");
        room.Wait(0.5);
        Assert.True(box.isValid);

        room.Tap("MagicBox");
        Assert.Equal("Level073/box_open", box.box.Sprite);
        Assert.Equal(0f, room.AlphaOf("Bunny"));
        Assert.False(room.Get<Collider2D>("MagicBox").Enabled);
        // The four turns give one Tap each; opening the box adds Spell but no further Tap.
        Assert.Equal(["Tap", "Tap", "Tap", "Tap", "Spell"], room.Sounds);
        room.ExpectSolved();
        room.RoomShot("solved");
    }

    [Fact]
    public void Opening_the_box_after_a_wrong_trick_shows_the_rabbit_and_the_trick_starts_over()
    {
        using var room = new RoomPlay().Enter(Location073.Id);
        var box = room.Get<Level073Box>("MagicBox");

        Turn(room, Left);
        Turn(room, Right);
        room.Tap("MagicBox");
        room.Wait(0.7);
        Assert.Contains("Error", room.Sounds);
        Assert.True(room.AlphaOf("Bunny") > 0.99f);
        room.Shot("rabbit");

        // While the box stands open a swipe does not turn it, so the indicator stays invisible.
        Turn(room, Right);
        Assert.Equal(0f, room.AlphaOf("TurnIndicator"));

        // A second tap closes the box and hides the rabbit, after which turns are accepted again.
        room.Tap("MagicBox");
        room.Wait(0.7);
        Assert.False(box.isOpen);
        Assert.Equal(0f, room.AlphaOf("Bunny"));

        // Only the last two turns of the first try: the trick needs all four from the start.
        Turn(room, Right);
        Turn(room, Left);
        room.Tap("MagicBox");
        room.Wait(0.7);
        // Left and right from the first try plus right and left from this one would make the full
        // order if the entry had survived. The second Error proves that it was cleared.
        Assert.Equal(2, room.Sounds.Count(sound => sound == "Error"));
        room.ExpectUnsolved();
    }

    [Fact]
    public void A_turn_that_goes_wrong_clears_the_entry_without_a_sound()
    {
        using var room = new RoomPlay().Enter(Location073.Id);
        var box = room.Get<Level073Box>("MagicBox");

        // The first left fits the order and the second does not, which clears the entry; the four
        // turns after it must therefore be valid by themselves.
        Turn(room, Left);
        Turn(room, Left);
        foreach (var direction in new[] { Left, Right, Right, Left })
        {
            Turn(room, direction);
        }

        Assert.DoesNotContain("Error", room.Sounds);
        Assert.True(box.isValid);
    }

    private static void Turn(RoomPlay room, Vector2 direction)
    {
        room.Host.Swipe(room.Find("MagicBox"), direction);
        room.Wait(0.6);
    }
}
