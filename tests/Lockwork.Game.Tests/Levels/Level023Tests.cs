/*
 * Plays room 23, where a record put on the platter sends a sitting fellow to sleep and a shake
 * then topples him off the key. The shake counts only while the room offers a handler through
 * GetShake, which happens some time after the snoring starts. One test waits for that handler and
 * solves the room, the other shakes too early and expects no effect.
 */
using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level023;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level023Tests
{
    [Fact]
    [Playthrough(Location023.Id)]
    public void The_record_lulls_the_fellow_to_sleep_and_a_shake_tumbles_him_off_the_key()
    {
        using var room = new RoomPlay().Enter(Location023.Id);
        Assert.Equal(4, room.OpenStars);
        Assert.Equal(Location023.ArmRestDegrees, room.Find("ToneArm").LocalRotation.Z, 0.01f);
        room.Shot("start");

        room.Drag("Record", "Platter");
        Assert.Contains("AxeHit", room.Sounds);
        room.Wait(1.1);
        Assert.Equal(1f, room.AlphaOf("RecordOn"));
        // The tone arm has swung from its resting angle to 0, within a tolerance of 0.01.
        Assert.Equal(0f, room.Find("ToneArm").LocalRotation.Z, 0.01f);

        // Polls for the handler and not for the snore, since the sound comes first and a shake
        // then would be lost.
        Assert.True(room.Host.StepUntil(() => room.Room.GetShake() is not null, 4), "the sleeper never snored");
        Assert.Contains("Snore", room.Sounds);
        Assert.Equal(1f, room.AlphaOf("Zzz"));
        Assert.Equal(0f, room.AlphaOf("OpenedEyes"));
        room.Shot("midway");

        room.Host.Shake();
        room.Wait(0.6);
        Assert.Equal(0f, room.AlphaOf("Sitter"));
        Assert.Equal(1f, room.AlphaOf("Sleeper"));
        Assert.Contains("Blow", room.Sounds);
        // The key can be taken only after the sitter is gone.
        Assert.True(room.Get<Collider2D>("Key").Enabled);

        room.Drag("Key", "Lock");
        Assert.Contains("Unlock", room.Sounds);
        Assert.Equal(0, room.OpenStars);
        room.ExpectSolved();
        room.RoomShot("solved");
    }

    [Fact]
    public void Shaking_does_nothing_before_the_record_has_played_or_while_the_fellow_is_still_dozing_off()
    {
        using var room = new RoomPlay().Enter(Location023.Id);
        room.Host.Shake();
        Assert.Null(room.Room.GetShake());

        room.Drag("Record", "Platter");
        room.Wait(3.0);
        Assert.Contains("Snore", room.Sounds);
        // Three seconds after the record is placed he already snores, but the room does not accept
        // a shake yet.
        Assert.Null(room.Room.GetShake());
        room.Host.Shake();

        room.Wait(1.0);
        // The extra second rules out a late effect of the early shake, and by its end a shake is
        // on offer.
        Assert.Equal(1f, room.AlphaOf("Sitter"));
        Assert.False(room.Get<Collider2D>("Key").Enabled);
        Assert.NotNull(room.Room.GetShake());
    }
}
