using System.Numerics;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Level143;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level143Tests
{
    [Fact]
    public void Pouring_shaking_and_setting_every_gem_in_its_socket_opens_the_door()
    {
        using var session = new RoomSession(143);
        var sifting = session.Get<Level143SeivingController>("Sifting");
        var sieveRaised = session.Find("SieveRaised");
        session.Screenshot("start");

        session.Host.Shake();
        Assert.False(session.Find("SieveSand").ActiveSelf);

        Pour(session, "Bucket0");
        Assert.True(sieveRaised.ActiveSelf);
        Assert.Same(sifting, session.Level.GetShake());
        Assert.True(session.Find("Bucket0").ActiveSelf);
        Assert.False(session.Find("Bucket0").Find("Sand")!.ActiveSelf);
        Assert.False(session.Get<Entity>("Bucket1").Enabled);
        session.Screenshot("poured");

        var sounds = session.Sounds.Count;
        session.Host.Shake();
        session.Host.StepSeconds(1.5);
        Assert.Equal("Spell", session.Sounds[sounds]);
        Assert.True(sieveRaised.ActiveSelf, "the sieve stays up until the gem is placed");
        Assert.False(session.Get<Entity>("Bucket1").Enabled);
        Place(session, "Gem_green", "Socket_green");
        Assert.False(sieveRaised.ActiveSelf);
        Assert.True(session.Get<Entity>("Bucket1").Enabled);
        Assert.False(session.Get<Entity>("Bucket0").Enabled, "an empty bucket cannot be dragged again");

        Pour(session, "Bucket1");
        sounds = session.Sounds.Count;
        session.Host.Shake();
        session.Host.StepSeconds(0.75);
        Assert.True(sieveRaised.ActiveSelf);
        session.Host.StepSeconds(0.3);
        Assert.False(sieveRaised.ActiveSelf, "plain sand lowers the sieve a second after the shake");
        Assert.DoesNotContain("Spell", session.Sounds.Skip(sounds));
        session.Host.StepSeconds(0.5);
        Assert.True(session.Get<Entity>("Bucket2").Enabled);

        Pour(session, "Bucket2");
        session.Host.Shake();
        session.Host.StepSeconds(1.5);
        Place(session, "Gem_red", "Socket_red");
        Pour(session, "Bucket3");
        session.Host.Shake();
        session.Host.StepSeconds(1.5);
        session.Screenshot("gem");
        Assert.False(session.Level.IsCompleteLevel());
        Place(session, "Gem_blue", "Socket_blue");

        session.AssertWon();
        session.ScreenshotSolved();
    }

    [Fact]
    public void A_bought_hint_shows_the_phone_while_the_sand_waits_for_a_shake()
    {
        using var session = new RoomSession(143);
        session.Game.Preferences.SetBalance(100);
        Assert.Equal(0, session.Level.GetStarCount());

        Pour(session, "Bucket1");
        session.Host.Click(TopMenuController.Instance!.Node.Find("Hint")!);

        Assert.True(TutorialController.Instance!.cursorPhone.ActiveSelf);
        session.Host.Shake();
        Assert.False(TutorialController.Instance.cursorPhone.ActiveSelf);
    }

    private static void Pour(RoomSession session, string bucket)
    {
        session.Host.Drag(session.Find(bucket), session.Find("Sieve").Position);
        Assert.False(session.Find(bucket).ActiveSelf);
        session.Host.StepSeconds(2.1);
    }

    private static void Place(RoomSession session, string gem, string socket)
    {
        var target = session.Find(socket).Position;
        session.Host.Drag(session.Find(gem), target);
        session.Host.StepSeconds(0.6);
        Assert.True(session.Get<Level143Gem>(gem).IsDeployed);
        Assert.Equal(new Vector2(target.X, target.Y), new Vector2(session.Find(gem).Position.X, session.Find(gem).Position.Y));
    }
}
