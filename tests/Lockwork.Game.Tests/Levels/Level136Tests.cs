/*
 * Plays a room where a camel is fed thistles: three raise the front hump, three more the back one,
 * and then the camel walks aside. The first test feeds all six and checks the humps halfway and at
 * the end. The second drops a thistle elsewhere and expects it back at its place with nothing
 * counted.
 */
using Lockwork.Game.Levels.Level136;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level136Tests
{
    [Fact]
    [Playthrough(Location136.Id)]
    public void Six_thistles_fill_both_humps_and_the_camel_walks_aside()
    {
        using var room = new RoomPlay().Enter(Location136.Id);
        var camel = room.Get<Level136Camel>("Camel");
        var front = room.Find("Hump1");
        var back = room.Find("Hump2");
        // The heights are read before feeding, because the humps are checked by how far they rise
        // from here.
        var frontY = front.LocalPosition.Y;
        var backY = back.LocalPosition.Y;
        room.Shot("start");

        for (var i = 1; i <= 3; i++)
        {
            room.Drag($"Thistle{i}", onto: "Camel");
            room.Wait(0.1);
        }

        room.Wait(0.4);
        Assert.Equal(3, camel.thistlesScore);
        // The active hump counts from 0, so 1 means that the front hump is full and the next
        // thistle goes to the back one.
        Assert.Equal(1, camel.activeHumpId);
        Assert.Equal(frontY + 0.3f, front.LocalPosition.Y, 0.001f);
        Assert.Equal(backY, back.LocalPosition.Y, 0.001f);
        Assert.Equal(3, room.Sounds.Count(s => s == "Leaves"));
        room.Shot("midway");
        room.ExpectUnsolved();

        for (var i = 4; i <= 6; i++)
        {
            // These three follow without a wait, unlike the first three, so feeding must also
            // count while the hump is still rising.
            room.Drag($"Thistle{i}", onto: "Camel");
        }

        // The sixth thistle finishes the rise at once, before the camel sets off.
        room.Wait(0.35);
        Assert.Equal(backY + 0.3f, back.LocalPosition.Y, 0.001f);
        Assert.Contains("BreakBarrel", room.Sounds);
        room.ExpectSolved();
        // The camel's final place is checked after the room counts as solved, when its walk is
        // over.
        Assert.Equal(0.6f, camel.Node.LocalPosition.X, 0.001f);
        room.RoomShot("solved");
    }

    [Fact]
    public void A_thistle_dropped_away_from_the_camel_goes_back_and_feeds_nothing()
    {
        using var room = new RoomPlay().Enter(Location136.Id);
        var thistle = room.Find("Thistle1");
        var start = thistle.Position;

        room.Drag("Thistle1", onto: "Shelf");
        // The way back takes time, so the position is compared after a pause and with a small
        // tolerance.
        room.Wait(1);

        Assert.Equal(0, room.Get<Level136Camel>("Camel").thistlesScore);
        Assert.Equal(start.X, thistle.Position.X, 0.01f);
        room.ExpectUnsolved();
    }
}
