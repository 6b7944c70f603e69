/*
 * Checks a running rabbit that carries the key and a clock that slows it long enough for the key
 * to be taken. Tapping the clock lowers the speed after a short delay and turns on the key's
 * collider, and the end of the slow-down reverses both unless the door has been opened. The tests
 * cover the win, a key held too long, and the rabbit's turn at the end of its track.
 */
using System.Numerics;
using Lockwork.Engine.Animation;
using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level097;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level097Tests
{
    [Fact]
    [Playthrough(Location097.Id)]
    public void Slowing_time_with_the_clock_lets_the_key_be_taken_from_the_rabbit_to_the_lock()
    {
        using var room = new RoomPlay().Enter(Location097.Id);
        var rabbit = room.Get<Level097Rabbit>("Rabbit");
        var key = room.Find("Key");
        room.Shot("start");
        Assert.False(key.GetComponent<Collider2D>()!.Enabled);

        room.Tap("Clock");
        // The second tap comes before the slow-down has begun and must be ignored, so FreezeTime
        // sounds once.
        room.Tap("Clock");
        Assert.Single(room.Sounds, "FreezeTime");
        room.Wait(Level097Clock.SlowDelay + 0.05);
        Assert.Equal(1f, rabbit.runSpeed);
        Assert.Equal(0.1f, room.Get<Animator>("Clock").Speed);
        Assert.True(key.GetComponent<Collider2D>()!.Enabled);
        room.Shot("midway");

        room.Drag("Key", onto: "Lock");
        Assert.Contains("Unlock", room.Sounds);
        Assert.True(rabbit.IsComplete);
        Assert.Equal(0.05f, room.Get<Animator>("Clock").Speed);
        Assert.Equal(0, room.OpenStars);
        room.ExpectSolved();
        // Waiting out the whole slow-down shows that a completed rabbit does not regain its normal
        // speed.
        room.Wait(Level097Clock.SlowSeconds);
        Assert.Equal(1f, rabbit.runSpeed);
        room.RoomShot("solved");
    }

    [Fact]
    public void Time_runs_on_again_and_a_key_dropped_off_the_lock_returns_to_the_running_rabbit()
    {
        using var room = new RoomPlay().Enter(Location097.Id);
        var rabbit = room.Get<Level097Rabbit>("Rabbit");
        var key = room.Find("Key");
        room.Tap("Clock");
        room.Wait(Level097Clock.SlowDelay + 0.05);

        // Held through the end of the slow-down: the drag goes on after the key's collider is off.
        var from = key.Position;
        var to = new Vector3(-1.5f, -0.5f, 0f);
        // At 60 frames a second the drag outlasts the slow-down by 10 frames.
        var frames = (int)(Level097Clock.SlowSeconds * 60) + 10;
        // Counting from 1 to frames makes the last point exactly the target. The cast to float
        // matters, since integer division would give 0 until the final frame.
        room.Host.DragPath(key, Enumerable.Range(1, frames).Select(i => Vector3.Lerp(from, to, i / (float)frames)).ToList());
        Assert.False(key.GetComponent<Collider2D>()!.Enabled);
        Assert.Equal(Level097Rabbit.NormalSpeed, rabbit.runSpeed);
        Assert.Equal(to.X, key.Position.X, 0.02f);

        // After release the key first belongs to the room, and about a tenth of a second later it
        // is back under the rabbit at its carried position.
        room.Wait(0.05);
        Assert.Same(room.Room.Node, key.Parent);
        room.Wait(0.1);
        Assert.Same(rabbit.Node, key.Parent);
        Assert.Equal(Level097Key.CarriedPosition, key.LocalPosition);
        room.ExpectUnsolved();

        room.Tap("Clock");
        Assert.Equal(2, room.Sounds.Count(sound => sound == "FreezeTime"));
    }

    [Fact]
    public void The_rabbit_turns_only_once_past_the_end_of_its_track_and_is_never_clamped()
    {
        using var room = new RoomPlay().Enter(Location097.Id);
        var rabbit = room.Get<Level097Rabbit>("Rabbit");
        // Starting 0.4 short of the turn, one step must not pass it and two must, which holds
        // while a step is between 0.2 and 0.4 units.
        rabbit.Node.LocalPosition = new Vector3(Level097Rabbit.TurnX - 0.4f, 0f, 0f);

        room.Host.Step();
        Assert.True(rabbit.isRightRun);
        room.Host.Step();

        Assert.False(rabbit.isRightRun);
        // Both full steps count, so the rabbit stays where it overshot instead of being set back
        // to TurnX.
        Assert.Equal(Level097Rabbit.TurnX - 0.4f + (2f * Level097Rabbit.NormalSpeed / 60f), rabbit.Node.LocalPosition.X, 1e-4f);
        Assert.Equal(-1f, rabbit.Node.LocalScale.X);
    }
}
