/*
 * Plays the Location118 room, where shaking the device clears snow drifts and the freed snowflakes
 * are dragged into sockets. Shakes go through the host, not through a node, and each is followed
 * by a wait so that the drifts can fall before anything is checked or dragged.
 */
using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level118;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level118Tests
{
    [Fact]
    [Playthrough(Location118.Id)]
    public void Shaking_off_the_drifts_frees_four_snowflakes_that_open_the_door_in_their_sockets()
    {
        using var room = new RoomPlay().Enter(Location118.Id);
        room.Shot("start");

        room.Host.Shake();
        room.Wait(1);
        // The first shake drops three drifts. Drift3 stays until the toy is tapped, so the second
        // shake adds one sound and brings the total to 4.
        Assert.Equal(3, room.Sounds.Count(s => s == "Leaves"));
        Assert.Equal(1f, room.AlphaOf("Drift3"));
        Assert.False(room.Get<Collider2D>("Snowflake4").Enabled);

        room.Tap("Toy");
        Assert.Contains("Coin", room.Sounds);
        room.Wait(0.7);
        room.Host.Shake();
        room.Wait(1);
        Assert.Equal(4, room.Sounds.Count(s => s == "Leaves"));
        Assert.Equal(0f, room.AlphaOf("Drift3"));
        room.Shot("midway");

        // Stops at 3 so the room can be seen unsolved with one socket empty.
        for (var k = 1; k <= 3; k++)
        {
            room.Drag($"Snowflake{k}", onto: $"Placed{k}");
            room.Wait(0.6);
            Assert.Equal(1f, room.AlphaOf($"Placed{k}"));
        }

        room.ExpectUnsolved();
        room.Drag("Snowflake4", onto: "Placed4");
        room.ExpectSolved();
        Assert.Equal(4, room.Sounds.Count(s => s == "Spell"));
        room.RoomShot("solved");
    }

    [Fact]
    public void A_snowflake_fits_only_the_socket_of_its_colour()
    {
        using var room = new RoomPlay().Enter(Location118.Id);
        room.Host.Shake();
        room.Wait(1);

        // Snowflake1 and Placed2 have different numbers, so the flake must return to this exact
        // position.
        var flake = room.Find("Snowflake1").Position;
        room.Drag("Snowflake1", onto: "Placed2");
        room.Wait(0.6);
        Assert.Equal(flake, room.Find("Snowflake1").Position);
        Assert.Equal(0f, room.AlphaOf("Placed2"));
    }
}
