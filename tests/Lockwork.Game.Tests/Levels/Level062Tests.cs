/*
 * Plays the tent room through a RoomPlay, which taps, drags and advances time while the tests read
 * back sounds, stars and component state. The first test walks the whole solution; the second
 * stops the pull early and checks that the knife is not yet usable. Both tap the bag before they
 * pull, since a knife tapped earlier does not move.
 */
using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level062;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level062Tests
{
    [Fact]
    [Playthrough(Location062.Id)]
    public void The_knife_from_the_bag_cuts_the_tent_open()
    {
        using var room = new RoomPlay().Enter(Location062.Id);
        var knife = room.Find("Knife");
        Assert.Equal(2, room.OpenStars);
        room.Shot("start");

        room.Tap("Bag");
        Assert.Contains("Tap", room.Sounds);
        Assert.Equal(2, room.OpenStars);
        room.Wait(1.1);
        Assert.Equal(1f, room.AlphaOf("BagOpen"));
        Assert.Equal(0f, room.AlphaOf("Bag"));
        Assert.True(knife.GetComponent<Collider2D>()!.Enabled);
        room.Shot("midway");

        // Pulls 0.2 past PullDistance so that the pull counts as complete; control then passes
        // from Level062DragKnife, now off, to Entity, now on.
        room.DragBy("Knife", 0f, Location062.PullDistance + 0.2f);
        room.Wait(0.7);
        Assert.True(knife.GetComponent<Entity>()!.Enabled);
        Assert.False(knife.GetComponent<Level062DragKnife>()!.Enabled);
        Assert.True(knife.GetComponent<Collider2D>()!.Enabled);

        room.Drag("Knife", onto: "Tent");
        Assert.Contains("CottonRip", room.Sounds);
        Assert.Equal(0, room.OpenStars);
        room.ExpectSolved();
        room.RoomShot("solved");
    }

    [Fact]
    public void Half_pulled_the_knife_stays_in_the_bag_and_moves_only_upward()
    {
        using var room = new RoomPlay().Enter(Location062.Id);
        var knife = room.Find("Knife");
        var start = knife.Position;
        room.Tap("Knife");
        Assert.Equal(start, knife.Position);
        room.Tap("Bag");
        room.Wait(1.1);

        // Asks for 1 unit sideways as well: X must stay at its start while Y rises by the 0.3,
        // which is too short a pull to turn Entity on.
        room.DragBy("Knife", 1f, 0.3f);
        room.Wait(0.7);

        Assert.Equal(start.X, knife.Position.X);
        Assert.Equal(start.Y + 0.3f, knife.Position.Y, 1e-3f);
        Assert.False(knife.GetComponent<Entity>()!.Enabled);
        room.ExpectUnsolved();
    }
}
