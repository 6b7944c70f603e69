/*
 * Plays the Location119 room, in which a bear, a fox and a rabbit are fed by dragging food onto
 * them. The first test gets honey by shaking, a fish by netting and then gives the carrots; the
 * second offers things to the wrong animal. Progress is read from the Level119AnimalsController,
 * whose animals turn active when fed, as well as from alpha, colliders and sounds.
 */
using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level119;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level119Tests
{
    [Fact]
    [Playthrough(Location119.Id)]
    public void Honey_shaken_from_the_hive_a_netted_fish_and_three_carrots_feed_the_animals_and_open_the_door()
    {
        using var room = new RoomPlay().Enter(Location119.Id);
        var animals = room.Get<Level119AnimalsController>("Animals");
        // The bear is what the room offers to a shake at the start. After one shake GetShake
        // returns null, so the honey cannot be shaken down twice.
        Assert.Same(animals.bear, room.Room.GetShake());
        room.Shot("start");

        room.Host.Shake();
        Assert.Contains("HitWood", room.Sounds);
        Assert.Null(room.Room.GetShake());
        room.Wait(0.4);
        Assert.Equal(1f, room.AlphaOf("Honey"));
        room.Drag("Honey", onto: "Bear");
        room.Wait(0.5);
        Assert.True(animals.bear.IsActive);
        Assert.Equal(1f, room.AlphaOf("HoneyOnBear"));

        Assert.False(room.Get<Collider2D>("Fish").Enabled);
        room.Drag("Net", onto: "Pond");
        Assert.Contains("Water2", room.Sounds);
        room.Wait(0.8);
        Assert.True(room.Get<Collider2D>("Fish").Enabled);
        room.Shot("midway");
        room.Drag("Fish", onto: "Fox");
        room.Wait(0.4);
        Assert.True(animals.fox.IsActive);

        // The unsolved check opens each pass, so it also runs with one carrot still to give.
        // Carrot names count from 0 and the given pictures from 1: carrot 0 shows CarrotGiven1.
        for (var i = 0; i < Location119.CarrotCount; i++)
        {
            room.ExpectUnsolved();
            room.Drag(Location119.CarrotName(i), onto: "Rabbit");
            room.Wait(0.4);
            Assert.Equal(1f, room.AlphaOf($"CarrotGiven{i + 1}"));
        }

        Assert.True(animals.rabbit.IsActive);
        room.ExpectSolved();
        Assert.Equal(5, room.Sounds.Count(s => s == "AxeHit"));
        room.RoomShot("solved");
    }

    [Fact]
    public void Food_given_to_the_wrong_animal_goes_back_and_feeds_no_one()
    {
        using var room = new RoomPlay().Enter(Location119.Id);
        var animals = room.Get<Level119AnimalsController>("Animals");
        var carrot = room.Find(Location119.CarrotName(1)).Position;
        var net = room.Find("Net").Position;

        room.Drag(Location119.CarrotName(1), onto: "Bear");
        room.Drag("Net", onto: "Fox");
        room.Wait(0.6);

        Assert.Equal(carrot, room.Find(Location119.CarrotName(1)).Position);
        Assert.Equal(net, room.Find("Net").Position);
        // The rabbit's count must stay at 0, as a carrot dropped on the bear is not a carrot
        // eaten.
        Assert.Equal(0, animals.rabbit.carrotId);
        Assert.False(animals.bear.IsActive || animals.fox.IsActive || animals.rabbit.IsActive);
        // The net went to the fox and not the pond, so the fish must still be out of reach.
        Assert.False(room.Get<Collider2D>("Fish").Enabled);
    }
}
