/*
 * Plays the room where items are dealt behind curtained windows and must be carried to their
 * sockets. Opening a window or missing a socket leads to a new deal, so an item's window has to be
 * looked up again each time: WaitForDeal lets the deal settle, then OpenAndCarry finds the window
 * through WindowOf, opens it and drags the item out. The sockets accept items only after the lamp
 * has been rubbed.
 */
using System.Numerics;
using Lockwork.Game.Levels.Level139;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level139Tests
{
    [Fact]
    [Playthrough(Location139.Id)]
    public void After_the_lamp_is_rubbed_the_gem_and_the_coin_go_into_their_sockets()
    {
        using var room = new RoomPlay().Enter(Location139.Id);
        var windows = room.Get<Level139WindowsController>("Windows");
        WaitForDeal(room, windows);
        room.Shot("start");

        // An empty window only brings a new deal.
        room.Tap(WindowOf(windows, null));
        Assert.Contains("AxeHit", room.Sounds);
        room.Wait(0.35);
        Assert.True(windows.IsBusy);
        WaitForDeal(room, windows);

        // Before the lamp, items have no place: the drop misses and the items are dealt again.
        OpenAndCarry(room, windows, "Gem", "GemPlace");
        room.Wait(1.2);
        Assert.Equal(0f, room.AlphaOf("GemPlace"));
        WaitForDeal(room, windows);

        room.Host.DragPath(room.Find("Lamp"), Rubbing(room.Find("Lamp").Position, frames: 70));
        Assert.Contains("Magic", room.Sounds);
        Assert.True(room.Sounds.Count(s => s == "Cleaning") >= 2);
        room.Wait(0.6);
        Assert.Equal(1f, room.AlphaOf("Jeeney"));

        OpenAndCarry(room, windows, "Gem", "GemPlace");
        Assert.Contains("Spell", room.Sounds);
        room.Wait(0.4);
        Assert.Equal(1f, room.AlphaOf("GemPlace"));
        room.Shot("midway");
        room.ExpectUnsolved();
        WaitForDeal(room, windows);

        OpenAndCarry(room, windows, "Coin", "CoinPlace");
        Assert.True(windows.IsComplete);
        room.ExpectSolved();
        room.RoomShot("solved");
    }

    [Fact]
    public void While_a_window_is_open_the_other_windows_stay_shut()
    {
        using var room = new RoomPlay().Enter(Location139.Id);
        var windows = room.Get<Level139WindowsController>("Windows");
        WaitForDeal(room, windows);
        // The name is taken before the tap so that the later search can exclude this window.
        var candleWindow = WindowOf(windows, "Candle");

        room.Tap(candleWindow);
        room.Wait(0.4);
        var other = windows.windows.First(w => w.Node.Name != candleWindow);
        room.Tap(other.Node.Name);
        room.Wait(0.4);

        Assert.True(windows.IsOpened);
        Assert.Equal(1f, other.closedCurtain.Color.A);
        Assert.Single(room.Sounds, s => s == "AxeHit");
    }

    private static void WaitForDeal(RoomPlay room, Level139WindowsController windows)
    {
        // Without this pause the check below could pass at once, before a deal that is about to
        // start has set IsBusy.
        room.Wait(0.1);
        Assert.True(room.Host.StepUntil(() => !windows.IsBusy, 2), "the items were never dealt");
        // Empty windows give null and are dropped. Distinct counts an item once even if two
        // windows hold it, and placed items no longer count because their nodes are destroyed.
        var held = windows.windows.Select(w => w.GetPart()).Where(p => p is not null).ToList();
        Assert.Equal(windows.items.Count(i => !i.Node.IsDestroyed), held.Distinct().Count());
    }

    /// <summary>
    /// A null item finds the first empty window, since an empty window's part name is null as well.
    /// First throws if nothing matches, so the item must be in the current deal.
    /// </summary>
    private static string WindowOf(Level139WindowsController windows, string? item) =>
        windows.windows.First(w => w.GetPart()?.Node.Name == item).Node.Name;

    private static void OpenAndCarry(RoomPlay room, Level139WindowsController windows, string item, string place)
    {
        room.Tap(WindowOf(windows, item));
        room.Wait(0.4);
        room.Drag(item, onto: place);
    }

    /// <summary>
    /// Even frames lie 0.3 to the left and odd ones 0.3 to the right, so three frames give -0.3,
    /// 0.3, -0.3 around the centre.
    /// </summary>
    private static List<Vector3> Rubbing(Vector3 centre, int frames) =>
        [.. Enumerable.Range(0, frames).Select(i => centre + new Vector3(i % 2 == 0 ? -0.3f : 0.3f, 0f, 0f))];
}
