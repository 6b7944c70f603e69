/*
 * Plays the fishing room, where meat lures a fish up, the net catches it and the river sets it
 * free. Lure raises a fish, and the net must reach it before it dives again. The net picks up a
 * fish by passing over it and lets it go when dropped at River. Five released fish open the door,
 * and the remaining tests cover the diving countdown and the net's limit of one fish.
 */
using System.Numerics;
using Lockwork.Game.Levels.Level145;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level145Tests
{
    private static readonly Vector3 River = new(-1.6f, -3.1f, 0f);

    [Fact]
    [Playthrough(145)]
    public void Luring_netting_and_releasing_five_fish_in_the_river_opens_the_door()
    {
        using var room = new RoomPlay().Enter(145);
        var net = room.Find("Net");
        var start = net.Position;
        room.Shot("start");

        for (var i = 0; i < 5; i++)
        {
            var fish = room.Get<Level145Fish>($"Fish{i}");
            Lure(room, fish);
            Assert.True(fish.IsPopedUp);
            if (i == 2)
            {
                room.Shot("lured");
            }

            // One drag does both jobs: the first point catches the fish and the last drops it in
            // the river.
            room.Host.DragPath(net, [fish.Node.Position, River]);
            Assert.True(fish.IsTransfered);
            Assert.False(fish.Node.ActiveSelf);
            Assert.False(room.Find("CaughtFish").ActiveSelf);
            Assert.True(room.Find($"FreeFish{i}").ActiveSelf, "the released fish swims off");
            room.Wait(1.1);
            Assert.False(room.Find($"FreeFish{i}").ActiveSelf);
            Assert.Equal(start, net.Position);
            // Completion must come with the fifth fish (i is 4) and not before.
            Assert.Equal(i == 4, room.Room.IsCompleteLevel());
        }

        room.ExpectSolved();
        room.RoomShot("solved");
    }

    [Fact]
    public void A_fish_dives_four_seconds_after_the_last_lure_and_must_be_lured_again()
    {
        using var room = new RoomPlay().Enter(145);
        var fish = room.Get<Level145Fish>("Fish5");
        var far = room.Get<Level145Fish>("Fish0");
        Lure(room, fish);
        Assert.False(far.IsPopedUp, "the meat raises only the fish it passes close to");

        // Lure already waits 0.35, so this makes 3.85, just short of the four seconds.
        room.Wait(3.5);
        Assert.True(fish.IsPopedUp);
        Lure(room, fish);
        room.Wait(3.5);
        Assert.True(fish.IsPopedUp, "a new lure sets the countdown back");
        // Now about 5 seconds have passed since the second lure, so the fish must be down.
        room.Wait(1.2);
        Assert.False(fish.IsPopedUp);

        room.Host.DragPath(room.Find("Net"), [fish.Node.Position]);
        Assert.False(fish.IsTransfered);
    }

    [Fact]
    public void The_net_carries_one_fish_at_a_time_and_brings_it_back_when_dropped_outside_the_river()
    {
        using var room = new RoomPlay().Enter(145);
        var first = room.Get<Level145Fish>("Fish3");
        var second = room.Get<Level145Fish>("Fish4");
        Lure(room, first);
        Lure(room, second);
        var net = room.Find("Net");

        room.Host.DragPath(net, [first.Node.Position, second.Node.Position]);
        room.Wait(0.4);

        // IsTransfered is already true while the fish hangs in the net, before it reaches the
        // river.
        Assert.True(first.IsTransfered);
        Assert.False(second.IsTransfered);
        Assert.True(room.Find("CaughtFish").ActiveInHierarchy);
        // The net has gone back with its fish, so a second drag can still release it.
        room.Host.DragPath(net, [River]);
        Assert.False(room.Find("CaughtFish").ActiveSelf);
        Assert.False(room.Room.IsCompleteLevel());
    }

    /// <summary>Holds the meat over the fish for a moment, then lets it swing back to its hook.</summary>
    private static void Lure(RoomPlay room, Level145Fish fish)
    {
        // The path ends exactly over the fish after a point slightly beside it.
        var over = fish.Node.Position;
        room.Host.DragPath(room.Find("Meat"), [over + new Vector3(0.1f, 0.1f, 0f), over]);
        room.Wait(0.35);
    }
}
