/*
 * Plays the final room, where four dragonflies must each be dropped on a free reed. A good drop
 * glides the dragonfly onto the spot, and a bad one sends it back to its start. As this is the
 * last level, completion is stored and a character message shows in place of the win window.
 */
using System.Numerics;
using Lockwork.Game.Core;
using Lockwork.Game.Toolkit;
using Lockwork.Game.UI;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level153Tests
{
    [Fact]
    [Playthrough(153)]
    public void A_dragonfly_on_every_reed_completes_the_last_level()
    {
        using var room = new RoomPlay().Enter(153);
        room.Shot("start");

        room.Drag("Dragonfly0", onto: "Spot0");
        room.Wait(0.6);
        Assert.Equal(room.Find("Spot0").Position, room.Find("Dragonfly0").Position);
        Assert.Contains("Spell", room.Sounds);
        // A taken reed is removed from the other dragonflies' targets.
        Assert.DoesNotContain(room.Find("Spot0"), room.Get<Entity>("Dragonfly3").objects);

        // The numbers differ on purpose: a dragonfly may take whichever reed is free.
        room.Drag("Dragonfly1", onto: "Spot3");
        room.Drag("Dragonfly2", onto: "Spot1");
        room.Wait(0.6);
        room.Shot("midway");
        room.ExpectUnsolved();

        room.Drag("Dragonfly3", onto: "Spot2");
        Assert.True(room.Host.StepUntil(() => room.IsStoredCompleted, 3), "the level was never stored as completed");
        Assert.True(room.Host.StepUntil(() => UICharacterWindow.Instance?.label.labelKey == "PhraseLastLevel", 3), "the last-level message never showed");
        Assert.False(room.IsWinWindowOpen);
        room.RoomShot("solved");
    }

    [Fact]
    public void A_dragonfly_dropped_on_a_taken_reed_or_away_from_reeds_glides_back()
    {
        using var room = new RoomPlay().Enter(153);
        var start = room.Find("Dragonfly1").Position;
        room.Drag("Dragonfly0", onto: "Spot0");
        // There is no wait after the first drop, so the reed must count as taken while Dragonfly0
        // may still be gliding.
        room.Drag("Dragonfly1", onto: "Spot0");
        room.Wait(0.6);
        Assert.Equal(start, room.Find("Dragonfly1").Position);

        room.Host.Drag(room.Find("Dragonfly1"), new Vector3(0f, -0.5f, 0f));
        room.Wait(0.6);
        Assert.Equal(start, room.Find("Dragonfly1").Position);
        Assert.NotEqual(GameManager.LevelState.COMPLETED, room.StoredState);
    }
}
