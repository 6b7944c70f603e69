/*
 * Covers a level where a crank is found behind a bush, set in the wall and wound to haul up a
 * gate. The bush must be moved before the crank is tapped, and the crank must have settled in the
 * wall before it can be wound. The playthrough checks each of those stages, while the second test
 * gets past them with ReadyToWind and looks at winding backwards. Both turn the crank through
 * Wind, which feeds a circle of PointAt positions to the drag.
 */
using System.Numerics;
using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level032;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level032Tests
{
    /// <summary>
    /// Distance from the hub at which the finger circles; only its angle changes along the path.
    /// </summary>
    private const float CrankReach = 0.5f;

    [Fact]
    [Playthrough(Location032.Id)]
    public void The_crank_behind_the_bush_set_in_the_wall_and_wound_round_hauls_the_gate_up()
    {
        using var room = new RoomPlay().Enter(Location032.Id);
        Assert.Equal(Location032.GateStart, room.Find("Door").LocalPosition.Y, 3);
        Assert.False(room.Get<Collider2D>("CrankInWall").Enabled);
        room.Shot("start");

        room.DragBy("Bush", 1.8f, 0f);
        room.Wait(0.6);
        Assert.False(room.Get<Collider2D>("Bush").Enabled);

        room.Tap("LooseCrank");
        Assert.Contains("Tap", room.Sounds);
        Assert.False(room.Get<Collider2D>("LooseCrank").Enabled);
        room.Wait(1.5);
        Assert.Equal(room.Find("CrankInWall").Position, room.Find("LooseCrank").Position);
        Assert.Equal(1f, room.AlphaOf("CrankInWall"), 3);
        Assert.Equal(0f, room.AlphaOf("LooseCrank"), 3);
        Assert.True(room.Get<Collider2D>("CrankInWall").Enabled);

        // One turn lifts the gate only part of the way, so the level must still be unsolved here.
        Wind(room, turns: 1f);
        Assert.InRange(room.Find("Door").LocalPosition.Y, 2.8f, 3.4f);
        room.Shot("midway");
        room.ExpectUnsolved();

        // Height carries over between drags: with the first turn this makes 2.5 turns, enough to
        // pass OpenHeight.
        Wind(room, turns: 1.5f);
        Assert.True(room.Find("Door").LocalPosition.Y > Level032Lever.OpenHeight);
        Assert.Equal(0, room.OpenStars);
        room.ExpectSolved();
        room.RoomShot("solved");
    }

    [Fact]
    public void Winding_back_lowers_the_gate_but_never_below_shut_and_a_wrap_past_the_bottom_counts_as_back()
    {
        using var room = ReadyToWind();
        var door = room.Find("Door");

        Wind(room, turns: 1f);
        // Winds back twice as far as the gate was raised, so the second of these turns has to be
        // absorbed at the closed height.
        Wind(room, turns: -2f);
        Assert.Equal(Level032Lever.ClosedHeight, door.LocalPosition.Y, 4);

        // The crank just short of straight down (356°), then a counter-clockwise step past it (4°).
        Wind(room, turns: 1f);
        var crank = room.Find("CrankInWall");
        // PointAt measures from the right, where the bottom is 270°, so 266° here is the 356°
        // named above and 274° is the 4°. The turn before has lifted the gate, which leaves it
        // room to drop.
        room.Host.DragPath(crank, [PointAt(crank.Position, 266f)]);
        var raised = door.LocalPosition.Y;
        room.Host.DragPath(crank, [PointAt(crank.Position, 274f)]);
        Assert.True(door.LocalPosition.Y < raised);
        room.ExpectUnsolved();
    }

    private static RoomPlay ReadyToWind()
    {
        var room = new RoomPlay().Enter(Location032.Id);
        room.DragBy("Bush", 1.8f, 0f);
        room.Wait(0.6);
        room.Tap("LooseCrank");
        room.Wait(1.5);
        return room;
    }

    /// <summary>Grabs the crank and circles the finger round its hub, counter-clockwise for positive turns, 6° a frame.</summary>
    private static void Wind(RoomPlay room, float turns)
    {
        var crank = room.Find("CrankInWall");
        var hub = crank.Position;
        // Sixty steps of 6° make a turn: 1.5 turns give 90 steps and, with the starting point, 91
        // positions.
        var steps = (int)MathF.Abs(turns * 60f);
        var direction = MathF.Sign(turns);
        var path = Enumerable.Range(0, steps + 1).Select(i => PointAt(hub, direction * i * 6f)).ToList();
        room.Host.DragPath(crank, path);
    }

    private static Vector3 PointAt(Vector3 hub, float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        return hub + new Vector3(MathF.Cos(radians) * CrankReach, MathF.Sin(radians) * CrankReach, 0f);
    }
}
