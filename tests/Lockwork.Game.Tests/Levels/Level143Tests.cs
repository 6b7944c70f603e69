/*
 * Plays the sieve room, where sand is poured from a bucket, shaken and searched for gems. Pour and
 * Place carry out the two drags and check their results, with a shake between them. Buckets 0, 2
 * and 3 hide the green, red and blue gems, and bucket 1 holds plain sand. One bucket is handled at
 * a time: the others stay disabled until the gem is placed or the plain sand is gone.
 */
using System.Numerics;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Level143;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level143Tests
{
    [Fact]
    [Playthrough(143)]
    public void Pouring_shaking_and_setting_every_gem_in_its_socket_opens_the_door()
    {
        using var room = new RoomPlay().Enter(143);
        var sifting = room.Get<Level143SeivingController>("Sifting");
        var sieveRaised = room.Find("SieveRaised");
        room.Shot("start");

        // Nothing has been poured yet, so this shake must not bring up any sand.
        room.Host.Shake();
        Assert.False(room.Find("SieveSand").ActiveSelf);

        Pour(room, "Bucket0");
        Assert.True(sieveRaised.ActiveSelf);
        // The pour is what makes the sifting controller the room's shake target.
        Assert.Same(sifting, room.Room.GetShake());
        Assert.True(room.Find("Bucket0").ActiveSelf);
        Assert.False(room.Find("Bucket0/Sand").ActiveSelf);
        Assert.False(room.Get<Entity>("Bucket1").Enabled);
        room.Shot("poured");

        // The count is also the index of the next sound, so after 4 sounds, Sounds[4] is the first
        // one the shake causes.
        var sounds = room.Sounds.Count;
        room.Host.Shake();
        room.Wait(1.5);
        Assert.Equal("Spell", room.Sounds[sounds]);
        Assert.True(sieveRaised.ActiveSelf, "the sieve stays up until the gem is placed");
        Assert.False(room.Get<Entity>("Bucket1").Enabled);
        Place(room, "Gem_green", "Socket_green");
        Assert.False(sieveRaised.ActiveSelf);
        Assert.True(room.Get<Entity>("Bucket1").Enabled);
        Assert.False(room.Get<Entity>("Bucket0").Enabled, "an empty bucket cannot be dragged again");

        Pour(room, "Bucket1");
        sounds = room.Sounds.Count;
        room.Host.Shake();
        // Together the two waits bracket the lowering: the sieve is up at 0.75 and down by 1.05.
        room.Wait(0.75);
        Assert.True(sieveRaised.ActiveSelf);
        room.Wait(0.3);
        Assert.False(sieveRaised.ActiveSelf, "plain sand lowers the sieve a second after the shake");
        Assert.DoesNotContain("Spell", room.Sounds.Skip(sounds));
        room.Wait(0.5);
        Assert.True(room.Get<Entity>("Bucket2").Enabled);

        Pour(room, "Bucket2");
        room.Host.Shake();
        room.Wait(1.5);
        Place(room, "Gem_red", "Socket_red");
        Pour(room, "Bucket3");
        room.Host.Shake();
        room.Wait(1.5);
        room.Shot("gem");
        Assert.False(room.Room.IsCompleteLevel());
        Place(room, "Gem_blue", "Socket_blue");

        room.ExpectSolved();
        room.RoomShot("solved");
    }

    [Fact]
    public void A_bought_hint_shows_the_phone_while_the_sand_waits_for_a_shake()
    {
        using var room = new RoomPlay().Enter(143);
        // The hint costs money, so the balance is filled before the button is clicked.
        room.Game.Preferences.SetBalance(100);
        Assert.Equal(0, room.OpenStars);

        Pour(room, "Bucket1");
        room.Host.Click(TopMenuController.Instance!.Node.Find("Hint")!);

        Assert.True(TutorialController.Instance!.cursorPhone.ActiveSelf);
        room.Host.Shake();
        Assert.False(TutorialController.Instance.cursorPhone.ActiveSelf);
    }

    /// <summary>
    /// The bucket is hidden as soon as it is dropped on the sieve. The wait covers the pouring,
    /// after which it is back without its sand.
    /// </summary>
    private static void Pour(RoomPlay room, string bucket)
    {
        room.Drag(bucket, onto: "Sieve");
        Assert.False(room.Find(bucket).ActiveSelf);
        room.Wait(2.1);
    }

    private static void Place(RoomPlay room, string gem, string socket)
    {
        var target = room.Find(socket).Position;
        room.Host.Drag(room.Find(gem), target);
        room.Wait(0.6);
        Assert.True(room.Get<Level143Gem>(gem).IsDeployed);
        // Only X and Y are compared, so the gem may lie at a different depth from its socket.
        Assert.Equal(new Vector2(target.X, target.Y), new Vector2(room.Find(gem).Position.X, room.Find(gem).Position.Y));
    }
}
