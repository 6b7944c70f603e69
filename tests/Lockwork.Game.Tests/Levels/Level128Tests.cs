/*
 * Plays a room where a crab cuts four seaweed plants, two of which free the halves of a key for a
 * chest. The door needs both the opened chest and the last cut, and the first test does the chest
 * first. The second test covers what must have no effect: lifting the crab, swinging out of reach,
 * tapping twice and joining the key too early. SnipAt moves the crab with MoveTo, taps it and
 * waits for the cut to finish.
 */
using Lockwork.Game.Levels.Level128;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level128Tests
{
    [Fact]
    [Playthrough(Location128.Id)]
    public void The_crab_snips_the_seaweed_joins_the_key_and_the_door_opens_at_the_last_cut_after_the_chest()
    {
        using var room = new RoomPlay().Enter(Location128.Id);
        room.Shot("start");
        var crab = room.Get<Level128Sebastian>("Crab");

        // Plants 0 and 3 are the pair that activates the key halves; one of them is not enough.
        SnipAt(room, 0);
        Assert.True(crab.plants[0].IsCut);
        Assert.False(crab.isActiveKeyParts);
        SnipAt(room, 3);
        Assert.True(crab.isActiveKeyParts);
        room.Shot("midway");

        room.DragBy("Crab", -0.8f, 0f);
        room.Wait(0.1);
        room.Drag("KeyBow", onto: "KeyBit");
        room.Wait(0.5);
        var joinedAt = room.Find("Key").Position;
        // A joined key dropped away from the chest must return to where it was joined, so that
        // position is read before the drag.
        room.DragBy("Key", 0.6f, 1.2f);
        room.Wait(1);
        Assert.Equal(joinedAt, room.Find("Key").Position);
        room.Drag("Key", onto: "Chest");
        room.Wait(1.5);
        var chest = room.Get<Level128Chest>("Chest");
        Assert.True(chest.IsOpened);
        Assert.Equal(1f, room.AlphaOf("OpenedChest"), 3);
        Assert.Equal(0f, room.AlphaOf("Chest"), 3);
        // The chest is open here, but plants 1 and 2 are still uncut.
        room.ExpectUnsolved();

        SnipAt(room, 1);
        room.ExpectUnsolved();
        SnipAt(room, 2);
        // Earlier snips made the same sounds, so the last three are compared: the swing, the cut,
        // then the sound that follows the final cut.
        Assert.Equal(["AxeHit", "Leave", "Water2"], room.Sounds.TakeLast(3));
        room.ExpectSolved();
        Assert.True(crab.isComplete);
        room.RoomShot("solved");
    }

    [Fact]
    public void The_crab_stays_on_the_floor_snips_one_plant_per_tap_and_swings_in_vain_out_of_reach()
    {
        using var room = new RoomPlay().Enter(Location128.Id);
        var crab = room.Get<Level128Sebastian>("Crab");

        room.DragBy("Crab", 0f, 2f);
        Assert.Equal(-1.5f, crab.Node.LocalPosition.Y, 3);

        room.Tap("Crab");
        Assert.Equal("AxeHit", room.Sounds[^1]);
        room.Wait(0.6);
        Assert.All(crab.plants, plant => Assert.False(plant.IsCut));

        MoveTo(room, 0);
        // The second tap comes with no wait while the first snip is running, and must not add
        // another cut.
        room.Tap("Crab");
        room.Tap("Crab");
        room.Wait(0.6);
        Assert.Single(room.Sounds, "Leave");

        // With only one half uncovered, the halves do not join.
        room.DragBy("Crab", 1f, 0f);
        room.Wait(0.1);
        room.Drag("KeyBow", onto: "Plant3");
        room.Wait(0.8);
        // The joined key is still at height -6, so the drop did not bring it up.
        Assert.Equal(-6f, room.Find("Key").Position.Y, 3);
        Assert.False(crab.isActiveKeyParts);
    }

    private static void MoveTo(RoomPlay room, int plant)
    {
        var crab = room.Find("Crab");
        // DragBy takes a distance, so the crab's present position is subtracted from the target.
        // With the crab at x = 1 and a plant at x = -0.5, the drag is -1.5.
        room.DragBy("Crab", Location128.PlantXs[plant] - crab.Position.X, -1.9f - crab.Position.Y);
        room.Wait(0.1);
    }

    private static void SnipAt(RoomPlay room, int plant)
    {
        MoveTo(room, plant);
        room.Tap("Crab");
        room.Wait(0.6);
    }
}
