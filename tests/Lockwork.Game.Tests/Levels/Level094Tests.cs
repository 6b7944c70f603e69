/*
 * Plays the hourglass room, where turning the glass starts the sand and only a tilt made while it
 * runs lifts the shield. Behind the shield are the button, which lowers the hatch, and then the
 * key for the door. The room's GetTilt shows whether a tilt would be heard: it returns the shield
 * during the sand and null otherwise. The second test lets the sand run out unused and checks
 * which turns start a new run. TurnHourglass waits for the glass to settle, so angles are read at
 * rest.
 */
using System.Numerics;
using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level094;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level094Tests
{
    [Fact]
    [Playthrough(94)]
    public void The_player_turns_the_hourglass_tilts_during_the_sand_presses_the_button_and_unlocks_the_door()
    {
        using var room = new RoomPlay().Enter(94);
        var clock = room.Get<Level094Clock>("Hourglass");
        Assert.Equal(3, room.OpenStars);
        room.Shot("start");

        TurnHourglass(room, pointTo: new Vector3(0f, -1.2f, 0f));
        Assert.Contains("DragPaper", room.Sounds);
        Assert.Equal(180f, Normalized(room.Find("Hourglass").EulerAngles.Z), 1);
        Assert.True(clock.IsActiveSand);
        Assert.Equal("Spell", room.Sounds[^1]);
        Assert.Same(room.Get<Level094Shield>("Shield"), room.Room.GetTilt());
        room.Wait(1);
        room.Shot("midway");

        room.Host.Tilt(0.5f, 0.2f);
        Assert.Contains("DragWood", room.Sounds);
        // The shield takes a single tilt; after it, the room has no listener and the hourglass is
        // switched off as well.
        Assert.Null(room.Room.GetTilt());
        Assert.False(clock.Enabled);
        room.Wait(0.55);
        Assert.Equal(0.55f, room.Find("Shield").LocalPosition.Y, 3);

        room.Tap("Button");
        Assert.Equal("Beep", room.Sounds[^1]);
        room.Wait(0.7);
        Assert.Equal(-0.55f, room.Find("Hatch").LocalPosition.Y, 3);
        Assert.True(room.Find("Key").GetComponent<Collider2D>()!.Enabled);

        room.Drag("Key", onto: "Lock");
        Assert.Equal("Unlock", room.Sounds[^1]);
        Assert.Equal(0, room.OpenStars);
        room.ExpectSolved();
        room.RoomShot("solved");
    }

    [Fact]
    public void A_sand_run_without_a_tilt_disarms_the_shield_and_only_a_turn_the_other_way_starts_another()
    {
        using var room = new RoomPlay().Enter(94);
        var clock = room.Get<Level094Clock>("Hourglass");

        // No sand is running yet, so this tilt has to go unheard.
        room.Host.Tilt(0.5f, 0.3f);
        // Points about 14 degrees away from upright, which is too little for a turn: the glass
        // must swing back to 0 and start no sand.
        TurnHourglass(room, pointTo: new Vector3(0.3f, 1.2f, 0f));
        Assert.False(clock.IsActiveSand);
        Assert.Equal(0f, Normalized(room.Find("Hourglass").EulerAngles.Z), 1);

        TurnHourglass(room, pointTo: new Vector3(0f, -1.2f, 0f));
        Assert.True(clock.IsActiveSand);
        // The sand is still running, so the glass must refuse this turn and stay at 180.
        TurnHourglass(room, pointTo: new Vector3(0f, 1.2f, 0f));
        Assert.Equal(180f, Normalized(room.Find("Hourglass").EulerAngles.Z), 1);

        // Outlasts the rest of the sand run, after which the shield stops listening and a tilt
        // leaves it at 0.
        room.Wait(5.1);
        Assert.False(clock.IsActiveSand);
        Assert.Null(room.Room.GetTilt());
        room.Host.Tilt(0.5f, 0.3f);
        Assert.Equal(0f, room.Find("Shield").LocalPosition.Y, 3);

        // The same turn that was refused during the sand now works and starts a new run, which
        // arms the shield again.
        TurnHourglass(room, pointTo: new Vector3(0f, 1.2f, 0f));
        Assert.True(clock.IsActiveSand);
        Assert.NotNull(room.Room.GetTilt());
    }

    /// <summary>Drags the hourglass's top towards a point relative to it, lets go and waits for it to settle.</summary>
    private static void TurnHourglass(RoomPlay room, Vector3 pointTo)
    {
        var hourglass = room.Find("Hourglass");
        room.Host.Drag(hourglass, hourglass.Position + pointTo);
        room.Wait(0.55);
    }

    /// <summary>
    /// The remainder keeps the sign of its input, so 360 is added before the second one: both -180
    /// and 540 give 180.
    /// </summary>
    private static float Normalized(float degrees) => ((degrees % 360f) + 360f) % 360f;
}
