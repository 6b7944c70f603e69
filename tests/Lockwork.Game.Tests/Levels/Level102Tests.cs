/*
 * Checks a bottle that must be heated with a torch, doused from a jar and then shaken before its
 * key can be used on the lock. Heat builds up in heatBottleAlpha from 0 to 1, and the jar works
 * only once it is full. Torch tests feed one position per frame, so a number of frames is a length
 * of time at 60 frames a second. The last test tilts the phone to roll the key inside the glass.
 */
using System.Numerics;
using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level102;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level102Tests
{
    [Fact]
    [Playthrough(Location102.Id)]
    public void Heat_then_cold_water_then_a_shake_free_the_key_for_the_lock()
    {
        using var play = new RoomPlay().Enter(Location102.Id);
        var bottle = play.Get<Level102Bottle>("Bottle");
        play.Shot("start");

        // The jar does nothing on cold glass: it goes back to the floor.
        var jar = play.Find("Jar");
        var jarHome = jar.Position;
        play.Drag("Jar", "Bottle");
        play.Wait(0.8);
        Assert.Equal(jarHome, jar.Position);
        Assert.DoesNotContain("Water2", play.Sounds);

        // Full heat takes two seconds, so 2.1 leaves a small margin.
        HoldTorchAtBottle(play, seconds: 2.1);
        Assert.Equal(1f, bottle.heatBottleAlpha);
        Assert.Contains("Wind", play.Sounds);
        Assert.Contains("Magic", play.Sounds);
        play.Wait(0.5);
        Assert.False(play.Find("Torch").ActiveInHierarchy);
        play.Shot("hot");

        play.Drag("Jar", "Bottle");
        play.Wait(0.3);
        play.Shot("pouring");
        play.Wait(0.5);
        Assert.Contains("Steam", play.Sounds);
        Assert.Equal(1f, play.AlphaOf("Cracked"));

        Assert.True(play.Find("Key").Position.Y > play.Find("Bottle").Position.Y, "the key left the bottle");
        play.Host.Shake();
        // The position is taken straight after the shake, so the comparison shows that the freed
        // key rests in place while the bottle drops away.
        var freed = play.Find("Key").Position;
        play.Wait(0.8);
        Assert.Equal(freed, play.Find("Key").Position);
        Assert.Contains("Glass", play.Sounds);
        Assert.Equal(-3f, play.Find("Bottle").LocalPosition.Y, 3);
        play.Shot("midway");

        play.Drag("Key", "Lock");
        Assert.Contains("Unlock", play.Sounds);
        play.ExpectSolved();
        play.RoomShot("solved");
    }

    [Fact]
    public void The_glass_cools_only_while_the_torch_is_held_away()
    {
        using var play = new RoomPlay().Enter(Location102.Id);
        var bottle = play.Get<Level102Bottle>("Bottle");
        var torch = play.Find("Torch");
        var near = play.Find("Bottle").Position + new Vector3(0f, 0.5f, 0f);
        var away = torch.Position + new Vector3(0f, -0.2f, 0f);

        // One second near, one second away: half the heat, then a quarter.
        play.Host.DragPath(torch, [.. Frames(near, 60), .. Frames(away, 60)]);
        Assert.Equal(0.25f, bottle.heatBottleAlpha, 2);

        // Let go, the torch neither heats nor cools.
        play.Wait(2);
        Assert.Equal(0.25f, bottle.heatBottleAlpha, 2);

        // From 0.25, 80 frames add about 0.67 and reach 0.92, just short of full. The 12 frames
        // below add another 0.1, and the value stops at 1.
        play.Host.DragPath(torch, Frames(near, 80));
        Assert.True(bottle.heatBottleAlpha < 1f);
        play.Host.DragPath(torch, Frames(near, 12));
        Assert.Equal(1f, bottle.heatBottleAlpha);
        // Magic marks the moment of full heat and must sound only once.
        Assert.Single(play.Sounds, sound => sound == "Magic");
        play.ExpectUnsolved();
    }

    [Fact]
    public void The_key_rolls_inside_the_bottle_as_the_phone_tilts()
    {
        using var play = new RoomPlay().Enter(Location102.Id);
        var key = play.Find("Key");
        var start = key.Position.X;

        // Gravity now points down and to the right, so the key has to roll right but stay within
        // half a unit of the bottle's centre.
        play.Host.SetAcceleration(new Vector3(0.8f, -0.6f, 0f));
        play.Wait(1.5);
        Assert.True(key.Position.X > start + 0.1f);
        Assert.True(key.Position.X < play.Find("Bottle").Position.X + 0.5f, "the key left the bottle");
        Assert.Equal(RigidbodyType2D.Dynamic, play.Get<Rigidbody2D>("Key").BodyType);
    }

    /// <summary>
    /// Repeating one point holds the dragged object still for that many frames.
    /// </summary>
    private static Vector3[] Frames(Vector3 point, int count) => Enumerable.Repeat(point, count).ToArray();

    private static void HoldTorchAtBottle(RoomPlay play, double seconds) =>
        play.Host.DragPath(play.Find("Torch"), Frames(play.Find("Bottle").Position + new Vector3(0f, 0.5f, 0f), (int)(seconds * 60)));
}
