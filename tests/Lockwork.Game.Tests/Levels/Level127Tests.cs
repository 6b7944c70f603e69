/*
 * Plays a room where fish are swapped between coloured rings until each ring holds a fish of its
 * colour. The first test sorts the shoal with real drags, reading the cells to choose the next
 * swap, and then waits for the shoal to leave. The second covers drops that must swap nothing. A
 * fish is a child of its cell at local position zero, so parent and local position together tell
 * where it has settled.
 */
using System.Numerics;
using Lockwork.Game.Levels.Level127;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level127Tests
{
    [Fact]
    [Playthrough(Location127.Id)]
    public void Swapping_every_fish_into_the_ring_of_its_colour_sends_the_shoal_off()
    {
        using var room = new RoomPlay().Enter(Location127.Id);
        room.Shot("start");
        var cells = room.Get<Level127CellController>("Shoal").cells;

        var swaps = 0;
        // Works like a selection sort: cells before i are already right, so the fish is looked for
        // from i + 1 on. A swap settles cell i and cannot disturb an earlier one, which keeps the
        // number of swaps below the number of cells.
        for (var i = 0; i < cells.Count; i++)
        {
            if (cells[i].IsValidFish())
            {
                continue;
            }

            room.ExpectUnsolved();
            var wanted = cells.Skip(i + 1).Select(cell => cell.GetCurrentFish()!).First(fish => fish.currentFishColor == cells[i].validFishColor);
            // The displaced fish and the old parent are read before the drag, because the swap
            // changes both.
            var displaced = cells[i].GetCurrentFish()!;
            var from = wanted.Node.Parent;
            room.Drag(wanted.Node.Name, onto: $"Cell{i}");
            room.Wait(0.4);
            Assert.Same(cells[i], wanted.Node.Parent!.GetComponent<Level127Cell>());
            Assert.Same(from, displaced.Node.Parent);
            Assert.Equal(Vector3.Zero, displaced.Node.LocalPosition);
            if (++swaps == 2)
            {
                room.Shot("midway");
            }
        }

        Assert.Contains("Water", room.Sounds);
        room.Wait(2.1);
        Assert.Equal(-5f, room.Find("Shoal").LocalPosition.X, 3);
        room.ExpectSolved();
        Assert.All(cells, cell => Assert.True(cell.GetCurrentFish()!.isComplete));
        room.RoomShot("solved");
    }

    [Fact]
    public void A_fish_dropped_beside_every_ring_swims_home_and_one_dropped_on_its_own_ring_settles_with_the_spell()
    {
        using var room = new RoomPlay().Enter(Location127.Id);
        var fish = room.Get<Level127Fish>("Fish0");
        var home = fish.Node.Parent;

        room.Drag("Fish0", onto: "Door");
        room.Wait(0.4);
        Assert.Same(home, fish.Node.Parent);
        Assert.Equal(Vector3.Zero, fish.Node.LocalPosition);
        Assert.DoesNotContain("Spell", room.Sounds);

        // This short move ends on the fish's own ring, which plays the spell; the drop on the door
        // sent it home without that sound.
        room.DragBy("Fish0", 0.2f, 0.1f);
        room.Wait(0.4);
        Assert.Same(home, fish.Node.Parent);
        Assert.Equal(Vector3.Zero, fish.Node.LocalPosition);
        Assert.Contains("Spell", room.Sounds);
        room.ExpectUnsolved();
    }
}
