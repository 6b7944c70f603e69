/*
 * Tests four picture tiles on a panel that covers the door. Tapping a tile moves it on to another
 * picture, and when all four match ValidStates the panel slides aside and the level completes.
 * TapTo does the turning for both tests by tapping until the wanted picture is reached, so it must
 * run while the tiles still react.
 */
using Lockwork.Game.Levels.Level046;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level046Tests
{
    [Fact]
    [Playthrough(Location046.Id)]
    public void Each_tile_turned_to_its_stitched_picture_slides_the_panel_off_the_door()
    {
        using var play = new RoomPlay().Enter(Location046.Id);
        var panel = play.Get<Level046ButtonController>("Panel");
        play.Shot("start");

        TapTo(play, 1, Location046.ValidStates[0]);
        TapTo(play, 2, Location046.ValidStates[1]);
        TapTo(play, 3, Location046.ValidStates[2]);
        Assert.False(panel.isComplete);
        Assert.Equal(Location046.Pictures[Location046.ValidStates[0]], play.Get<Lockwork.Engine.Rendering.SpriteRenderer>("Button1/Picture").Sprite);
        Assert.Contains("Tap", play.Sounds);
        play.Shot("midway");

        TapTo(play, 4, Location046.ValidStates[3]);
        Assert.True(panel.isComplete);
        // The panel is still sliding after half a second, so the level may not be complete yet; by
        // 1.1 seconds it rests at -4.
        play.Wait(0.5);
        Assert.False(play.Room.IsCompleteLevel());
        play.Wait(0.6);
        Assert.Equal(-4f, panel.Node.LocalPosition.X, 1e-3f);
        play.ExpectSolved();
        play.RoomShot("solved");
    }

    [Fact]
    public void A_tile_at_the_last_picture_wraps_to_the_first_and_taps_after_the_panel_leaves_do_nothing()
    {
        using var play = new RoomPlay().Enter(Location046.Id);
        var last = play.Get<Level046Button>("Button4");
        // Button4 starts on the last picture, so a single tap is enough to test the wrap to index
        // 0.
        Assert.Equal(Location046.Pictures.Length - 1, last.state);

        play.Tap("Button4");
        Assert.Equal(0, last.state);

        for (var i = 1; i <= 4; i++)
        {
            // Tiles are named from 1, while ValidStates is indexed from 0.
            TapTo(play, i, Location046.ValidStates[i - 1]);
        }

        var first = play.Get<Level046Button>("Button1");
        play.Wait(0.2);
        play.Tap("Button1");
        Assert.Equal(Location046.ValidStates[0], first.state);
    }

    private static void TapTo(RoomPlay play, int tile, int picture)
    {
        var button = play.Get<Level046Button>($"Button{tile}");
        // Ends because taps run through the pictures and wrap around. With a picture index outside
        // the range, or once taps are ignored, it would loop forever.
        while (button.state != picture)
        {
            play.Tap($"Button{tile}");
        }
    }
}
