/*
 * Plays the crate room, in which the knife removes the cloth, the saw is set in its slot and
 * worked to and fro, and the loosened crate part is pulled aside to bare the key. OpenCrate brings
 * a room to the point where the saw can be used, and Saw makes one pull and waits for it to
 * settle. The tests read the saw's count and position after those pulls. The steps depend on each
 * other: the slot refuses the saw under the cloth, and the key cannot be taken until the part has
 * moved.
 */
using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level076;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level076Tests
{
    [Fact]
    [Playthrough(Location076.Id)]
    public void Ripping_the_cloth_sawing_the_crate_and_pulling_its_part_aside_bares_the_key_to_the_door()
    {
        using var room = new RoomPlay().Enter(Location076.Id);
        room.Shot("start");
        Assert.Equal(0f, room.AlphaOf("Saw"));

        // Tried too early on purpose: the saw item must stay active, which shows that the slot did
        // not take it.
        room.Drag("SawItem", onto: "SawSlot");
        room.Wait(0.6);
        Assert.True(room.Find("SawItem").ActiveInHierarchy, "the saw cannot be set while the cloth covers the crate");

        room.Drag("Knife", onto: "Cloth");
        room.Wait(0.5);
        Assert.Contains("CottonRip", room.Sounds);
        Assert.Equal(0f, room.AlphaOf("Cloth"));
        Assert.False(room.Get<Collider2D>("Cloth").Enabled);

        room.Drag("SawItem", onto: "SawSlot");
        room.Wait(0.6);
        Assert.Equal(1f, room.AlphaOf("Saw"));
        var saw = room.Get<Level076Saw>("Saw");
        // A stroke is counted on the pull to the right, before the pull back. The pull back is
        // still needed, because the next count requires the saw to have left the far end properly.
        for (var stroke = 1; stroke <= 8; stroke++)
        {
            Saw(room, 0.7f);
            Assert.Equal(stroke, saw.count);
            if (stroke == 4)
            {
                room.Shot("midway");
            }

            Saw(room, -0.7f);
        }

        Assert.True(saw.isComplete);
        Assert.Contains("Magic", room.Sounds);
        Assert.True(room.Get<Collider2D>("CrateRight").Enabled);
        // Finishing the saw frees the crate part but not the key, whose collider comes on after
        // the part has been pulled.
        Assert.False(room.Get<Collider2D>("Key").Enabled);

        // The pull of 1.2 leaves the part exactly at CrateTravel, so the test checks the end stop
        // and not the distance dragged.
        room.DragBy("CrateRight", 1.2f, 0f);
        room.Wait(0.6);
        Assert.Equal(Location076.CrateTravel, room.Find("CrateRight").LocalPosition.X, 1e-3f);
        Assert.True(room.Get<Collider2D>("Key").Enabled);

        room.Drag("Key", onto: "Lock");
        Assert.Contains("Unlock", room.Sounds);
        room.ExpectSolved();
        Assert.Equal(0, room.OpenStars);
        room.RoomShot("solved");
    }

    [Fact]
    public void The_saw_travel_narrows_with_every_stroke_and_wiggling_at_the_far_end_counts_once()
    {
        using var room = OpenCrate();
        var saw = room.Get<Level076Saw>("Saw");

        Saw(room, 0.7f);
        // The pull asks for 0.7 but the saw stops at 0.65, the right-hand limit after one stroke.
        Assert.Equal(0.65f, saw.Node.LocalPosition.X, 1e-3f);
        // Going back 0.3 from 0.65 reaches only about 0.35, not the other end, so returning to the
        // right must leave the count at 1.
        Saw(room, -0.3f);
        Saw(room, 0.3f);
        Assert.Equal(1, saw.count);

        // Six full round trips on top of the first stroke make seven.
        for (var stroke = 0; stroke < 6; stroke++)
        {
            Saw(room, -0.7f);
            Saw(room, 0.7f);
        }

        Assert.Equal(7, saw.count);
        Saw(room, -0.7f);
        // The limits have closed in by now: after seven strokes the left stop is -0.28, and the
        // eighth leaves the saw at 0.35 where the first left it at 0.65.
        Assert.Equal(-0.28f, saw.Node.LocalPosition.X, 1e-3f);
        Saw(room, 0.7f);
        Assert.Equal(8, saw.count);
        Assert.Equal(0.35f, saw.Node.LocalPosition.X, 1e-3f);
    }

    [Fact]
    public void The_loose_part_only_moves_towards_its_end_and_a_touch_leaves_it_in_place()
    {
        using var room = OpenCrate();
        for (var stroke = 0; stroke < 8; stroke++)
        {
            Saw(room, 0.7f);
            Saw(room, -0.7f);
        }

        room.Wait(0.6);
        // The part opens to the right, so a drag to the left must leave it at 0.
        room.DragBy("CrateRight", -0.6f, 0f);
        Assert.Equal(0f, room.Find("CrateRight").LocalPosition.X, 1e-3f);
        room.Wait(0.3);
        room.Tap("CrateRight");
        room.Wait(0.3);
        // The scale is read after a wait, so any change made by the touch must have gone back to 1
        // by then.
        Assert.Equal(1f, room.Find("CrateRight").LocalScale.X, 1e-3f);
        Assert.False(room.Get<Collider2D>("Key").Enabled);
    }

    /// <summary>
    /// Returns a room with the cloth gone and the saw in its slot. The caller owns the room and
    /// must dispose of it, as the tests do with using var. The knife has to come first, since the
    /// slot does not take the saw through the cloth.
    /// </summary>
    private static RoomPlay OpenCrate()
    {
        var room = new RoomPlay().Enter(Location076.Id);
        room.Drag("Knife", onto: "Cloth");
        room.Drag("SawItem", onto: "SawSlot");
        room.Wait(0.6);
        return room;
    }

    /// <summary>One pull of the saw along x, given time to sink.</summary>
    private static void Saw(RoomPlay room, float x)
    {
        room.DragBy("Saw", x, 0f);
        room.Wait(0.25);
    }
}
