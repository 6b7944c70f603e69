/*
 * Turns the coloured valves of the fountain room and checks which jets run. Each valve tap changes
 * the jets, and the room is solved once all three are open, which red followed by blue achieves.
 * The other tests cover a tap that interrupts a turn and a tap after the fountain has started.
 */
using Lockwork.Game.Levels.Level138;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level138Tests
{
    [Fact]
    [Playthrough(Location138.Id)]
    public void The_red_and_blue_valves_run_every_jet_and_the_fountain_springs_up()
    {
        using var room = new RoomPlay().Enter(Location138.Id);
        var jets = Enumerable.Range(0, 3).Select(i => room.Get<Level138Water>($"Jet{i}")).ToList();
        room.Shot("start");

        room.Tap("Valve_red");
        room.Wait(0.5);
        Assert.Equal([true, false, false], jets.Select(j => j.isOpen));
        Assert.Equal(180f, room.Find("Valve_red").LocalRotation.Z, 0.01f);
        Assert.Equal(1f, room.AlphaOf("Jet0"));
        Assert.Equal(0.2f, room.Find("Jet1").LocalScale.X, 0.001f);
        room.Shot("midway");
        room.ExpectUnsolved();

        room.Tap("Valve_blue");
        // Completion is decided by the tap itself, so it is checked with no wait for the valve's
        // turn to end.
        Assert.True(room.Get<Level138WaterController>("Basin").IsComplete);
        Assert.Equal(["Water2", "Water2", "Magic"], room.Sounds);
        room.ExpectSolved();
        Assert.Equal(1f, room.AlphaOf("Fountain"));
        Assert.Equal(1.2f, room.Find("Jet1").LocalScale.X, 0.001f);
        room.RoomShot("solved");
    }

    [Fact]
    public void A_tap_during_a_turn_finishes_it_and_turns_the_valve_back()
    {
        using var room = new RoomPlay().Enter(Location138.Id);
        var valve = room.Find("Valve_green");

        room.Tap("Valve_green");
        // This is too short for the turn to end, so the second tap lands in mid-turn. An exact 0
        // degrees afterwards shows that no partial angle was kept.
        room.Wait(0.1);
        room.Tap("Valve_green");
        room.Wait(0.5);

        Assert.Equal(0f, valve.LocalRotation.Z, 0.01f);
        Assert.True(room.Get<Level138Water>("Jet1").isOpen);
        room.ExpectUnsolved();
    }

    [Fact]
    public void Valves_are_dead_once_the_fountain_runs()
    {
        using var room = new RoomPlay().Enter(Location138.Id);
        room.Tap("Valve_red");
        room.Tap("Valve_blue");
        room.Wait(0.5);

        room.Tap("Valve_green");

        Assert.True(room.Get<Level138Water>("Jet1").isOpen);
        // The count stays at the two earlier taps, so the green one was silent too.
        Assert.Equal(2, room.Sounds.Count(s => s == "Water2"));
    }
}
