/*
 * Tests a barrel that is lidded, corked and shaken until the cork pops; a crow then drops the key,
 * which stays out of reach until the barrel is pushed aside. The flag shake.active steers the
 * first test: it is true once the cork is in and false after the pop. The other tests try steps
 * out of order, namely the cork without the lid, jolts without the cork, and the barrel before the
 * pop.
 */
using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level067;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level067Tests
{
    [Fact]
    [Playthrough(Location067.Id)]
    public void Shaking_the_sealed_barrel_pops_the_cork_and_the_crow_drops_the_key()
    {
        using var room = new RoomPlay().Enter(Location067.Id);
        room.Shot("start");
        var shake = room.Get<Level067ShakeBarell>("Barrel");

        room.Drag("Lid", onto: "Barrel");
        Assert.Contains("HitWood", room.Sounds);
        room.Wait(0.4);
        Assert.Equal(1f, room.AlphaOf("FittedLid"), 3);

        room.Drag("Cork", onto: "FittedCork");
        room.Wait(0.4);
        Assert.Equal(1f, room.AlphaOf("FittedCork"), 3);
        Assert.True(shake.active);

        room.Host.Shake();
        // Pressure is read from the vertical scale of this object. A single jolt must lift it
        // above StartPressure before the loop below counts on jolts adding up.
        var pressure = room.Find("Pressure").LocalScale.Y;
        Assert.True(pressure > Location067.StartPressure, "a jolt did not build up pressure");
        room.Shot("midway");
        // Shakes while the barrel is still active, at most 20 more times, so a cork that never
        // pops ends in the failed assertion and not in an endless loop.
        for (var i = 0; i < 20 && shake.active; i++)
        {
            room.Host.Shake();
        }

        Assert.False(shake.active, "the pressure never popped the cork");
        room.Wait(3);
        // The filter keeps order and repeats, so these four sounds must come once each and in this
        // sequence.
        Assert.Equal(new[] { "Cork", "Crow", "Tap", "Blow" }, room.Sounds.Where(s => s is "Cork" or "Crow" or "Tap" or "Blow"));
        Assert.Equal(1f, room.AlphaOf("Key"), 3);
        Assert.Equal(0f, room.AlphaOf("PerchedCrow"), 3);
        Assert.False(room.Find("FittedCork").ActiveSelf);
        Assert.Equal(-2f, room.Find("Key").LocalPosition.Y, 3);
        // The key can be seen but not yet picked up; its collider comes on after the barrel has
        // been dragged by BarrelTravel.
        Assert.False(room.Get<Collider2D>("Key").Enabled);

        room.DragBy("Barrel", Location067.BarrelTravel, 0f);
        room.Wait(0.6);
        Assert.True(room.Get<Collider2D>("Key").Enabled);
        room.Drag("Key", onto: "Lock");
        Assert.Contains("Unlock", room.Sounds);
        room.ExpectSolved();
        Assert.Equal(0, room.OpenStars);
        room.RoomShot("solved");
    }

    [Fact]
    public void The_cork_fits_only_a_lidded_barrel_and_jolts_count_only_once_it_is_in()
    {
        using var room = new RoomPlay().Enter(Location067.Id);
        // With no lid on the barrel the cork is refused, and the two jolts that follow must leave
        // the pressure at StartPressure.
        room.Drag("Cork", onto: "FittedCork");
        room.Wait(0.6);
        Assert.Equal(0f, room.AlphaOf("FittedCork"));

        room.Host.Shake();
        room.Host.Shake();
        Assert.Equal(Location067.StartPressure, room.Find("Pressure").LocalScale.Y, 3);
    }

    [Fact]
    public void The_barrel_stays_put_until_the_cork_has_popped()
    {
        using var room = new RoomPlay().Enter(Location067.Id);
        var start = room.Find("Barrel").Position;

        // The same drag frees the key in the playthrough; here the cork is still in place, so the
        // barrel must not move at all.
        room.DragBy("Barrel", Location067.BarrelTravel, 0f);
        room.Wait(0.6);

        Assert.Equal(start, room.Find("Barrel").Position);
        room.ExpectUnsolved();
    }
}
