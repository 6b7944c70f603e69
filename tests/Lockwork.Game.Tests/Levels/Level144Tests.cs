/*
 * Plays the room where wet turbans put out three fires. Dip soaks a dry turban in the water, and
 * Douse also throws it on a fire, which lowers that fire by one step. Fire0 goes from Flame
 * through WeakFlame and Ashe to out, and an unattended fire climbs back the same way. The room is
 * solved when all the fires are out together.
 */
using Lockwork.Game.Levels.Level144;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level144Tests
{
    [Fact]
    [Playthrough(144)]
    public void Soaked_turbans_put_out_every_fire_and_open_the_door()
    {
        using var room = new RoomPlay().Enter(144);
        room.Shot("start");

        Douse(room, "black", "Fire0");
        Assert.Equal(Level144FirePower.WeakFlame, Fire(room, "Fire0").Fire);
        Assert.True(room.Find("Fire0/TurbanOnFire_black").ActiveSelf);
        Douse(room, "yellow", "Fire0");
        Douse(room, "white", "Fire0");
        Assert.True(Fire(room, "Fire0").IsStewed);
        Assert.True(room.Find("Fire0/Steam").ActiveSelf);
        room.Shot("midway");

        // Fire1 needs just two throws, where Fire0 and Fire2 need three, and the same turban can
        // be soaked again.
        Douse(room, "black", "Fire1");
        Douse(room, "black", "Fire1");
        Douse(room, "white", "Fire2");
        Douse(room, "yellow", "Fire2");
        Assert.False(room.Room.IsCompleteLevel());
        Douse(room, "black", "Fire2");

        room.ExpectSolved();
        room.RoomShot("solved");
    }

    [Fact]
    public void A_fire_left_alone_grows_back_a_step_every_ten_seconds_up_to_its_start()
    {
        using var room = new RoomPlay().Enter(144);
        var fire = Fire(room, "Fire0");
        Douse(room, "black", "Fire0");
        Douse(room, "black", "Fire0");
        Assert.Equal(Level144FirePower.Ashe, fire.Fire);

        room.Wait(9.5);
        // Dousing another fire just before the ten seconds are up shows that it does not restart
        // Fire0's own countdown.
        Douse(room, "yellow", "Fire2");
        Assert.Equal(Level144FirePower.Ashe, fire.Fire);
        room.Wait(0.5);
        Assert.Equal(Level144FirePower.WeakFlame, fire.Fire);
        Assert.Contains("Wind", room.Sounds);
        Assert.False(room.Find("Fire0/TurbanOnFire_black").ActiveSelf, "the turban has dried away");

        room.Wait(10);
        Assert.Equal(Level144FirePower.Flame, fire.Fire);
        // A third period changes nothing, because Flame is where this fire started.
        room.Wait(10);
        Assert.Equal(Level144FirePower.Flame, fire.Fire);
    }

    [Fact]
    public void A_wet_turban_thrown_on_a_fire_that_is_out_comes_back_and_the_dry_ones_stay_fixed()
    {
        using var room = new RoomPlay().Enter(144);
        Douse(room, "black", "Fire1");
        Douse(room, "black", "Fire1");
        Assert.True(Fire(room, "Fire1").IsStewed);

        Dip(room, "white");
        var wet = room.Find("WetTurban_white");
        // Recorded before the throw, so the return can be checked against the exact spot.
        var start = wet.Position;
        room.Host.Drag(wet, room.Find("Fire1").Position);
        room.Wait(0.6);

        Assert.True(wet.ActiveSelf);
        Assert.Equal(start, wet.Position);
        // While a wet turban is waiting to be used, none of the dry ones can be picked up. The
        // successful throw on Fire0 below releases them.
        Assert.All(["black", "yellow", "white"], colour => Assert.False(room.Get<Entity>($"Turban_{colour}").Enabled));
        room.Host.Drag(wet, room.Find("Fire0").Position);
        Assert.Equal(Level144FirePower.WeakFlame, Fire(room, "Fire0").Fire);
        Assert.True(room.Get<Entity>("Turban_black").Enabled);
    }

    private static Level144Ashe Fire(RoomPlay room, string fire) => room.Get<Level144Ashe>(fire);

    /// <summary>
    /// The dry turban is back in its place as soon as it is dropped, and its wet twin appears.
    /// </summary>
    private static void Dip(RoomPlay room, string colour)
    {
        var turban = room.Find($"Turban_{colour}");
        var start = turban.Position;
        room.Host.Drag(turban, room.Find("Water").Position);
        Assert.Equal(start, turban.Position);
        Assert.True(room.Find($"WetTurban_{colour}").ActiveSelf);
        room.Host.Step();
    }

    /// <summary>
    /// The fire must still be burning: on one that is out, the wet turban comes back and the last
    /// check fails. The first new sound after the dip has to be the steam.
    /// </summary>
    private static void Douse(RoomPlay room, string colour, string fire)
    {
        Dip(room, colour);
        var sounds = room.Sounds.Count;
        room.Drag($"WetTurban_{colour}", onto: fire);
        Assert.Equal("Steam", room.Sounds[sounds]);
        Assert.False(room.Find($"WetTurban_{colour}").ActiveSelf);
    }
}
