/*
 * Checks the easing curves as plain functions from progress to eased value. One theory runs over
 * the whole Ease enum for the end points and for input outside 0 to 1; the others compare chosen
 * curves with values known from their formulas. The back curves are sampled, since their peak lies
 * somewhere inside the range.
 */
using Somara.Engine.Tween;

namespace Somara.Engine.Tests.Tween;

public class EasingTests
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        // Reads the enum itself, so a newly added ease is tested without a change here.
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_starts_at_0_and_ends_at_1(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
        // out of range and NaN clamp instead of running off
        Assert.Equal(0f, Easing.Evaluate(ease, -3f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 4f), 5);
        Assert.Equal(0f, Easing.Evaluate(ease, float.NaN), 5);
    }

    [Fact]
    public void Back_curves_overshoot_by_the_standard_amount()
    {
        // Steps of 0.001 come close enough to the peak for two decimals.
        var outMax = Enumerable.Range(0, 1001).Select(i => Easing.Evaluate(Ease.OutBack, i / 1000f)).Max();
        var inMin = Enumerable.Range(0, 1001).Select(i => Easing.Evaluate(Ease.InBack, i / 1000f)).Min();

        // the 1.70158 constant is chosen so the overshoot is 10 %
        Assert.Equal(1.1f, outMax, 2);
        Assert.Equal(-0.1f, inMin, 2);
        // The in-out form dips below 0 in its first half and rises above 1 in its second.
        Assert.True(Easing.Evaluate(Ease.InOutBack, 0.1f) < 0f);
        Assert.True(Easing.Evaluate(Ease.InOutBack, 0.9f) > 1f);
    }

    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InOutCubic, 0.5f)]
    [InlineData(Ease.InOutBack, 0.5f)]
    [InlineData(Ease.InOutBounce, 0.5f)]
    [InlineData(Ease.InOutElastic, 0.5f)]
    public void In_out_curves_pass_the_middle(Ease ease, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, 0.5f), 4);

    /// <summary>
    /// With t = 0.5, in-quad is t² = 0.25 and out-quad is 1 - (1 - t)² = 0.75; the cubic pair gives
    /// 0.125 and 0.875 in the same way.
    /// </summary>
    [Theory]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.OutBounce, 0.765625f)]
    public void Curves_have_their_known_values_at_half(Ease ease, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, 0.5f), 4);
}
