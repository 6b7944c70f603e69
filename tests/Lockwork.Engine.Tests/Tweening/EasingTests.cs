/*
 * Checks the easing curves in two ways: each value of Ease is tested for exact ends and for
 * continuity, and a selection is compared with known values in between.
 */
using Lockwork.Engine.Tweening;

namespace Lockwork.Engine.Tests.Tweening;

public sealed class EasingTests
{
    // Circ curves stand vertical at their ends (and InOutCirc in the middle), hence the loose tolerances.
    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_runs_from_exactly_zero_to_exactly_one_without_a_jump_at_the_ends_or_the_middle(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Near a vertical end a circular curve moves by about sqrt(2 × 0.0001) = 0.014, which
        // still fits within 0.02. InOutCirc jumps about 0.02 across the middle, hence the 0.03
        // below.
        Assert.Equal(0f, Easing.Evaluate(ease, 1e-4f), 0.02f);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f - 1e-4f), 0.02f);
        Assert.Equal(Easing.Evaluate(ease, 0.5f - 1e-4f), Easing.Evaluate(ease, 0.5f + 1e-4f), 0.03f);
    }

    /// <summary>
    /// For example, InOutQuad at 0.25 is 2 × 0.25² = 0.125, and OutExpo at 0.5 is 1 - 2^-5 =
    /// 0.96875. InBack dips below 0 and OutElastic rises above 1, so results must not be clamped.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InCirc, 0.5f, 0.1339746f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InOutBounce, 0.25f, 0.1171875f)]
    public void Curves_match_their_formulas_in_between(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 1e-5f);
}
