/*
 * Plays the archery bonus room through the pointer and checks when its door opens. The room tests
 * go through Shoot, which readies an arrow on the rack, waits for the moving aim to reach a zone's
 * centre and taps the aim; they differ in which colour is sent to which spot. The test of the
 * zone's edge needs no room and asks a bare node's component directly.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Game.Bonus.PromoLevel01;
using Lockwork.Game.Tests.Levels;
using ArrowType = Lockwork.Game.Bonus.PromoLevel01.PromoLevel01Arrow.ArrowType;

namespace Lockwork.Game.Tests.Bonus;

public sealed class PromoLevel01Tests
{
    [Fact]
    [Playthrough(1, Bonus = true)]
    public void Each_arrow_shot_into_its_colours_spot_opens_the_door()
    {
        using var play = new BonusPlay().Enter(1);
        var controller = play.Get<PromoLevel01TargetController>("Archery");
        play.Shot("PromoLevel01-start");

        Shoot(play, ArrowType.GREEN, ArrowType.GREEN);
        Assert.Equal("Wind", play.Sounds[^1]);
        Assert.False(play.Find("ArrowGreen").ActiveSelf);
        Assert.True(play.Find("StuckGreen").ActiveSelf);
        Assert.False(controller.aim.IsShown);
        Shoot(play, ArrowType.BLUE, ArrowType.BLUE);
        // The first tap makes the red arrow ready for the picture and the second puts it back.
        // Shoot needs it on the rack, because its own tap on a ready arrow would return it
        // instead.
        play.Tap("ArrowRed");
        play.Shot("PromoLevel01-mid");
        play.Tap("ArrowRed");

        // Counted before the last shots, so that the rise of one below belongs to the solution
        // alone.
        var interstitials = play.Interstitials;
        Shoot(play, ArrowType.RED, ArrowType.RED);
        Shoot(play, ArrowType.YELLOW, ArrowType.YELLOW);

        Assert.Equal("CompleteLevel", play.Sounds[^1]);
        Assert.False(controller.Node.ActiveSelf);
        play.Wait(0.55);
        Assert.Equal(1f, play.AlphaOf("OpenDoor"));
        Assert.Equal(interstitials + 1, play.Interstitials);
        play.Shot("PromoLevel01-solved");
    }

    [Fact]
    public void An_arrow_in_the_wrong_spot_brings_every_arrow_back_to_the_rack_silently()
    {
        using var play = new BonusPlay().Enter(1);
        var controller = play.Get<PromoLevel01TargetController>("Archery");
        Shoot(play, ArrowType.GREEN, ArrowType.GREEN);
        Shoot(play, ArrowType.RED, ArrowType.RED);
        // Blue and yellow are swapped, so each spot still gets one arrow; the two that were right
        // go back to the rack as well.
        Shoot(play, ArrowType.BLUE, ArrowType.YELLOW);
        Shoot(play, ArrowType.YELLOW, ArrowType.BLUE);

        // The shot's own sound is still the last one, so the return adds none after it.
        Assert.Equal("Wind", play.Sounds[^1]);
        Assert.Equal(0, controller.countArrowsInTarget);
        Assert.All(controller.arrows, a => Assert.True(a.Node.ActiveSelf));
        Assert.All(controller.arrowsInTarget, a => Assert.False(a.Node.ActiveSelf));
        Assert.Equal(0f, play.AlphaOf("OpenDoor"));
    }

    [Fact]
    public void Tapping_the_ready_arrow_again_puts_it_back_and_an_aim_tap_without_an_arrow_shoots_nothing()
    {
        using var play = new BonusPlay().Enter(1);
        var controller = play.Get<PromoLevel01TargetController>("Archery");

        play.Tap("ArrowYellow");
        Assert.True(controller.aim.IsShown);
        play.Tap("ArrowYellow");
        Assert.False(controller.aim.IsShown);
        Assert.Null(controller.currentArrow);

        play.Tap("Aim");
        Assert.Equal(0, controller.countArrowsInTarget);
        Assert.True(play.Find("ArrowYellow").ActiveSelf);
        Assert.Equal(["Tap", "Tap"], play.Sounds);
    }

    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(0.5001f, false)]
    public void An_arrow_exactly_on_a_zones_edge_scores(float distance, bool valid)
    {
        // The point (0.5, 0) is about 6.7 from the first zone's centre, far outside its radius of
        // 1, so the second zone decides: a distance equal to its radius of 0.5 counts, 0.5001 does
        // not.
        var node = new Node("Stuck") { LocalPosition = new Vector3(distance, 0f, 0f) };
        var stuck = node.Add(new PromoLevel01ArrowInTarget { validPosition = [new Vector2(5f, 5f), Vector2.Zero], radius = [1f, 0.5f] });

        Assert.Equal(valid, stuck.IsValid());
    }

    /// <summary>Makes an arrow ready, waits until the aim rests on a spot and shoots.</summary>
    private static void Shoot(BonusPlay play, ArrowType arrow, ArrowType spot)
    {
        var centre = PromoLevel01.Zones.Single(z => z.Colour == spot).Centre;
        var aim = play.Find("Aim");
        play.Tap($"Arrow{PromoLevel01.Name(arrow)}");
        // The aim keeps moving, so the tap must follow this wait directly; any extra step between
        // them could carry the aim off the spot.
        Assert.True(play.Host.StepUntil(() => Vector2.Distance(new Vector2(aim.LocalPosition.X, aim.LocalPosition.Y), centre) < 0.01f, 6), "the aim never came to the spot");
        play.Tap("Aim");
    }
}
