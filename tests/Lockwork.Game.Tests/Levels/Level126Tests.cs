/*
 * Plays a room where numbered tablets go into two slots and their sum must come to four. One test
 * follows the winning pair until the clock has sunk and the shutters have parted, one tries sums
 * that must not solve, and one sends a tablet back to the shelf. Placing goes through Place, whose
 * pause lets the tablet settle before anything is checked.
 */
using Lockwork.Engine.Rendering;
using Lockwork.Game.Levels.Level126;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level126Tests
{
    [Fact]
    [Playthrough(Location126.Id)]
    public void Hours_adding_up_to_four_sink_the_clock_and_part_the_shutters()
    {
        using var room = new RoomPlay().Enter(Location126.Id);
        room.Shot("start");

        // An empty slot counts as minus one, so this tablet alone gives 3 - 1 = 2, and Tablet1
        // then makes 3 + 1 = 4.
        Place(room, "Tablet3", "Slot0");
        // The placed tablet becomes a child of the slot. The slot's Picture then shows the number,
        // while the tablet's own renderer changes to the empty sprite.
        Assert.Equal("Level126/tablet_3", room.Get<Level126Tablet>("Tablet3").Node.Parent!.GetComponent<Level126Cell>()!.Picture.Sprite);
        Assert.Equal(1f, room.AlphaOf("Slot0"), 3);
        Assert.Equal("Level126/tablet_empty", room.Get<SpriteRenderer>("Tablet3").Sprite);
        room.ExpectUnsolved();
        room.Shot("midway");

        Place(room, "Tablet1", "Slot1");
        Assert.Contains("ClockBell", room.Sounds);
        room.Wait(3.2);
        Assert.Equal(-2f, room.Find("Clock").LocalPosition.Y, 3);
        Assert.Equal(-1.6f, room.Find("ShutterLeft").LocalPosition.X, 3);
        Assert.Equal(1.9f, room.Find("ShutterRight").LocalPosition.X, 3);
        // The filter drops other sounds, so this checks the order of these four names and their
        // counts; the two placements account for the four taps.
        Assert.Equal(["Tap", "Tap", "Tap", "Tap", "ClockBell", "OpeningShutters", "DragWood"], room.Sounds.Where(s => s is "Tap" or "ClockBell" or "OpeningShutters" or "DragWood"));
        room.ExpectSolved();
        // Tablets still on the shelf must be complete too, not just the two in the slots.
        Assert.All(room.Get<Level126CellsController>("Tablets").tablets, tablet => Assert.True(tablet.isComplete));
        room.RoomShot("solved");
    }

    [Fact]
    public void Any_other_sum_leaves_the_clock_standing()
    {
        using var room = new RoomPlay().Enter(Location126.Id);

        // Six alone with an empty slot counts 5; six and two count 8.
        Place(room, "Tablet6", "Slot0");
        room.ExpectUnsolved();
        Place(room, "Tablet2", "Slot1");
        room.Wait(2.5);
        room.ExpectUnsolved();
    }

    [Fact]
    public void A_tablet_dropped_off_a_slot_or_on_its_own_slot_goes_back_to_the_shelf()
    {
        using var room = new RoomPlay().Enter(Location126.Id);
        var tablet = room.Get<Level126Tablet>("Tablet3");

        room.Drag("Tablet3", onto: "Door");
        room.Wait(0.4);
        Assert.Equal(tablet.startPos, tablet.Node.Position);

        // Still a child of its slot while dragged, the slot is not empty for it: it goes back.
        Place(room, "Tablet3", "Slot0");
        // A move this short ends over the tablet's own slot, so the drop lands on a slot that
        // still holds the tablet.
        room.DragBy("Tablet3", 0.15f, 0f);
        room.Wait(0.4);
        Assert.Equal(tablet.startPos, tablet.Node.Position);
        Assert.Null(tablet.Node.Parent!.GetComponent<Level126Cell>());
        Assert.Equal(0f, room.AlphaOf("Slot0"), 3);
        Assert.Equal("Level126/tablet_3", room.Get<SpriteRenderer>("Tablet3").Sprite);

        // Out of the first slot and into the second.
        Place(room, "Tablet3", "Slot1");
        Assert.Same(room.Find("Slot1"), tablet.Node.Parent);
    }

    private static void Place(RoomPlay room, string tablet, string slot)
    {
        room.Drag(tablet, onto: slot);
        room.Wait(0.4);
    }
}
