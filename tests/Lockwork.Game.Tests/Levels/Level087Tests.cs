/*
 * Plays the monitor room, where the picture on the monitor decides what else responds. With the
 * padlock picture showing, the hatch opens and gives access to the button that starts the gears.
 * With the lines picture showing and the gears turning, the monitor comes free and slides aside to
 * uncover the last button. The second test tries the hatch and the monitor without those
 * conditions. TapMonitor changes the picture one tap at a time and waits after each tap.
 */
using Lockwork.Engine.Animation;
using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level087;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level087Tests
{
    [Fact]
    [Playthrough(Location087.Id)]
    public void The_padlock_opens_the_hatch_and_the_lines_free_the_monitor_once_the_gears_turn()
    {
        using var room = new RoomPlay().Enter(Location087.Id);
        var monitor = room.Get<Level087Monitor>("Monitor");
        room.Shot("start");

        // One tap from the start gives the lines picture, as the second test shows, and three give
        // the padlock. Two more taps reach the lines again, so the pictures repeat every four
        // taps: 3 + 2 = 5 leaves 1.
        TapMonitor(room, 3);
        Assert.Equal(Level087PicType.UNLOCK, monitor.picType);
        Assert.Equal("Level087/icon_unlock", monitor.pic!.Sprite);
        room.Tap("Hatch");
        Assert.Contains("Unlock", room.Sounds);
        room.Wait(0.6);
        Assert.Equal(1f, room.AlphaOf("HatchOpen"));
        Assert.True(room.Get<Collider2D>("DoorButton").Enabled);

        room.Tap("DoorButton");
        room.Wait(0.4);
        Assert.Contains("Electricity", room.Sounds);
        Assert.True(room.Get<Level087Doorway>("Hatch").IsGearsActive);
        room.Wait(0.5);
        Assert.Equal(Location087.RunningState, room.Get<Animator>("GearBox").CurrentState);

        TapMonitor(room, 2);
        Assert.Equal(Level087PicType.LINES, monitor.picType);
        // On the lines picture isComplete tells whether the monitor is still held: true while the
        // gears stand still, false once they turn.
        Assert.False(monitor.isComplete);
        Assert.Equal(0f, room.AlphaOf("Holder"));
        room.Shot("midway");

        room.DragBy("Monitor", -1f, 0f);
        room.Wait(0.6);
        // A drag of 1 unit is enough; the monitor travels the rest of the way to -1.4 by itself.
        Assert.Equal(-1.4f, room.Find("Monitor").LocalPosition.X, 1e-3f);
        Assert.False(room.Get<Collider2D>("Monitor").Enabled);

        room.Tap("FinalButton");
        room.Wait(0.4);
        Assert.Contains("DragWood", room.Sounds);
        room.ExpectSolved();
        Assert.Equal(0, room.OpenStars);
        room.RoomShot("solved");
    }

    [Fact]
    public void The_hatch_refuses_other_pictures_and_the_monitor_stays_clamped_until_the_gears_turn()
    {
        using var room = new RoomPlay().Enter(Location087.Id);
        var monitor = room.Get<Level087Monitor>("Monitor");

        room.Tap("Hatch");
        room.Wait(0.2);
        Assert.Contains("Error", room.Sounds);
        // The hatch keeps its collider after a refusal, so it can be tried again with the right
        // picture.
        Assert.True(room.Get<Collider2D>("Hatch").Enabled);

        TapMonitor(room, 1);
        Assert.Equal(Level087PicType.LINES, monitor.picType);
        Assert.True(monitor.isComplete);
        room.DragBy("Monitor", -1f, 0f);
        room.Wait(0.3);
        // The same drag that frees the monitor in the playthrough must leave it at 0 here,
        // although the lines picture is showing.
        Assert.Equal(0f, room.Find("Monitor").LocalPosition.X, 1e-3f);
        room.ExpectUnsolved();
    }

    private static void TapMonitor(RoomPlay room, int times)
    {
        for (var i = 0; i < times; i++)
        {
            room.Tap("Monitor");
            room.Wait(0.3);
        }
    }
}
