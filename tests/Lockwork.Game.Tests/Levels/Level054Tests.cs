/*
 * Exercises a mosaic of seven tiles that each have six states, 60 degrees apart, with state 0
 * upright. A tap adds one state and starts a turn, and further taps are ignored until the turn
 * ends. The mosaic completes when the last tile comes upright.
 */
using Lockwork.Game.Levels.Level054;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level054Tests
{
    [Fact]
    [Playthrough(Location054.Id)]
    public void Turning_every_tile_until_its_arrow_points_up_opens_the_door()
    {
        using var room = new RoomPlay().Enter(Location054.Id);
        // A tile in state s needs (6 - s) % 6 taps: 0, 1, 2, 3, 1, 4 and 2 here, which gives the
        // 13 tap sounds checked below.
        Assert.Equal([0, 5, 4, 3, 5, 2, 4], Location054.Tiles.Select(t => room.Get<Level054Part>(t.Name).currentState));
        room.Shot("start");

        TurnUpright(room, "TileTopRight");
        // A full turn may end at 360 rather than 0, hence the remainder.
        Assert.Equal(0f, room.Find("TileTopRight").LocalRotation.Z % 360f, 2);
        TurnUpright(room, "TileRight");
        TurnUpright(room, "TileBottomRight");
        room.Shot("midway");
        TurnUpright(room, "TileBottomLeft");
        TurnUpright(room, "TileLeft");
        Assert.False(room.Get<Level054Controller>("Mosaic").IsComplete);
        TurnUpright(room, "TileTopLeft");

        Assert.True(room.Get<Level054Controller>("Mosaic").IsComplete);
        Assert.Equal(13, room.Sounds.Count(s => s == "Tap"));
        Assert.Equal(0, room.OpenStars);
        room.ExpectSolved();
        room.Wait(1);
        Assert.Equal(0f, room.AlphaOf("TileMiddle"), 2);
        room.RoomShot("solved");
    }

    [Fact]
    public void A_tile_ignores_taps_while_it_turns_and_an_upright_tile_needs_six_taps_to_come_back()
    {
        using var room = new RoomPlay().Enter(Location054.Id);
        var middle = room.Get<Level054Part>("TileMiddle");

        room.Tap("TileMiddle");
        // Comes while the first turn is still running, so the state stays at 1 instead of reaching
        // 2.
        room.Tap("TileMiddle");
        Assert.Equal(1, middle.currentState);
        Assert.True(middle.isActive);
        room.Wait(0.55);
        Assert.False(middle.isActive);
        Assert.Equal(60f, room.Find("TileMiddle").LocalRotation.Z, 2);

        // Five more taps after the one that counted make six, taking the state from 1 through 5
        // back to 0.
        for (var tap = 0; tap < 5; tap++)
        {
            room.Tap("TileMiddle");
            room.Wait(0.55);
        }

        Assert.True(middle.IsValidState());
        Assert.Equal(0f, room.Find("TileMiddle").LocalRotation.Z % 360f, 2);
        room.ExpectUnsolved();
    }

    private static void TurnUpright(RoomPlay room, string tile)
    {
        var part = room.Get<Level054Part>(tile);
        // Tests before tapping, so an upright tile is left untouched. The wait outlasts the turn,
        // since a tap during it would be ignored.
        while (!part.IsValidState())
        {
            room.Tap(tile);
            room.Wait(0.55);
        }
    }
}
