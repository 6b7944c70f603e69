/*
 * Plays the bonus room with two numbered dials, where each accepted tap turns a dial on by one
 * digit. TurnTo taps a dial until it shows a wanted digit, and the tests use it to bring the dials
 * to their numerals or just short of them. The lock may open only when both dials show their
 * digits, after which the dials slide apart and the door fades.
 */
using Lockwork.Engine.Physics;
using Lockwork.Game.Bonus.PromoLevel03;
using Lockwork.Game.Tests.Levels;

namespace Lockwork.Game.Tests.Bonus;

public sealed class PromoLevel03Tests
{
    [Fact]
    [Playthrough(3, Bonus = true)]
    public void Turning_both_dials_to_the_carved_numerals_slides_them_apart_and_opens_the_door()
    {
        using var play = new BonusPlay().Enter(3);
        var left = play.Get<PromoLevel03Circle>("LeftCircle");
        var right = play.Get<PromoLevel03Circle>("RightCircle");
        play.Shot("PromoLevel03-start");

        TurnTo(play, "LeftCircle", PromoLevel03.LeftDigit);
        Assert.Equal(PromoLevel03.LeftDigit, left.currentValue);
        TurnTo(play, "RightCircle", 3);
        play.Shot("PromoLevel03-mid");
        // The left dial already shows its numeral here, but one right dial must not open the lock,
        // so it still takes taps.
        Assert.True(play.Get<Collider2D>("LeftCircle").Enabled);

        var interstitials = play.Interstitials;
        TurnTo(play, "RightCircle", PromoLevel03.RightDigit);
        Assert.Equal(PromoLevel03.RightDigit, right.currentValue);
        Assert.Equal("Unlock", play.Sounds[^1]);
        Assert.False(play.Get<Collider2D>("LeftCircle").Enabled);
        Assert.False(play.Get<Collider2D>("RightCircle").Enabled);

        // Read before the wait, because the slide then carries the dial two units to the left of
        // this place.
        var leftX = left.Node.LocalPosition.X;
        play.Wait(1.55);
        Assert.Equal(leftX - 2f, left.Node.LocalPosition.X, 3);
        Assert.Equal("CompleteLevel", play.Sounds[^1]);
        play.Wait(0.55);
        Assert.Equal(0f, play.AlphaOf("Door"));
        Assert.Equal(interstitials + 1, play.Interstitials);
        play.Shot("PromoLevel03-solved");
    }

    [Fact]
    public void A_tap_during_a_turn_is_ignored_and_the_digit_after_nine_is_nought()
    {
        using var play = new BonusPlay().Enter(3);
        var right = play.Get<PromoLevel03Circle>("RightCircle");
        var start = right.Node.LocalRotation.Z;

        play.Tap("RightCircle");
        play.Wait(0.3);
        // This tap falls 0.3 s into the turn. Had it counted, the dial would end on 1, two steps
        // round, with a second tap sound.
        play.Tap("RightCircle");
        play.Wait(1);

        Assert.False(right.busy);
        Assert.Equal(0, right.currentValue);
        Assert.Equal(start + PromoLevel03Circle.StepDegrees, right.Node.LocalRotation.Z, 2);
        Assert.Equal(1, play.Sounds.Count(s => s == "Tap"));
    }

    [Fact]
    public void The_lock_waits_for_a_dial_that_is_still_turning_away_from_its_digit()
    {
        using var play = new BonusPlay().Enter(3);
        TurnTo(play, "RightCircle", PromoLevel03.RightDigit);
        TurnTo(play, "LeftCircle", PromoLevel03.LeftDigit - 1);

        // The right dial sets off from its digit just before the left one reaches its own.
        play.Tap("RightCircle");
        // The short gap makes the two turns overlap: the left dial moves towards its digit while
        // the right one moves off its own, and the lock must not take that for a solution.
        play.Wait(0.1);
        play.Tap("LeftCircle");
        play.Wait(1.05);

        Assert.DoesNotContain("Unlock", play.Sounds);
        Assert.True(play.Get<Collider2D>("LeftCircle").Enabled);
        Assert.Equal(1f, play.AlphaOf("Door"));
    }

    /// <summary>Taps a dial, waiting out each turn, until it shows <paramref name="digit"/>.</summary>
    private static void TurnTo(BonusPlay play, string dial, int digit)
    {
        // The digit must be one the dial can show, 0 to 9, or the loop would not end. The extra
        // 0.05 s carries each wait past the turn, since a tap during it would be ignored.
        var circle = play.Get<PromoLevel03Circle>(dial);
        while (circle.currentValue != digit)
        {
            play.Tap(dial);
            play.Wait(PromoLevel03Circle.TurnSeconds + 0.05);
        }
    }
}
