/*
 * Plays room 12 through RoomPlay: objects are dragged, time is stepped by waits, and colliders,
 * sounds, alphas and the count of open stars are read back. The key becomes usable only after both
 * halves of the head have been moved, so one test walks the whole solution and another stops at
 * one half. The last test samples the glow of the eyes at chosen ages of the room.
 */
using Lockwork.Engine.Physics;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level012Tests
{
    [Fact]
    [Playthrough(12)]
    public void The_brow_pushed_up_and_the_jaw_down_free_the_key_that_opens_the_door()
    {
        using var play = new RoomPlay().Enter(12);
        var key = play.Get<Collider2D>("Key");
        Assert.Equal(2, play.OpenStars);
        play.Shot("start");

        play.DragBy("HeadTop", 0f, 0.5f);
        Assert.Contains("DragWood", play.Sounds);
        play.Wait(0.6);
        Assert.False(play.Get<Collider2D>("HeadTop").Enabled);
        Assert.False(key.Enabled);
        play.Shot("midway");

        play.DragBy("HeadJaw", 0f, -0.5f);
        play.Wait(0.6);
        // One half alone left this collider off; it comes on after the second half has moved and
        // settled.
        Assert.True(key.Enabled);

        play.Drag("Key", onto: "Lock");
        Assert.Contains("Unlock", play.Sounds);
        Assert.Equal(0, play.OpenStars);
        play.ExpectSolved();
        Assert.Equal(1f, play.AlphaOf("OpenDoor"));
        play.RoomShot("solved");
    }

    [Fact]
    public void One_half_open_leaves_the_key_where_it_lies()
    {
        using var play = new RoomPlay().Enter(12);
        var key = play.Find("Key");
        var start = key.Position;

        play.DragBy("HeadJaw", 0f, -0.5f);
        play.Wait(0.6);
        play.DragBy("Key", 0f, 2.5f);

        Assert.Equal(start, key.Position);
        play.ExpectUnsolved();
    }

    [Fact]
    public void The_eyes_glow_and_darken_and_glow_again_after_a_pause()
    {
        using var play = new RoomPlay().Enter(12);

        play.StepToAge(1.05);
        Assert.Equal(1f, play.AlphaOf("LeftEye"));
        play.StepToAge(2.05);
        Assert.Equal(0f, play.AlphaOf("RightEye"));
        // The samples at 2.05 and 3.9 are both dark and span the pause; the next glow is full by
        // 5.05.
        play.StepToAge(3.9);
        Assert.Equal(0f, play.AlphaOf("LeftEye"));
        play.StepToAge(5.05);
        Assert.Equal(1f, play.AlphaOf("LeftEye"));
    }
}
