/*
 * Plays rooms 6 to 10, each from a fresh RoomPlay, with extra tests for drops that miss, limits of
 * movement and the reach of a lock. The runs mix drags, taps and presses with waits sized to the
 * room's animations. Several assertions sit just before or just after a step is due, so changing a
 * duration in a room can break them. Colliders are checked as well as looks, since they decide
 * what the player can take hold of.
 */
using Lockwork.Engine;
using Lockwork.Engine.Animation;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Levels.Level009;
using Lockwork.Game.Tests.Toolkit;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Tests.Levels;

public sealed class Levels006To010Tests
{
    [Fact]
    [Playthrough(6)]
    public void Level006_both_missing_pieces_fitted_to_the_handle_open_the_door()
    {
        using var play = new RoomPlay().Enter(6);
        Assert.Equal(2, play.OpenStars);
        Assert.Equal(0f, play.AlphaOf("GripPlace"));
        play.Shot("start");

        play.Drag("Grip", onto: "GripPlace");
        Assert.Equal(1, play.OpenStars);
        Assert.Contains("Tap", play.Sounds);
        play.Wait(1.5);
        Assert.Equal(1f, play.AlphaOf("GripPlace"));
        // One piece fitted must leave the door fully opaque.
        Assert.Equal(1f, play.Room.door!.Color.A);
        play.ExpectUnsolved();
        play.Shot("midway");

        play.Drag("Rose", onto: "RosePlace");
        // Completion comes late on purpose: at 0.8 s after the drop the room is not yet complete,
        // and at 0.95 s it must be.
        play.Wait(0.3 + 0.5);
        Assert.Contains("Unlock", play.Sounds);
        Assert.False(play.Room.IsCompleteLevel());
        play.Wait(0.15);
        Assert.True(play.Room.IsCompleteLevel());
        play.ExpectSolved();
        Assert.Equal(0f, play.AlphaOf("HandlePlate"));
        play.RoomShot("solved");
    }

    [Fact]
    public void Level006_a_piece_dropped_away_from_its_place_glides_back_yet_its_marker_is_done()
    {
        using var play = new RoomPlay().Enter(6);
        var grip = play.Get<Entity>("Grip");

        play.DragBy("Grip", 1f, -1f);
        play.Wait(0.6);

        VectorAssert.Near(grip.startPosition, grip.Node.Position);
        // The marker goes from 2 to 1 although the piece missed, so the star count is no proof
        // that a piece is fitted; the place's alpha of 0 shows that it is not.
        Assert.Equal(1, play.OpenStars);
        Assert.Equal(0f, play.AlphaOf("GripPlace"));
    }

    [Fact]
    [Playthrough(7)]
    public void Level007_the_sun_raised_past_every_bud_opens_the_big_bud_on_the_key()
    {
        using var play = new RoomPlay().Enter(7);
        var key = play.Find("Key");
        Assert.Equal(3, play.OpenStars);
        Assert.False(key.GetComponent<Collider2D>()!.Enabled);
        play.Shot("start");

        // Raising the sun by 2.5 takes it past the first two buds but not the third, which shows
        // that each bud opens at its own height.
        play.DragBy("Sun", 0f, 2.5f);
        Assert.Contains("DragWood", play.Sounds);
        play.Wait(0.3);
        Assert.Equal(1f, play.AlphaOf("Bud1/Open"));
        Assert.Equal(1f, play.AlphaOf("Bud2/Open"));
        Assert.Equal(0f, play.AlphaOf("Bud3/Open"));
        Assert.Equal(0f, play.AlphaOf("Key"));
        play.Shot("midway");

        // Another 1.6 takes the sun past the last bud. Its collider goes off at once, while the
        // fades and the key's release need the wait below.
        play.DragBy("Sun", 0f, 1.6f);
        var sun = play.Find("Sun");
        Assert.False(sun.GetComponent<Collider2D>()!.Enabled);
        play.Wait(0.6);
        Assert.Equal(0f, play.AlphaOf("Sun"));
        Assert.Equal(1f, play.AlphaOf("BigFlower/Open"));
        Assert.True(key.GetComponent<Collider2D>()!.Enabled);
        Assert.Equal(2, play.OpenStars);
        // Remembered so that the next drag can be shown to do nothing: with its collider off, the
        // sun must stay exactly here.
        var setSun = sun.Position;
        play.DragBy("Sun", 0f, 1f);
        Assert.Equal(setSun, sun.Position);

        play.Drag("Key", onto: "Lock");
        Assert.Contains("Unlock", play.Sounds);
        play.ExpectSolved();
        play.RoomShot("solved");
    }

    [Fact]
    public void Level007_the_sun_keeps_to_its_pole_and_stops_above_its_lower_limit()
    {
        using var play = new RoomPlay().Enter(7);
        var sun = play.Find("Sun");
        var start = sun.Position;

        // Pulls sideways and down together. X must not change at all, and Y must stop at -2 or
        // higher.
        play.DragBy("Sun", 1f, -1f);
        Assert.Equal(start.X, sun.Position.X);
        Assert.InRange(sun.Position.Y, -2f, start.Y);
    }

    [Fact]
    [Playthrough(8)]
    public void Level008_the_crank_fitted_and_turned_lets_the_doll_throw_down_the_key()
    {
        using var play = new RoomPlay().Enter(8);
        var crank = play.Find("Crank");
        Assert.Equal(3, play.OpenStars);
        Assert.False(crank.GetComponent<Collider2D>()!.Enabled);
        play.Shot("start");

        play.Drag("LooseCrank", onto: "ToyBox");
        play.Wait(0.6);
        // Searched for in the node tree directly, because here a missing node is the expected
        // result: the loose crank is removed once fitted.
        Assert.Null(play.Room.Node.FindDeep("LooseCrank"));
        Assert.Equal(1f, play.AlphaOf("Crank"));
        Assert.True(crank.GetComponent<Collider2D>()!.Enabled);
        Assert.Equal(2, play.OpenStars);

        play.Tap("Crank");
        Assert.False(crank.GetComponent<Collider2D>()!.Enabled);
        // At 0.75 s after the tap the hit has been heard but no star has closed. The doll and the
        // key are checked only after a further 0.6 s.
        play.Wait(0.2 + 0.5 + 0.05);
        Assert.Contains("AxeHit", play.Sounds);
        Assert.Equal(2, play.OpenStars);
        play.Wait(0.6);
        // Compares the whole list, so a second vibration would fail as well as a missing one.
        Assert.Equal([100L], play.Pulses);
        Assert.Equal(1f, play.AlphaOf("Doll"));
        Assert.True(play.Find("Key").GetComponent<Collider2D>()!.Enabled);
        play.Shot("midway");

        play.Drag("Key", onto: "Lock");
        Assert.Contains("Unlock", play.Sounds);
        play.ExpectSolved();
        Assert.Equal(0, play.OpenStars);
        play.RoomShot("solved");
    }

    /// <summary>
    /// Brackets the lock's reach along X: a key let go 0.6 away opens it, and one 0.7 away does
    /// not.
    /// </summary>
    [Theory]
    [InlineData(0.6f, true)]
    [InlineData(0.7f, false)]
    public void Level008_the_key_counts_on_the_lock_within_its_reach(float offset, bool opens)
    {
        using var play = new RoomPlay().Enter(8);
        play.Drag("LooseCrank", onto: "ToyBox");
        play.Wait(0.6);
        play.Tap("Crank");
        // The key can be taken only after the doll has thrown it down, which the full run sees
        // done by 1.35 s.
        play.Wait(2);

        var key = play.Find("Key");
        var target = play.Find("Lock").Position + new System.Numerics.Vector3(offset, 0f, 0f);
        play.Host.Drag(key, target);

        Assert.Equal(opens, play.Room.IsCompleteLevel());
    }

    [Fact]
    [Playthrough(9)]
    public void Level009_both_fireflies_awake_together_open_the_door()
    {
        using var play = new RoomPlay().Enter(9);
        var left = play.Get<Level009Fly>("LeftFly");
        var right = play.Get<Level009Fly>("RightFly");
        Assert.Equal(2, play.OpenStars);
        play.Shot("start");

        // Too slow: the first one has settled again before the second wakes.
        play.Press("LeftFly");
        play.Release();
        Assert.True(left.IsActive);
        Assert.Contains("Magic", play.Sounds);
        Assert.True(play.Get<Animator>("LeftFly").Enabled);
        // A firefly stays awake for about a second after release, so 1.1 s lets it settle.
        play.Wait(1.1);
        Assert.False(left.IsActive);
        Assert.False(play.Get<ParticleEmitter>("LeftFly/Dust").IsEmitting);
        play.Press("RightFly");
        play.Release();
        Assert.True(right.IsActive);
        play.Wait(0.4);
        play.Shot("midway");
        // With the 0.4 s before the screenshot this makes 1.2 s, so the right firefly has settled
        // too and the second attempt starts with both asleep.
        play.Wait(0.8);
        play.ExpectUnsolved();

        // Quick enough: the second is pressed within a second of letting the first go.
        play.Press("LeftFly");
        play.Release();
        play.Wait(0.5);
        play.Press("RightFly");
        Assert.True(left.IsActive && right.IsActive);
        // Both are awake but the right one is still held down. The room completes only after the
        // release, within the 0.5 s waited below.
        Assert.False(play.Room.IsCompleteLevel());
        play.Release();
        play.Wait(0.5);
        Assert.True(play.Room.IsCompleteLevel());
        Assert.Equal(0, play.OpenStars);
        play.Wait(1);
        // It is now 1.5 s since the last release, longer than a firefly normally stays awake, so
        // solving must have stopped them from settling.
        Assert.True(left.IsActive && right.IsActive);
        play.ExpectSolved();
        play.RoomShot("solved");
    }

    [Fact]
    [Playthrough(10)]
    public void Level010_the_panel_slid_aside_uncovers_the_key_and_the_door_swings_open()
    {
        using var play = new RoomPlay().Enter(10);
        var panel = play.Find("SlidingPanel");
        Assert.Equal(2, play.OpenStars);
        play.Shot("start");

        play.Tap("SlidingPanel");
        // A tap only makes the panel react by changing its scale; it must not slide. The wait lets
        // that end before the drag.
        Assert.Equal(0f, panel.LocalPosition.X);
        Assert.NotEqual(System.Numerics.Vector3.One, panel.LocalScale);
        play.Wait(0.3);

        play.DragBy("SlidingPanel", -1.1f, 0f);
        play.Wait(0.4);
        // The drag covers 1.1, yet the panel comes to rest at -1.2, so it finishes the slide by
        // itself.
        Assert.Equal(-1.2f, panel.LocalPosition.X, 3);
        Assert.False(panel.GetComponent<Collider2D>()!.Enabled);
        // Pulling the panel back must fail, as its collider is off; otherwise the key could be
        // covered again.
        play.DragBy("SlidingPanel", 2f, 0f);
        Assert.Equal(-1.2f, panel.LocalPosition.X, 3);
        play.Shot("midway");

        play.Drag("Key", onto: "Lock");
        Assert.Contains("Unlock", play.Sounds);
        Assert.Equal(0, play.OpenStars);
        play.ExpectSolved();
        play.Wait(0.5);
        Assert.Equal(1f, play.AlphaOf("OpenDoor"));
        play.RoomShot("solved");
    }
}
