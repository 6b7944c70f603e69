/*
 * Sorts the animal blocks of three columns by swapping them in pairs until the door opens. Each
 * slot is a Level151AnimalPart that keeps its own animal and part while its Block changes, and
 * IsCorrect compares the two. A first tap selects a slot, and a tap on another starts a swap,
 * during which the controller reports IsSwaping. The second test covers deselecting and taps made
 * in mid-swap.
 */
using Lockwork.Engine;
using Lockwork.Game.Levels.Level151;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level151Tests
{
    private static readonly string[] Columns = ["CatColumn", "EagleColumn", "SnakeColumn"];
    private static readonly string[] Slots = ["Neck", "Body", "Tail"];

    private static IEnumerable<string> AllSlots() => Columns.SelectMany(c => Slots.Select(s => $"{c}/{s}"));

    [Fact]
    [Playthrough(151)]
    public void Swapping_every_block_into_its_own_slot_opens_the_door()
    {
        using var room = new RoomPlay().Enter(151);
        room.Shot("start");
        // With no block in place at the start, the solving loop cannot pass by finding its work
        // already done.
        Assert.DoesNotContain(AllSlots(), s => room.Get<Level151AnimalPart>(s).IsCorrect());

        var swaps = 0;
        foreach (var slotName in AllSlots())
        {
            var slot = room.Get<Level151AnimalPart>(slotName);
            // An earlier swap may have sent the right block here as its other half; tapping would
            // only disturb it.
            if (slot.IsCorrect())
            {
                continue;
            }

            // Finds the slot that now holds the block wanted here, by matching the block's animal
            // and part to this slot's. It is looked up on each pass because earlier swaps move
            // blocks around.
            var holder = AllSlots().First(s => room.Get<Level151AnimalPart>(s).Block is var b && b.animal == slot.animal && b.part == slot.part);
            room.Tap(slotName);
            room.Wait(0.35);
            Assert.Equal(new Color(0.5f, 0.8f, 0.5f, 1f), slot.Block.Sprite.Color);
            room.Tap(holder);
            Assert.True(room.Room.Node.GetComponent<Level151Controller>()!.IsSwaping);
            room.Wait(0.45);
            Assert.True(slot.IsCorrect());
            Assert.Contains("HitWood", room.Sounds);
            swaps++;
            if (swaps == 3)
            {
                room.Shot("midway");
            }

            // The swap that puts the last blocks right completes the room, so the unsolved check
            // must be skipped then.
            if (!room.Room.IsCompleteLevel())
            {
                room.ExpectUnsolved();
            }
        }

        room.ExpectSolved();
        room.RoomShot("solved");
    }

    [Fact]
    public void Tapping_the_selected_slot_again_deselects_it_and_taps_during_a_swap_are_ignored()
    {
        using var room = new RoomPlay().Enter(151);
        var controller = room.Room.Node.GetComponent<Level151Controller>()!;
        var neck = room.Get<Level151AnimalPart>("CatColumn/Neck");
        var block = neck.Block;
        room.Tap("CatColumn/Neck");
        room.Tap("CatColumn/Neck");
        room.Wait(0.35);
        Assert.Equal(Color.White, block.Sprite.Color);
        Assert.Same(block, neck.Block);

        room.Tap("CatColumn/Neck");
        room.Tap("EagleColumn/Tail");
        Assert.True(controller.IsSwaping);
        // This tap lands while the swap is still running. Had it counted as a selection, the block
        // in SnakeColumn/Body would be tinted below instead of white.
        room.Tap("SnakeColumn/Body");
        room.Wait(0.45);
        Assert.False(controller.IsSwaping);
        Assert.Same(block, room.Get<Level151AnimalPart>("EagleColumn/Tail").Block);
        Assert.Equal(Color.White, room.Get<Level151AnimalPart>("SnakeColumn/Body").Block.Sprite.Color);
    }
}
