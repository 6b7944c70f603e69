/*
 * Plays a room where tapping a rope steps its colour, and a rope that matches its ring is tied and
 * loosens the knot. When the four ropes are tied the knot fades and the keypad takes the code. The
 * other tests check the colour order, taps during dyeing, and two ropes being tied at nearly the
 * same time. The knotState falls by one per tied rope and reaches 0 when the knot is gone.
 */
using Lockwork.Game.Levels.Level131;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level131Tests
{
    /// <summary>Every rope starts two colours short of its ring.</summary>
    private const int TapsPerRope = 2;

    [Fact]
    [Playthrough(Location131.Id)]
    public void Dyeing_every_rope_like_its_ring_unties_the_knot_and_shows_the_code_for_the_keypad()
    {
        using var room = new RoomPlay().Enter(Location131.Id);
        var knot = room.Get<Level131RopesController>("Ropes");
        room.Shot("start");

        TieRope(room, 1);
        Assert.Equal(3, knot.knotState);
        Assert.Equal(0.9f, room.Find("Knot").LocalScale.Y, 3);
        Assert.Equal(1f, room.AlphaOf("Tied1"));
        Assert.Equal(0f, room.AlphaOf("Rope1"));
        // The whole sound list is compared: one hit per colour step, then the leaves when the rope
        // is tied.
        Assert.Equal(["AxeHit", "AxeHit", "Leaves"], room.Sounds);

        TieRope(room, 2);
        room.Shot("midway");
        TieRope(room, 3);
        TieRope(room, 4);
        Assert.Equal(0, knot.knotState);
        Assert.Contains("Water2", room.Sounds);
        Assert.Equal(0f, room.AlphaOf("Knot"));

        room.Tap("Keypad");
        room.Wait(0.6);
        room.Type(Location131.Code);
        room.ExpectSolved();
        room.RoomShot("solved");
    }

    [Fact]
    public void Colours_cycle_through_the_four_and_taps_while_a_rope_is_dyed_are_ignored()
    {
        using var room = new RoomPlay().Enter(Location131.Id);
        var rope = room.Get<Level131Rope>("Rope4");
        Assert.Equal(Level131RopeColor.PURPLE, rope.currentRopeColor);

        // The second tap arrives while the first step is still being dyed, so the rope moves one
        // colour, from purple to green, and not two.
        room.Tap("Rope4");
        room.Tap("Rope4");
        Assert.Equal(Level131RopeColor.GREEN, rope.currentRopeColor);
        room.Wait(0.3);
        // The tap changes currentRopeColor at once, but the renderer reaches that colour only
        // after the dyeing, hence the wait before this check.
        Assert.Equal(Level131RopeColor.GREEN.Display(), room.Get<Lockwork.Engine.Rendering.SpriteRenderer>("Rope4").Color);

        room.Tap("Rope4");
        Assert.Equal(Level131RopeColor.RED, rope.currentRopeColor);
        room.Wait(0.3);
        // Red is this rope's ring colour, so the collider goes off and further taps cannot spoil
        // the match.
        Assert.False(room.Get<Lockwork.Engine.Physics.Collider2D>("Rope4").Enabled);
        room.ExpectUnsolved();
    }

    [Fact]
    public void A_rope_tied_while_the_knot_still_shrinks_still_counts()
    {
        using var room = new RoomPlay().Enter(Location131.Id);
        // Both ropes take their last step with no wait between them, so the second is tied while
        // the knot is still shrinking for the first. The count must still go from 4 to 2.
        room.Tap("Rope1");
        room.Tap("Rope2");
        room.Wait(0.25);
        room.Tap("Rope1");
        room.Tap("Rope2");
        room.Wait(0.6);

        Assert.Equal(2, room.Get<Level131RopesController>("Ropes").knotState);
        Assert.Equal(1f, room.AlphaOf("Tied2"));
    }

    private static void TieRope(RoomPlay room, int rope)
    {
        for (var tap = 0; tap < TapsPerRope; tap++)
        {
            room.Tap($"Rope{rope}");
            // This pause outlasts the dyeing; without it the next tap would be ignored and the
            // rope would end a colour short.
            room.Wait(0.25);
        }

        room.Wait(0.4);
    }
}
