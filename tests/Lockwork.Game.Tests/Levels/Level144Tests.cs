using Lockwork.Game.Levels.Level144;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level144Tests
{
    [Fact]
    public void Soaked_turbans_put_out_every_fire_and_open_the_door()
    {
        using var session = new RoomSession(144);
        session.Screenshot("start");

        Douse(session, "black", "Fire0");
        Assert.Equal(Level144FirePower.WeakFlame, Fire(session, "Fire0").Fire);
        Assert.True(session.Find("Fire0").Find("TurbanOnFire_black")!.ActiveSelf);
        Douse(session, "yellow", "Fire0");
        Douse(session, "white", "Fire0");
        Assert.True(Fire(session, "Fire0").IsStewed);
        Assert.True(session.Find("Fire0").Find("Steam")!.ActiveSelf);
        session.Screenshot("midway");

        Douse(session, "black", "Fire1");
        Douse(session, "black", "Fire1");
        Douse(session, "white", "Fire2");
        Douse(session, "yellow", "Fire2");
        Assert.False(session.Level.IsCompleteLevel());
        Douse(session, "black", "Fire2");

        session.AssertWon();
        session.ScreenshotSolved();
    }

    [Fact]
    public void A_fire_left_alone_grows_back_a_step_every_ten_seconds_up_to_its_start()
    {
        using var session = new RoomSession(144);
        var fire = Fire(session, "Fire0");
        Douse(session, "black", "Fire0");
        Douse(session, "black", "Fire0");
        Assert.Equal(Level144FirePower.Ashe, fire.Fire);

        session.Host.StepSeconds(9.5);
        Douse(session, "yellow", "Fire2");
        Assert.Equal(Level144FirePower.Ashe, fire.Fire);
        session.Host.StepSeconds(0.5);
        Assert.Equal(Level144FirePower.WeakFlame, fire.Fire);
        Assert.Contains("Wind", session.Sounds);
        Assert.False(session.Find("Fire0").Find("TurbanOnFire_black")!.ActiveSelf, "the turban has dried away");

        session.Host.StepSeconds(10);
        Assert.Equal(Level144FirePower.Flame, fire.Fire);
        session.Host.StepSeconds(10);
        Assert.Equal(Level144FirePower.Flame, fire.Fire);
    }

    [Fact]
    public void A_wet_turban_thrown_on_a_fire_that_is_out_comes_back_and_the_dry_ones_stay_fixed()
    {
        using var session = new RoomSession(144);
        Douse(session, "black", "Fire1");
        Douse(session, "black", "Fire1");
        Assert.True(Fire(session, "Fire1").IsStewed);

        Dip(session, "white");
        var wet = session.Find("WetTurban_white");
        var start = wet.Position;
        session.Host.Drag(wet, session.Find("Fire1").Position);
        session.Host.StepSeconds(0.6);

        Assert.True(wet.ActiveSelf);
        Assert.Equal(start, wet.Position);
        Assert.All(["black", "yellow", "white"], colour => Assert.False(session.Get<Entity>($"Turban_{colour}").Enabled));
        session.Host.Drag(wet, session.Find("Fire0").Position);
        Assert.Equal(Level144FirePower.WeakFlame, Fire(session, "Fire0").Fire);
        Assert.True(session.Get<Entity>("Turban_black").Enabled);
    }

    private static Level144Ashe Fire(RoomSession session, string fire) => session.Get<Level144Ashe>(fire);

    private static void Dip(RoomSession session, string colour)
    {
        var turban = session.Find($"Turban_{colour}");
        var start = turban.Position;
        session.Host.Drag(turban, session.Find("Water").Position);
        Assert.Equal(start, turban.Position);
        Assert.True(session.Find($"WetTurban_{colour}").ActiveSelf);
        session.Host.Step();
    }

    private static void Douse(RoomSession session, string colour, string fire)
    {
        Dip(session, colour);
        var sounds = session.Sounds.Count;
        session.Host.Drag(session.Find($"WetTurban_{colour}"), session.Find(fire).Position);
        Assert.Equal("Steam", session.Sounds[sounds]);
        Assert.False(session.Find($"WetTurban_{colour}").ActiveSelf);
    }
}
