/*
 * Plays the day-and-night room, where a sun and a moon button slide up and down and switch the
 * time. Each button has a counter that moves the opposite way, and the time controller on the
 * room's node holds the resulting isDay. The first test goes from nightfall through the chest, the
 * socket and the padlock; the others check the direction, the distance and the single switch per
 * drag.
 */
using System.Numerics;
using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level079;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level079Tests
{
    [Fact]
    [Playthrough(Location079.Id)]
    public void By_night_the_chest_opens_and_its_key_brings_out_the_key_to_the_padlock()
    {
        using var room = new RoomPlay().Enter(Location079.Id);
        var time = room.Room.Node.GetComponent<Level079TimeController>()!;
        room.Shot("start");

        // It is still day, so the chest must stay shut; the same tap works after nightfall.
        room.Tap("Chest");
        Assert.DoesNotContain("Unlock", room.Sounds);

        room.DragBy("SunButton", 0f, 1.3f);
        room.Wait(0.6);
        Assert.False(time.isDay);
        Assert.Equal(1f, room.AlphaOf("NightSky"));
        Assert.Equal(-3.5f, room.Find("Shutter").LocalPosition.X, 1e-3f);
        // The sun settles exactly at High and its counter at Low, wherever within the 1.3 push the
        // finger let go.
        Assert.Equal(Location079.High, room.Find("SunButton").LocalPosition.Y, 1e-3f);
        Assert.Equal(Location079.Low, room.Find("SunCounter").LocalPosition.Y, 1e-3f);
        Assert.Contains("Spell", room.Sounds);

        room.Tap("Chest");
        room.Wait(0.5);
        Assert.Equal(1f, room.AlphaOf("OpenChest"));
        Assert.True(room.Get<Collider2D>("ChestKey").Enabled);
        room.Shot("midway");

        room.Drag("ChestKey", onto: "Socket");
        Assert.Contains("AxeHit", room.Sounds);
        // PillarKey can be picked up only once this wait has let it come out.
        room.Wait(0.6);
        Assert.True(room.Get<Collider2D>("PillarKey").Enabled);

        room.Drag("PillarKey", onto: "Padlock");
        Assert.Contains("Unlock", room.Sounds);
        room.ExpectSolved();
        // The moon button was not dragged in this test, yet it must be finished as well once the
        // room is solved.
        Assert.True(room.Get<Level079SlideButton>("MoonButton").isComplete);
        room.RoomShot("solved");
    }

    [Fact]
    public void The_sun_brings_the_night_pushed_up_and_the_day_pushed_down_once_a_drag()
    {
        using var room = new RoomPlay().Enter(Location079.Id);
        var time = room.Room.Node.GetComponent<Level079TimeController>()!;
        var sun = room.Find("SunButton");

        // The sun already rests at Low by day, so pushing it down changes neither its place nor
        // the time.
        room.DragBy("SunButton", 0f, -1f);
        room.Wait(0.6);
        Assert.True(time.isDay);
        Assert.Equal(Location079.Low, sun.LocalPosition.Y, 1e-3f);

        var start = sun.Position;
        // One drag goes up past the switching point and all the way back. Night must fall once and
        // stay, with a single Spell; a second switch on the way down would bring back the day. The
        // next push down is a new drag, so it may switch again.
        room.Host.DragPath(sun, [start + new Vector3(0f, 0.7f, 0f), start + new Vector3(0f, 1.3f, 0f), start + new Vector3(0f, 0.1f, 0f), start]);
        room.Wait(0.6);
        Assert.False(time.isDay);
        Assert.Equal(1, room.Sounds.Count(sound => sound == "Spell"));

        room.DragBy("SunButton", 0f, -1.3f);
        room.Wait(0.6);
        Assert.True(time.isDay);
        Assert.Equal(0f, room.Find("Shutter").LocalPosition.X, 1e-3f);
    }

    [Fact]
    public void The_moon_brings_the_night_pushed_down_and_stays_where_it_is_left_when_pushed_only_part_way()
    {
        using var room = new RoomPlay().Enter(Location079.Id);
        var time = room.Room.Node.GetComponent<Level079TimeController>()!;

        // A push of 0.6 is too short to switch the time, so the moon stays at High - 0.6 and its
        // counter mirrors it at Low + 0.6.
        room.DragBy("MoonButton", 0f, -0.6f);
        room.Wait(0.6);
        Assert.True(time.isDay);
        Assert.Equal(Location079.High - 0.6f, room.Find("MoonButton").LocalPosition.Y, 1e-2f);
        Assert.Equal(Location079.Low + 0.6f, room.Find("MoonCounter").LocalPosition.Y, 1e-2f);

        // The second push carries on from where the first stopped. Together they make 1.2, enough
        // to bring the night and settle the moon at Low.
        room.DragBy("MoonButton", 0f, -0.6f);
        room.Wait(0.6);
        Assert.False(time.isDay);
        Assert.Equal(Location079.Low, room.Find("MoonButton").LocalPosition.Y, 1e-3f);
    }
}
