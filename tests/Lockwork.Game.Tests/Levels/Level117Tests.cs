/*
 * Plays the Location117 room: the first test carries the portrait from the fire to its frame, the
 * second tries two tools too early. Items are moved by dragging one named node onto another, and
 * the waits let the resulting animation end before the next drag uses what it revealed. Water has
 * to put out the fire before the poker works, and the leaf has to be pulled aside before the
 * needle can be picked up.
 */
using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level117;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level117Tests
{
    [Fact]
    [Playthrough(Location117.Id)]
    public void Water_poker_and_needle_bring_the_portrait_out_of_the_fire_into_its_frame()
    {
        using var room = new RoomPlay().Enter(Location117.Id);
        Assert.Equal(7, room.OpenStars);
        room.Shot("start");

        room.Drag("Jar", onto: "Tub");
        room.Wait(1.1);
        // The whole list is compared, so this fixes the order of the two sounds and rules out any
        // other sound so far.
        Assert.Equal(["Water", "HitWood"], room.Sounds);
        Assert.True(room.Get<Collider2D>("JarWithWater").Enabled);

        room.Drag("JarWithWater", onto: "Fire");
        Assert.Contains("Steam", room.Sounds);
        room.Wait(1.2);
        Assert.Equal(0f, room.AlphaOf("Fire"));
        Assert.Equal(0f, room.AlphaOf("JarOnFire"));

        room.Drag("Poker", onto: "PortraitPieceInFire");
        room.Wait(1.0);
        Assert.Equal(1f, room.AlphaOf("OpenedPortraitPiece1"));
        Assert.Equal(0f, room.AlphaOf("PortraitPieceInFire"));
        room.Shot("midway");

        room.DragBy("Leaf", Location117.LeafPull + 0.2f, 0f);
        room.Wait(0.6);
        room.Drag("Needle", onto: "Mantelpiece");
        Assert.Contains("Coin", room.Sounds);
        room.Wait(0.4);
        Assert.Equal(1f, room.AlphaOf("NeedleOnMantel"));

        // PortraitFixed is the drop target here and becomes the dragged item in the next step,
        // once mending has made it opaque.
        room.Drag("NeedleOnMantel", onto: "PortraitFixed");
        Assert.Contains("Leaves", room.Sounds);
        room.Wait(0.5);
        Assert.Equal(1f, room.AlphaOf("PortraitFixed"));
        Assert.Equal(0f, room.AlphaOf("OpenedPortraitPiece1"));
        room.ExpectUnsolved();

        room.Drag("PortraitFixed", onto: "Frame");
        Assert.Contains("AxeHit", room.Sounds);
        Assert.Equal(0, room.OpenStars);
        room.ExpectSolved();
        Assert.Equal(1f, room.AlphaOf("FramedPortrait"));
        room.RoomShot("solved");
    }

    [Fact]
    public void Poker_and_mantel_needle_go_back_until_their_targets_are_ready()
    {
        using var room = new RoomPlay().Enter(Location117.Id);
        var poker = room.Find("Poker").Position;

        // The fire has not been doused yet, so the poker must return to its exact start and leave
        // the piece where it is.
        room.Drag("Poker", onto: "PortraitPieceInFire");
        room.Wait(0.6);
        Assert.Equal(poker, room.Find("Poker").Position);
        Assert.Equal(1f, room.AlphaOf("PortraitPieceInFire"));

        Assert.False(room.Get<Collider2D>("Needle").Enabled);
        room.DragBy("Leaf", Location117.LeafPull + 0.2f, 0f);
        room.Wait(0.6);
        room.Drag("Needle", onto: "Mantelpiece");
        room.Wait(0.4);
        var needle = room.Find("NeedleOnMantel").Position;
        // The needle is ready on the mantel, but no portrait piece has been taken from the fire,
        // so there is nothing to mend and it must go back.
        room.Drag("NeedleOnMantel", onto: "PortraitFixed");
        room.Wait(0.6);
        Assert.Equal(needle, room.Find("NeedleOnMantel").Position);
        Assert.DoesNotContain("Leaves", room.Sounds);
        room.ExpectUnsolved();
    }
}
