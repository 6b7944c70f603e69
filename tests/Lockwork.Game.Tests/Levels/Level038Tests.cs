/*
 * Covers a level where a coin buys a coffee that melts a frozen lock. The coin starts a brew of
 * about two seconds, and only then can the cup be seen and dragged. One test follows that chain to
 * the open door, the other drops the coin off target and expects no brew.
 */
using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level038;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level038Tests
{
    [Fact]
    [Playthrough(Location038.Id)]
    public void A_coin_buys_a_hot_coffee_that_melts_the_frozen_lock()
    {
        using var room = new RoomPlay().Enter(Location038.Id);
        var cup = room.Find("Cup");
        Assert.Equal(3, room.OpenStars);
        room.Shot("start");

        room.Drag("Coin", onto: "Machine");
        Assert.Contains("Coin", room.Sounds);
        Assert.Equal(2, room.OpenStars);
        Assert.False(room.Get<Level038CoffeeMashine>("Machine").Enabled);
        // Still brewing at 1.4 seconds, so the cup is neither visible nor touchable; both have
        // changed at 2.1.
        room.Wait(1.4);
        Assert.Equal(0f, room.AlphaOf("Cup"));
        Assert.False(cup.GetComponent<Collider2D>()!.Enabled);
        room.Wait(0.7);
        Assert.Equal(1f, room.AlphaOf("Cup"));
        Assert.True(cup.GetComponent<Collider2D>()!.Enabled);
        Assert.Equal(["Coin", "Steam"], room.Sounds);
        room.Shot("midway");

        room.Drag("Cup", onto: "Lock");
        Assert.Equal(0, room.OpenStars);
        room.Wait(0.8);
        Assert.Equal(0f, room.AlphaOf("Lock"));
        room.ExpectSolved();
        room.RoomShot("solved");
    }

    [Fact]
    public void A_coin_dropped_away_from_the_slot_goes_back_to_the_table_and_brews_nothing()
    {
        using var room = new RoomPlay().Enter(Location038.Id);
        var coin = room.Find("Coin");
        var start = coin.Position;

        room.DragBy("Coin", 1.2f, 1.5f);
        // Longer than the 2.1 seconds after which the cup is ready in the playthrough, so a brew
        // started by mistake would show.
        room.Wait(2.5);

        Assert.Equal(start.X, coin.Position.X, 1e-3f);
        Assert.Equal(0f, room.AlphaOf("Cup"));
        Assert.Empty(room.Sounds);
        room.ExpectUnsolved();
    }
}
