using Lockwork.Game.Levels.Level140;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level140Tests
{
    [Fact]
    [Playthrough(Location140.Id)]
    public void The_shaken_toolbox_gives_the_tools_that_free_both_keys_and_both_locks()
    {
        using var room = new RoomPlay().Enter(Location140.Id);
        Assert.NotNull(room.Room.GetShake());
        var hammer = room.Find("Hammer");
        var crowbar = room.Find("Crowbar");
        room.Shot("start");

        room.Host.Shake();
        room.Wait(1);
        Assert.Null(room.Room.GetShake());
        Assert.Equal(2, room.Sounds.Count(s => s == "HitWood"));
        Assert.Equal(3, room.OpenStars);

        // The planks hold while the chain is there.
        room.Drag("Crowbar", onto: "TopPlank/LeftNails");
        room.Wait(0.6);
        Assert.True(room.Find("TopPlank/LeftNails").ActiveInHierarchy);

        room.Drag("Hammer", onto: "WallPatch");
        room.Wait(0.8);
        room.Drag("Hammer", onto: "StonePatch");
        room.Wait(0.5);
        Assert.True(hammer.IsDestroyed);

        // A key does not fit before the planks are gone.
        room.Drag("RedKey", onto: "RedLock");
        room.Wait(0.6);
        Assert.True(room.Get<Level140Lock>("RedLock").isLocked);

        room.Drag("Crowbar", onto: "Chain/LeftNails");
        room.Wait(0.6);
        room.Drag("Crowbar", onto: "Chain/RightNails");
        Assert.Contains("Iron", room.Sounds);
        room.Wait(0.7);
        Assert.True(room.Get<Level140WoodPlank>("TopPlank").isEnabled);
        room.Shot("midway");

        foreach (var nail in new[] { "TopPlank/LeftNails", "TopPlank/RightNails", "BottomPlank/LeftNails", "BottomPlank/RightNails" })
        {
            room.Drag("Crowbar", onto: nail);
            room.Wait(0.6);
        }

        room.Wait(0.3);
        Assert.True(crowbar.IsDestroyed);
        Assert.True(room.Get<Level140Lock>("BlueLock").isEnabled);

        room.Drag("RedKey", onto: "RedLock");
        room.Wait(0.3);
        room.ExpectUnsolved();
        room.Drag("BlueKey", onto: "BlueLock");
        Assert.Equal(2, room.Sounds.Count(s => s == "Unlock"));
        room.Wait(1.5);
        Assert.Equal(0, room.OpenStars);
        RatingPrompt.Close(room);
        room.ExpectSolved();
        room.RoomShot("solved");
    }
}
