/*
 * Exercises room 13, where tiles ride on two rings that share a slot and the room first shuffles
 * itself. The tests wait for the shuffle to end, then tap rings one quarter turn at a time,
 * because a tap during a turn is dropped. Solving needs both the tiles on valid places and the
 * rings at rest, and the tests separate these two conditions. The last test needs no room: it
 * builds bare nodes and asks a tile directly whether its place is valid.
 */
using System.Numerics;
using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level013;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level013Tests
{
    /// <summary>
    /// Has to outlast one quarter turn, since a tap made while a ring still moves is ignored and a
    /// sequence of turns would come out short.
    /// </summary>
    private const double TurnSeconds = 0.55;

    /// <summary>
    /// PutTilesHome hangs these names under UpperRing and every other tile under LowerRing.
    /// </summary>
    private static readonly string[] UpperTiles = ["Crown", "Bell", "Drop"];

    [Fact]
    [Playthrough(13)]
    public void Undoing_the_shuffle_turn_by_turn_puts_every_tile_home_and_opens_the_door()
    {
        using var play = new RoomPlay().Enter(13);
        var upper = play.Get<Collider2D>("UpperRing");
        Assert.False(upper.Enabled);
        play.Shot("start");

        WaitForShuffle(play);
        Assert.True(upper.Enabled);
        Assert.Equal(2, play.OpenStars);
        // These four taps come from the shuffle itself, one per turn, before the test has touched
        // a ring.
        Assert.Equal(["Tap", "Tap", "Tap", "Tap"], play.Sounds);

        // The shuffle turned lower, upper, lower, upper; three more quarter turns undo each one.
        Turn(play, "UpperRing", 3);
        // The undoing runs backwards, so upper goes before lower. One shuffle turn plus three
        // makes four quarter turns, a full circle, but only if the turns in between have already
        // been undone, because the shared slot passes tiles from ring to ring.
        Turn(play, "LowerRing", 3);
        play.Shot("midway");
        Turn(play, "UpperRing", 3);
        Turn(play, "LowerRing", 3);

        Assert.Contains("Spell", play.Sounds);
        Assert.False(upper.Enabled);
        play.ExpectSolved();
        Assert.Equal(0, play.OpenStars);
        play.Wait(1);
        Assert.Equal(0f, play.AlphaOf("Crown"));
        Assert.Equal(1f, play.AlphaOf("OpenDoor"));
        play.RoomShot("solved");
    }

    [Fact]
    public void Every_tile_in_place_is_not_enough_while_a_ring_stands_turned_and_it_plays_as_well_muted()
    {
        using var play = new RoomPlay().Enter(13);
        play.Game.Audio.Mute();
        WaitForShuffle(play);
        PutTilesHome(play);

        // The hearts tile in the shared slot rides off with the upper ring, onto its other place.
        Turn(play, "UpperRing", 1);
        // The tiles all report valid although the upper ring stands one quarter turn off, so the
        // unsolved result below can only come from the ring.
        Assert.All(play.Get<Level013CircleController>("Rings").parts, part => Assert.True(part.isValid));
        play.Wait(1.5);
        play.ExpectUnsolved();

        // One turn plus three brings the ring back to rest. The shared tile ends as a child of the
        // upper ring instead of the lower one it was laid on, and the room must accept that too.
        Turn(play, "UpperRing", 3);
        Assert.Equal(play.Find("UpperRing"), play.Find(Level013Part.SharedTileName).Parent);
        Assert.False(play.Get<Collider2D>("UpperRing").Enabled);
        play.ExpectSolved();
    }

    [Fact]
    public void A_click_while_a_ring_turns_is_ignored()
    {
        using var play = new RoomPlay().Enter(13);
        WaitForShuffle(play);
        var lower = play.Get<Level013Circle>("LowerRing");
        var stateBefore = lower.state;

        play.Tap("UpperRing");
        // Sent with no wait after the first tap, so it lands while the upper ring is turning.
        play.Tap("LowerRing");
        play.Wait(TurnSeconds);

        Assert.Equal(stateBefore, lower.state);
        // Skips the four shuffle taps; what remains must be the upper ring's tap alone.
        Assert.Single(play.Sounds.Skip(4), "Tap");
        play.Tap("LowerRing");
        play.Wait(TurnSeconds);
        // The state counts quarter turns and wraps, so a ring at 3 goes to (3 + 1) % 4 = 0.
        Assert.Equal((stateBefore + 1) % 4, lower.state);
    }

    [Fact]
    public void The_hearts_tile_also_fits_the_other_side_of_the_shared_slot_but_no_other_tile_does()
    {
        var hearts = new Lockwork.Engine.Node(Level013Part.SharedTileName);
        var drop = new Lockwork.Engine.Node("Drop");
        foreach (var node in new[] { hearts, drop })
        {
            var part = node.Add(new Level013Part { validPos = new Vector2(0f, 0.5f) });
            // The mirror image of validPos is (0, -0.5), and this point is 0.05 off it on both
            // axes. The check therefore covers the tolerance as well as the second place that only
            // the shared tile has.
            node.LocalPosition = new Vector3(0.05f, -0.45f, 0f);
            Assert.Equal(node == hearts, part.Check());
            node.LocalPosition = new Vector3(0f, 0.5f, 0f);
            // Now the tile is exactly on validPos but a quarter turn askew, which must fail for
            // both tiles.
            node.LocalRotation = new Vector3(0f, 0f, 90f);
            Assert.False(part.Check());
        }
    }

    /// <summary>
    /// The lower ring's collider comes on when the shuffle is over, so it serves as the signal that
    /// taps will count.
    /// </summary>
    private static void WaitForShuffle(RoomPlay play) =>
        Assert.True(play.Host.StepUntil(() => play.Get<Collider2D>("LowerRing").Enabled, 5), "the rings never came free");

    private static void Turn(RoomPlay play, string ring, int times)
    {
        for (var i = 0; i < times; i++)
        {
            play.Tap(ring);
            play.Wait(TurnSeconds);
        }
    }

    /// <summary>Lays the solved picture by hand: both rings at rest, every tile upright on its place.</summary>
    private static void PutTilesHome(RoomPlay play)
    {
        foreach (var ring in new[] { "UpperRing", "LowerRing" })
        {
            // Rotation and state are stored separately, so both are reset; changing one would
            // leave the ring at odds with itself.
            play.Find(ring).LocalRotation = Vector3.Zero;
            play.Get<Level013Circle>(ring).state = 0;
        }

        foreach (var part in play.Get<Level013CircleController>("Rings").parts)
        {
            part.Node.SetParent(play.Find(UpperTiles.Contains(part.Node.Name) ? "UpperRing" : "LowerRing"), keepWorld: false);
            // validPos is relative to the ring, which is why the tile is placed under its parent
            // before this is set.
            part.Node.LocalPosition = new Vector3(part.validPos, -0.01f);
            part.Node.LocalRotation = Vector3.Zero;
        }
    }
}
