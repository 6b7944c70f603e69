using System.Numerics;
using Lockwork.Game.Levels.Level145;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level145Tests
{
    private static readonly Vector3 River = new(-1.6f, -3.1f, 0f);

    [Fact]
    public void Luring_netting_and_releasing_five_fish_in_the_river_opens_the_door()
    {
        using var session = new RoomSession(145);
        var net = session.Find("Net");
        var start = net.Position;
        session.Screenshot("start");

        for (var i = 0; i < 5; i++)
        {
            var fish = session.Get<Level145Fish>($"Fish{i}");
            Lure(session, fish);
            Assert.True(fish.IsPopedUp);
            if (i == 2)
            {
                session.Screenshot("lured");
            }

            session.Host.DragPath(net, [fish.Node.Position, River]);
            Assert.True(fish.IsTransfered);
            Assert.False(fish.Node.ActiveSelf);
            Assert.False(session.Find("CaughtFish").ActiveSelf);
            Assert.True(session.Find($"FreeFish{i}").ActiveSelf, "the released fish swims off");
            session.Host.StepSeconds(1.1);
            Assert.False(session.Find($"FreeFish{i}").ActiveSelf);
            Assert.Equal(start, net.Position);
            Assert.Equal(i == 4, session.Level.IsCompleteLevel());
        }

        session.AssertWon();
        session.ScreenshotSolved();
    }

    [Fact]
    public void A_fish_dives_four_seconds_after_the_last_lure_and_must_be_lured_again()
    {
        using var session = new RoomSession(145);
        var fish = session.Get<Level145Fish>("Fish5");
        var far = session.Get<Level145Fish>("Fish0");
        Lure(session, fish);
        Assert.False(far.IsPopedUp, "the meat raises only the fish it passes close to");

        session.Host.StepSeconds(3.5);
        Assert.True(fish.IsPopedUp);
        Lure(session, fish);
        session.Host.StepSeconds(3.5);
        Assert.True(fish.IsPopedUp, "a new lure sets the countdown back");
        session.Host.StepSeconds(1.2);
        Assert.False(fish.IsPopedUp);

        session.Host.DragPath(session.Find("Net"), [fish.Node.Position]);
        Assert.False(fish.IsTransfered);
    }

    [Fact]
    public void The_net_carries_one_fish_at_a_time_and_brings_it_back_when_dropped_outside_the_river()
    {
        using var session = new RoomSession(145);
        var first = session.Get<Level145Fish>("Fish3");
        var second = session.Get<Level145Fish>("Fish4");
        Lure(session, first);
        Lure(session, second);
        var net = session.Find("Net");

        session.Host.DragPath(net, [first.Node.Position, second.Node.Position]);
        session.Host.StepSeconds(0.4);

        Assert.True(first.IsTransfered);
        Assert.False(second.IsTransfered);
        Assert.True(session.Find("CaughtFish").ActiveInHierarchy);
        session.Host.DragPath(net, [River]);
        Assert.False(session.Find("CaughtFish").ActiveSelf);
        Assert.False(session.Level.IsCompleteLevel());
    }

    /// <summary>Holds the meat over the fish for a moment, then lets it swing back to its hook.</summary>
    private static void Lure(RoomSession session, Level145Fish fish)
    {
        var over = fish.Node.Position;
        session.Host.DragPath(session.Find("Meat"), [over + new Vector3(0.1f, 0.1f, 0f), over]);
        session.Host.StepSeconds(0.35);
    }
}
