/*
 * Plays room 111, where three wisps light a lantern that is then waved near the fog to clear it.
 * The lantern's collider stays off until the third wisp is in, so the wisps must come first. Fog
 * is worn away by the distance the lantern travels, at 1/60 of its opacity per unit, and only
 * moves of sufficient size close to the fog count. WaveLamp and HoldLampAt build finger paths and
 * pass them to Carry, which performs the drag.
 */
using System.Numerics;
using Lockwork.Engine.Physics;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level111Tests
{
    /// <summary>
    /// A spot close enough to the fog for waving to thin it.
    /// </summary>
    private static readonly Vector3 NearFog = new(0.6f, 0f, 0f);

    [Fact]
    [Playthrough(111)]
    public void The_player_lights_the_lantern_with_three_wisps_and_waves_the_fog_away()
    {
        using var room = new RoomPlay().Enter(111);
        var lamp = room.Find("Lamp");
        Assert.Equal(4, room.OpenStars);
        Assert.False(lamp.GetComponent<Collider2D>()!.Enabled);
        room.Shot("start");

        room.Drag("Wisp1", onto: "Lamp");
        room.Drag("Wisp2", onto: "Lamp");
        room.Wait(0.4);
        // A wisp gives Tap when taken and Coin when it lands in the lantern.
        Assert.Equal(["Tap", "Coin", "Tap", "Coin"], room.Sounds);
        Assert.Same(lamp, room.Find("Wisp1").Parent);
        Assert.Equal(0.6f, room.Find("Wisp1").LocalScale.X, 3);
        Assert.False(lamp.GetComponent<Collider2D>()!.Enabled);

        room.Drag("Wisp3", onto: "Lamp");
        room.Wait(0.4);
        Assert.Contains("Wind", room.Sounds);
        Assert.Equal(1f, room.AlphaOf("LampLight"), 3);
        Assert.Equal(0f, room.AlphaOf("LampDoor"), 3);
        Assert.True(lamp.GetComponent<Collider2D>()!.Enabled);
        // The count went from 4 to 1 with the three wisps, so the last star belongs to the fog.
        Assert.Equal(1, room.OpenStars);
        room.Shot("midway");

        WaveLamp(room, NearFog, frames: 60);
        // Sixty swings cover 0.25 + 59 × 0.5 = 29.75 units and take off about 0.496. The approach
        // may take a little more, hence a range below 0.5.
        Assert.InRange(room.AlphaOf("Fog"), 0.4f, 0.5f);
        room.Shot("thinning");
        ExpectUnsolvedAfter(room);

        // A second pass of the same length uses up what is left, which brings Spell and clears the
        // last star.
        WaveLamp(room, NearFog, frames: 60);
        Assert.Contains("Spell", room.Sounds);
        Assert.Equal(0, room.OpenStars);
        room.ExpectSolved();
        Assert.Equal(0f, room.AlphaOf("Fog"), 3);
        Assert.Equal(-3.6f, lamp.LocalPosition.Y, 2);
        room.RoomShot("solved");
    }

    [Fact]
    public void A_wisp_dropped_away_from_the_lantern_floats_home()
    {
        using var room = new RoomPlay().Enter(111);
        var wisp = room.Find("Wisp2");
        var home = wisp.LocalPosition;

        room.DragBy("Wisp2", -1.2f, -0.5f);
        room.Wait(0.6);

        Assert.Equal(home.X, wisp.LocalPosition.X, 3);
        Assert.Equal(home.Y, wisp.LocalPosition.Y, 3);
        Assert.True(wisp.GetComponent<Collider2D>()!.Enabled);
        Assert.DoesNotContain("Coin", room.Sounds);
    }

    [Fact]
    public void The_fog_thins_only_while_the_lit_lantern_keeps_moving_near_it()
    {
        using var room = new RoomPlay().Enter(111);
        foreach (var wisp in new[] { "Wisp1", "Wisp2", "Wisp3" })
        {
            room.Drag(wisp, onto: "Lamp");
        }

        room.Wait(0.5);
        // The lantern is lit and moves as widely as in the playthrough, but too far from the fog,
        // which stays at full opacity.
        WaveLamp(room, new Vector3(1.6f, -2.6f, 0f), frames: 60);
        Assert.Equal(1f, room.AlphaOf("Fog"), 3);

        // Getting there may thin it a little; held still or swayed by less than 0.2 it stays as it is.
        HoldLampAt(room, NearFog, frames: 1);
        // Read once the lantern has arrived, so that whatever the approach took off is not blamed
        // on the holding or the small sway.
        var reached = room.AlphaOf("Fog");
        HoldLampAt(room, NearFog, frames: 90);
        WaveLamp(room, NearFog, frames: 60, sway: 0.05f);
        Assert.Equal(reached, room.AlphaOf("Fog"), 3);

        // Thirty sways sweep the lantern 0.25 out, then 0.5 to and fro 29 times.
        WaveLamp(room, NearFog, frames: 30);
        // 0.25 + 29 × 0.5 = 14.75 units at 1/60 each. The short way back to the spot adds nothing,
        // as its steps are far below 0.2.
        Assert.Equal(reached - (14.75f / 60f), room.AlphaOf("Fog"), 3);
        ExpectUnsolvedAfter(room);
    }

    private static void ExpectUnsolvedAfter(RoomPlay room)
    {
        // Leaves time for a late solve to show itself before the room is checked.
        room.Wait(1.5);
        room.ExpectUnsolved();
    }

    /// <summary>Carries the lantern's grab point to <paramref name="spot"/> and swings it left and right a frame at a time.</summary>
    private static void WaveLamp(RoomPlay room, Vector3 spot, int frames, float sway = 0.25f) =>
        Carry(room, spot, Enumerable.Range(0, frames).Select(i => spot + new Vector3(i % 2 == 0 ? sway : -sway, 0f, 0f)));

    private static void HoldLampAt(RoomPlay room, Vector3 spot, int frames) => Carry(room, spot, Enumerable.Repeat(spot, frames));

    /// <summary>Takes the lantern, moves the finger to the spot in short moves, then along <paramref name="then"/>.</summary>
    private static void Carry(RoomPlay room, Vector3 spot, IEnumerable<Vector3> then)
    {
        // Grabs the collider's centre, not the lantern's own position, so it is this point that
        // follows the path. Step 20 of 20 lands exactly on the spot, so the moves in the second
        // part start from there. The lantern's collider must be enabled by then, which takes three
        // wisps.
        var lamp = room.Find("Lamp");
        var grab = lamp.GetComponent<Collider2D>()!.Bounds.Center;
        var from = new Vector3(grab, 0f);
        var approach = Enumerable.Range(1, 20).Select(i => Vector3.Lerp(from, spot, i / 20f));
        room.Host.DragPath(lamp, approach.Concat(then).ToList());
    }
}
