/*
 * Plays the level in which a dragged bucket fells a guard, a tilt slides him aside and a lever
 * opens the door. Each step depends on the one before: the tilt is armed only after the fall, and
 * the lever can be touched only after the slide. One test goes through them in order, the other
 * tilts too early and expects nothing to move.
 */
using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level025;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level025Tests
{
    private const float LeftTilt = -0.6f;

    [Fact]
    [Playthrough(Location025.Id)]
    public void Water_fells_the_guard_a_tilt_slides_him_off_and_the_lever_opens_the_door()
    {
        using var room = new RoomPlay().Enter(Location025.Id);
        Assert.Equal(2, room.OpenStars);
        room.Shot("start");

        room.Drag("Bucket", "Foot");
        Assert.Contains("Water2", room.Sounds);
        room.Wait(1.2);
        Assert.Equal(0f, room.AlphaOf("Guard"));
        Assert.Equal(1f, room.AlphaOf("FallenGuard"));
        Assert.Contains("Blow", room.Sounds);
        // GetTilt stays null until the guard is down, and a tilt sent before then has no effect,
        // so the run steps on until it is set.
        Assert.True(room.Host.StepUntil(() => room.Room.GetTilt() is not null, 1), "the tilt was never armed");
        room.Wait(0.5);
        Assert.Equal(1f, room.AlphaOf("Balloon"));
        room.Shot("midway");

        room.Host.Tilt(LeftTilt, 0.3f);
        room.Wait(0.6);
        Assert.Equal(Level025TillPhone.SlidX, room.Find("FallenGuard").LocalPosition.X, 0.001f);
        Assert.True(room.Get<Collider2D>("Lever").Enabled);
        Assert.Equal(1, room.OpenStars);

        room.Tap("Lever");
        Assert.Contains("AxeHit", room.Sounds);
        room.ExpectSolved();
        Assert.Equal(-1f, room.Find("Lever").LocalScale.Y, 0.001f);
        Assert.Equal(0, room.OpenStars);
        room.RoomShot("solved");
    }

    [Fact]
    public void Tilting_before_the_guard_has_fallen_does_nothing()
    {
        using var room = new RoomPlay().Enter(Location025.Id);
        // Taken before the tilt, so the exact comparison below catches even a tiny shift.
        var start = room.Find("FallenGuard").LocalPosition;

        room.Host.Tilt(LeftTilt, 0.5f);
        room.Wait(0.6);

        Assert.Equal(start, room.Find("FallenGuard").LocalPosition);
        Assert.False(room.Get<Collider2D>("Lever").Enabled);
        Assert.Null(room.Room.GetTilt());
        room.ExpectUnsolved();
    }
}
