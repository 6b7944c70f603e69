/*
 * Plays the bee room: the jar fills while it is held beside the glowing bee, the full jar lifts
 * the stone, and the key freed by it opens the door. The second test checks that holding the jar
 * counts only during a glow and that the time from several glows adds up. HoldJarAtBee builds the
 * drag path for both tests, one point per frame, so the length of the path sets the holding time.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level093Tests
{
    [Fact]
    [Playthrough(93)]
    public void The_player_fills_the_jar_at_the_glowing_bee_lifts_the_stone_and_unlocks_the_door()
    {
        using var room = new RoomPlay().Enter(93);
        var jar = room.Find("Jar");
        var stone = room.Find("Stone");
        Assert.Equal(4, room.OpenStars);
        room.Shot("start");

        // Lets the opening movement finish, in which the stone comes down to -1.85 with the Blow
        // sound.
        room.StepToAge(2.5);
        Assert.Equal(-1.85f, stone.LocalPosition.Y, 3);
        Assert.Contains("Blow", room.Sounds);

        room.Tap("Bee");
        Assert.Equal("Spell", room.Sounds[^1]);
        // A single hold of 2.2 s is enough to fill the jar within one glow.
        HoldJarAtBee(room, seconds: 2.2);
        Assert.Contains("Magic", room.Sounds);
        Assert.Equal(3, room.OpenStars);
        room.Wait(0.6);
        Assert.True(jar.GetComponent<Entity>()!.Enabled);
        Assert.Equal(70f, jar.EulerAngles.Z, 1);
        room.Shot("midway");

        room.Host.Drag(jar, stone.Position);
        Assert.True(jar.IsDestroyed);
        // The key must stay blocked while the stone is still rising and open up only after the
        // wait.
        Assert.False(room.Find("Key").GetComponent<Collider2D>()!.Enabled);
        room.Wait(1.05);
        Assert.Equal(-0.673f, stone.LocalPosition.Y, 3);
        Assert.True(room.Find("Key").GetComponent<Collider2D>()!.Enabled);

        room.Drag("Key", onto: "Lock");
        Assert.Contains("Unlock", room.Sounds);
        Assert.True(room.Room.IsCompleteLevel());
        Assert.Equal(0, room.OpenStars);
        room.ExpectSolved();
        room.RoomShot("solved");
    }

    [Fact]
    public void Only_the_glowing_bee_fills_the_jar_and_the_filling_time_adds_up_over_glows()
    {
        using var room = new RoomPlay().Enter(93);
        var jar = room.Find("Jar");
        room.StepToAge(2.5);

        // Longer than the 2.2 s that fill the jar in the playthrough, so only the missing glow can
        // explain that no Magic is heard.
        HoldJarAtBee(room, seconds: 2.5);
        room.Wait(0.6);
        Assert.DoesNotContain("Magic", room.Sounds);

        room.Tap("Bee");
        // A second tap during the glow must not start another, hence the single Spell.
        room.Tap("Bee");
        Assert.Single(room.Sounds, sound => sound == "Spell");
        HoldJarAtBee(room, seconds: 1.5);
        Assert.DoesNotContain("Magic", room.Sounds);
        // Lets the first glow run out, so that the next tap on the bee can start a new one.
        room.Wait(1.5);

        room.Tap("Bee");
        // Neither 1.5 s nor 0.8 s fills the jar alone, but together they make 2.3 s.
        HoldJarAtBee(room, seconds: 0.8);
        Assert.Contains("Magic", room.Sounds);
        room.Wait(0.6);
        Assert.True(jar.GetComponent<Entity>()!.Enabled);
    }

    /// <summary>Carries the jar next to the bee and holds it there, then lets go.</summary>
    private static void HoldJarAtBee(RoomPlay room, double seconds)
    {
        var jar = room.Find("Jar");
        var from = jar.Position;
        // Holds the jar half a unit to the right of the bee, not on top of it.
        var at = room.Find("Bee").Position + new Vector3(0.5f, 0f, 0f);
        // Twenty frames carry the jar over in equal steps, then the end point is repeated for the
        // holding time. Each repeated point keeps the finger down for one more frame.
        var path = Enumerable.Range(1, 20).Select(i => Vector3.Lerp(from, at, i / 20f))
            .Concat(Enumerable.Repeat(at, (int)(seconds * World.FramesPerSecond)))
            .ToList();
        room.Host.DragPath(jar, path);
    }
}
