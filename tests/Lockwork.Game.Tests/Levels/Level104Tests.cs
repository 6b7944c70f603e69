/*
 * Checks a basket on a rope that sinks as stones are added while a tablet on another rope rises.
 * The third stone lifts the tablet far enough to be tapped, which moves it to the floor, and the
 * code then opens the door from the keypad. The second test adds stones quickly to check the
 * rope's final height.
 */
using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level104;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level104Tests
{
    [Fact]
    [Playthrough(Location104.Id)]
    public void Stones_in_the_basket_raise_the_tablet_whose_pips_give_the_code()
    {
        using var play = new RoomPlay().Enter(Location104.Id);
        var tabletRope = play.Find("TabletRope");
        var ropeStart = tabletRope.LocalPosition.Y;
        play.Shot("start");

        // The hanging tablet ignores taps until it has been raised.
        play.Tap("Tablet");
        Assert.False(play.Get<Collider2D>("Tablet").Enabled);

        play.Drag("Stone1", "Basket");
        play.Wait(0.6);
        Assert.Contains("BreakBarrel", play.Sounds);
        Assert.Equal(1f, play.AlphaOf("BasketStone1"));
        Assert.Equal(ropeStart + 0.15f, tabletRope.LocalPosition.Y, 3);

        play.Drag("Stone2", "Basket");
        play.Wait(0.6);
        play.Drag("Stone3", "Basket");
        play.Wait(0.6);
        // Every stone adds 0.15, so three make 0.45, and only then is the tablet's collider on.
        Assert.Equal(ropeStart + 0.45f, tabletRope.LocalPosition.Y, 3);
        Assert.True(play.Get<Collider2D>("Tablet").Enabled);
        play.Shot("raised");

        play.Tap("Tablet");
        play.Wait(0.5);
        Assert.Contains("Leaves", play.Sounds);
        // The hanging tablet and the one on the floor are separate nodes, and the tap swaps which
        // of them is visible.
        Assert.Equal(1f, play.AlphaOf("TabletOnFloor"));
        Assert.Equal(0f, play.AlphaOf("Tablet"));
        play.Shot("midway");

        play.Tap("Keypad");
        play.Wait(0.6);
        play.Type(Location104.Code);
        play.ExpectSolved();
        play.RoomShot("solved");
    }

    [Fact]
    public void Each_stone_moves_the_ropes_a_full_step_even_mid_move()
    {
        using var play = new RoomPlay().Enter(Location104.Id);
        var basketRope = play.Find("BasketRope");
        var start = basketRope.LocalPosition.Y;

        play.Drag("Stone1", "Basket");
        // The second stone lands while the rope is still moving for the first. The total must
        // still be 2 × 0.15 = 0.3 downwards, which would fall short if the new step were measured
        // from the rope's position mid-move.
        play.Wait(0.1);
        play.Drag("Stone2", "Basket");
        play.Wait(0.6);
        Assert.Equal(start - 0.3f, basketRope.LocalPosition.Y, 3);
        Assert.Equal(2, play.Room.Node.GetComponent<Level104Basket>()!.stonesCount);
    }
}
