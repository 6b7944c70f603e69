/*
 * Plays the goblet room, where an opened valve feeds a stream and goblets slid into position pass
 * the water on. The full run places five goblets in order, waiting FillSeconds after each, until
 * the basin fills and the key can be dragged to the lock. The other tests lift a goblet from a
 * running chain, interrupt a fill, and probe the edges of the stream window. Each one opens the
 * valve and waits 1.1 s before relying on the stream.
 */
using System.Numerics;
using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level152;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level152Tests
{
    /// <summary>A goblet starts to fill and passes water on once its spills have faded in.</summary>
    private const double FillSeconds = 1.6;

    [Fact]
    [Playthrough(Location152.Id)]
    public void Goblets_set_to_pass_the_water_down_fill_the_basin_and_free_the_key()
    {
        using var play = new RoomPlay().Enter(Location152.Id);
        play.Shot("start");
        Slide(play, "LeftTop", Location152.StreamX);
        // With the valve still shut, the same slide that later reaches the stream ends at X -0.75,
        // and all three stars stay open.
        Assert.Equal(-0.75f, play.Find("LeftTop").Position.X, 3);
        Assert.Equal(3, play.OpenStars);

        play.Tap("Valve");
        Assert.Equal(2, play.OpenStars);
        play.Wait(1.1);
        Assert.Contains("OpeningShutters", play.Sounds);
        Assert.Equal(1f, play.AlphaOf("WaterStream"));

        Slide(play, "LeftTop", Location152.StreamX);
        play.Wait(FillSeconds);
        Assert.True(Goblet(play, "LeftTop").IsWaterOn);
        Assert.Contains("Water2", play.Sounds);
        Assert.Equal(1f, play.AlphaOf("LeftTop/Right"));

        Slide(play, "LeftMid", Location152.StreamX + 0.8f);
        play.Wait(FillSeconds);
        Slide(play, "RightTop", Location152.StreamX + 1.65f);
        play.Wait(FillSeconds);
        Assert.True(Goblet(play, "RightTop").IsWaterOn);
        play.Shot("midway");

        Slide(play, "RightMid", Location152.StreamX + 2.5f);
        play.Wait(FillSeconds);
        Slide(play, "RightDown", Location152.StreamX + 3.1f);
        // The extra 1.1 s lets the pool fade in and the sphere move after the last goblet has
        // filled.
        play.Wait(FillSeconds + 1.1);
        Assert.Equal(1f, play.AlphaOf("WaterPool"));
        Assert.Equal(-1f, play.Find("GlassSphere").LocalPosition.Y, 3);
        // Once the basin is full the goblets are locked, so the solved chain cannot be broken.
        Assert.False(play.Get<Collider2D>("LeftTop").Enabled);
        play.Shot("pool");

        play.Drag("Key", "Lock");
        Assert.Contains("Unlock", play.Sounds);
        play.ExpectSolved();
        play.RoomShot("solved");
    }

    [Fact]
    public void Lifting_a_goblet_empties_the_chain_below_it_and_setting_it_back_refills_it_step_by_step()
    {
        using var play = new RoomPlay().Enter(Location152.Id);
        play.Tap("Valve");
        play.Wait(1.1);
        Slide(play, "LeftTop", Location152.StreamX);
        play.Wait(FillSeconds);
        Slide(play, "LeftMid", Location152.StreamX + 0.8f);
        play.Wait(FillSeconds);
        Slide(play, "RightTop", Location152.StreamX + 1.65f);
        play.Wait(FillSeconds);

        Slide(play, "LeftTop", -1f);
        // Checked with no wait after the slide: the goblets further down the chain lose their
        // water at once, not one by one.
        Assert.False(Goblet(play, "LeftMid").IsWaterOn);
        Assert.False(Goblet(play, "RightTop").IsWaterOn);
        Assert.False(play.Find("RightTop/Water").ActiveSelf);

        Slide(play, "LeftTop", Location152.StreamX);
        play.Wait(FillSeconds);
        Assert.True(Goblet(play, "LeftMid").IsWaterOn);
        // After one FillSeconds LeftTop has filled and LeftMid has begun, but LeftMid has not yet
        // passed water on. Two more periods cover LeftMid's fill and then RightTop's, up to its
        // spill being fully shown.
        Assert.False(Goblet(play, "RightTop").IsWaterOn);
        play.Wait(FillSeconds * 2);
        Assert.True(Goblet(play, "RightTop").IsWaterOn);
        Assert.Equal(1f, play.AlphaOf("RightTop/Right"));
    }

    [Fact]
    public void A_goblet_picked_up_while_filling_stops_where_it_was_and_never_spills()
    {
        using var play = new RoomPlay().Enter(Location152.Id);
        play.Tap("Valve");
        play.Wait(1.1);
        Slide(play, "LeftTop", Location152.StreamX);
        play.Wait(0.5);
        // Half a second in, the water must be partly faded in, or the slide below would not
        // interrupt a fill.
        Assert.InRange(play.AlphaOf("LeftTop/Water"), 0.2f, 0.9f);

        Slide(play, "LeftTop", -1f);
        // Two seconds is longer than FillSeconds, so a spill left pending from the interrupted
        // fill would have shown and sounded by now.
        play.Wait(2);
        Assert.False(Goblet(play, "LeftTop").IsWaterOn);
        Assert.Equal(0f, play.AlphaOf("LeftTop/Water"));
        Assert.False(play.Find("LeftTop/Right").ActiveSelf);
        Assert.DoesNotContain("Water2", play.Sounds);
    }

    /// <summary>
    /// The window's right edge is exclusive: -1.41 fills and -1.4 does not. On the left, -1.45
    /// fills and -1.5 does not.
    /// </summary>
    [Theory]
    [InlineData(-1.45f, true)]
    [InlineData(-1.41f, true)]
    [InlineData(-1.4f, false)]
    [InlineData(-1.5f, false)]
    [InlineData(-1.3f, false)]
    public void Only_a_goblet_strictly_inside_the_stream_window_fills(float x, bool fills)
    {
        using var play = new RoomPlay().Enter(Location152.Id);
        play.Tap("Valve");
        play.Wait(1.1);
        Slide(play, "LeftTop", x);
        // IsWaterOn is set when filling starts, so 0.1 s is enough and there is no need to wait
        // FillSeconds.
        play.Wait(0.1);
        Assert.Equal(fills, Goblet(play, "LeftTop").IsWaterOn);
    }

    private static Level152Goblet Goblet(RoomPlay play, string name) => play.Get<Level152Goblet>(name);

    /// <summary>Grabs a goblet and slides it along its rail until its centre is at world X <paramref name="x"/>.</summary>
    private static void Slide(RoomPlay play, string name, float x)
    {
        var goblet = play.Find(name);
        // The target keeps the goblet's current height, so only X changes.
        play.Host.Drag(goblet, new Vector3(x, goblet.Position.Y, 0f));
    }
}
