/*
 * Tests a dark room with two lanterns, where Lamp1 reveals the key and Lamp lights the lock.
 * MoveLamp drags a lantern along a path, so the game sees the positions in between, while JumpLamp
 * goes there in one pointer step. The difference matters because the key is switched on or off
 * when Lamp1 is near it and keeps its last state when the lantern is far away.
 */
using System.Numerics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Levels.Level049;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level049Tests
{
    /// <summary>
    /// Offset from the finger to the lantern; subtracting it from the wanted lantern position gives
    /// the point to drag to.
    /// </summary>
    private static readonly Vector3 Hold = new(0f, 0.5f, 0f);

    [Fact]
    [Playthrough(Location049.Id)]
    public void The_right_lantern_shows_the_key_and_the_left_one_lights_the_lock_it_opens()
    {
        using var play = new RoomPlay().Enter(Location049.Id);
        var key = play.Get<Entity>("Key");
        var darkness = play.Get<LightMask>("Darkness");
        Assert.False(key.Enabled);
        // The hole in the darkness sits half a unit below its lantern. Lights[0] belongs to Lamp
        // and Lights[1] to Lamp1.
        Assert.Equal(new Vector3(Location049.LampStart.X, Location049.LampStart.Y - 0.5f, 0f), darkness.Lights[0].WorldPosition);
        play.Shot("start");

        MoveLamp(play, "Lamp1", Location049.KeyStart + new Vector3(0.5f, 0.4f, 0f));
        Assert.Contains("Tap", play.Sounds);
        Assert.True(key.Enabled);
        Assert.Equal(Location049.KeyStart.X + 0.5f, darkness.Lights[1].WorldPosition.X, 1e-3f);
        Assert.Equal(-0.03f, play.Find("Lamp1").LocalPosition.Z);

        MoveLamp(play, "Lamp", play.Find("Lock").Position + new Vector3(0f, 0.6f, 0f));
        play.Shot("midway");

        play.Drag("Key", onto: "Lock");
        Assert.Contains("Unlock", play.Sounds);
        play.Wait(0.6);
        Assert.False(play.Find("Lamp1").ActiveSelf);
        // Opening the lock also removes the lantern and fades the darkness out completely.
        Assert.Equal(0f, darkness.Alpha);
        play.ExpectSolved();
        play.RoomShot("solved");
    }

    [Fact]
    public void The_key_cannot_be_taken_in_the_dark_and_keeps_its_state_beyond_the_lamps_reach()
    {
        using var play = new RoomPlay().Enter(Location049.Id);
        var key = play.Get<Entity>("Key");

        // The key is switched off in the dark, so the drag must leave it where it is.
        play.DragBy("Key", -0.5f, 1f);
        Assert.Equal(Location049.KeyStart, key.Node.LocalPosition);

        MoveLamp(play, "Lamp1", Location049.KeyStart + new Vector3(0f, 0.2f, 0f));
        Assert.True(key.Enabled);
        // Landing 2.5 to the left in one step skips the zone where the key would be switched off,
        // so it stays on.
        JumpLamp(play, "Lamp1", Location049.KeyStart + new Vector3(-2.5f, 1f, 0f));
        Assert.True(key.Enabled);

        // Ending 1.5 to the left is still within the zone that switches the key off.
        MoveLamp(play, "Lamp1", Location049.KeyStart + new Vector3(-1.5f, 0.2f, 0f));
        Assert.False(key.Enabled);
        JumpLamp(play, "Lamp1", Location049.KeyStart + new Vector3(0.3f, 0.3f, 0f));
        Assert.True(key.Enabled);
        // The same rule vertically: a jump to 3 above changes nothing, while the move to 1.5 above
        // turns the key off.
        JumpLamp(play, "Lamp1", Location049.KeyStart + new Vector3(0f, 3f, 0f));
        Assert.True(key.Enabled);
        MoveLamp(play, "Lamp1", Location049.KeyStart + new Vector3(0f, 1.5f, 0f));
        Assert.False(key.Enabled);

        // The other lantern right over the key does not reveal it.
        MoveLamp(play, "Lamp", Location049.KeyStart + new Vector3(0f, 0.2f, 0f));
        Assert.False(key.Enabled);
    }

    /// <summary>
    /// Without limits the lantern would follow half a unit above the finger, to 5.5 and -4.5; the
    /// cord stops it at 3.6 and -2.1. Sideways it still reaches the pointer's x.
    /// </summary>
    [Theory]
    [InlineData(5f, 3.6f)]
    [InlineData(-5f, -2.1f)]
    public void A_lantern_stops_at_its_cord_limits(float pointerY, float stopsAt)
    {
        using var play = new RoomPlay().Enter(Location049.Id);

        play.Host.Drag(play.Find("Lamp"), new Vector3(-1f, pointerY, 0f));

        Assert.Equal(stopsAt, play.Find("Lamp").LocalPosition.Y, 1e-4f);
        Assert.Equal(-1f, play.Find("Lamp").LocalPosition.X, 1e-2f);
    }

    /// <summary>Drags the lantern so it ends at <paramref name="at"/>: it hangs half a unit above the finger.</summary>
    private static void MoveLamp(RoomPlay play, string lamp, Vector3 at) => play.Host.Drag(play.Find(lamp), at - Hold);

    /// <summary>Moves the lantern there in one pointer step, skipping everything in between.</summary>
    private static void JumpLamp(RoomPlay play, string lamp, Vector3 at) => play.Host.DragPath(play.Find(lamp), [at - Hold]);
}
