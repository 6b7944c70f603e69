/*
 * Plays room 15, which is opened by shaking the device. The shake stops the swaying toadstool and
 * drops the fruit, which bursts and leaves the key free to be dragged to the lock. One test
 * follows that chain by timed waits, and the other checks the state before any shake.
 */
using Lockwork.Engine.Animation;
using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level015;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level015Tests
{
    [Fact]
    [Playthrough(15)]
    public void A_shake_knocks_the_fruit_off_the_toadstool_and_it_bursts_on_the_key()
    {
        using var play = new RoomPlay().Enter(15);
        var key = play.Find("Key");
        var toadstool = play.Find("Toadstool");
        play.Wait(0.4);
        // A tilt after 0.4 seconds shows that the animator is running, which gives meaning to the
        // return to 0 further down.
        Assert.NotEqual(0f, toadstool.LocalRotation.Z);
        play.Shot("start");

        play.Host.Shake();
        Assert.False(play.Get<Animator>("Toadstool").Enabled);
        Assert.False(play.Get<Level015ShakePhone>("Fruit").Enabled);
        // The shake is used up by the first one: the room no longer offers a handler.
        Assert.Null(play.Room.GetShake());
        play.Wait(0.5);
        Assert.Equal(0f, toadstool.LocalRotation.Z, 3);
        play.Wait(0.35);
        Assert.Contains("Blow", play.Sounds);
        // Read 0.85 seconds after the shake, when the fruit has landed but not yet burst.
        Assert.Equal(-2.35f, play.Find("Fruit").LocalPosition.Y, 3);
        play.Shot("midway");
        play.Wait(0.4);
        Assert.Equal(1f, play.AlphaOf("SmashedFruit"));
        Assert.Equal([100L], play.Pulses);
        Assert.True(key.GetComponent<Collider2D>()!.Enabled);
        Assert.Equal(2, play.OpenStars);

        play.Drag("Key", onto: "Lock");
        Assert.Contains("Unlock", play.Sounds);
        Assert.Equal(0, play.OpenStars);
        play.ExpectSolved();
        Assert.Equal(1f, play.AlphaOf("OpenDoor"));
        play.RoomShot("solved");
    }

    [Fact]
    public void Before_the_shake_the_key_stays_put_and_the_hint_offers_the_shake()
    {
        using var play = new RoomPlay().Enter(15);
        var key = play.Find("Key");
        var start = key.Position;

        play.DragBy("Key", 0f, 3f);

        Assert.Equal(start, key.Position);
        // No star is open until the shake, after which the count is 2.
        Assert.Equal(0, play.OpenStars);
        Assert.Same(play.Get<Level015ShakePhone>("Fruit"), play.Room.GetShake());
        play.ExpectUnsolved();
    }
}
