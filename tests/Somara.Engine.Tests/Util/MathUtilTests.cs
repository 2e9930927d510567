/*
 * Checks the float helpers at the points where a naive formula goes wrong: beyond the range, on
 * NaN, on a zero-length range and on reversed bounds. Results are compared exactly, except for the
 * two easing curves, which are compared to five decimals.
 */
using Somara.Engine.Util;

namespace Somara.Engine.Tests.Util;

public class MathUtilTests
{
    /// <summary>
    /// NaN needs its own row because every ordered comparison with it is false, so a plain pair of
    /// bound checks would let it through.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Clamp01_holds_values_to_the_unit_range(float value, float expected) =>
        Assert.Equal(expected, MathUtil.Clamp01(value));

    [Theory]
    [InlineData(10f, 20f, 0.5f, 15f)]
    [InlineData(10f, 20f, 2f, 20f)]
    [InlineData(10f, 20f, -1f, 10f)]
    public void Lerp_is_clamped(float a, float b, float t, float expected) =>
        Assert.Equal(expected, MathUtil.Lerp(a, b, t));

    /// <summary>
    /// Reversed bounds work because both signs cancel: (15 - 20) / (10 - 20) = 0.5. Equal bounds
    /// must give 0 instead of dividing 0 by 0.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 15f, 0.5f)]
    [InlineData(20f, 10f, 15f, 0.5f)]
    [InlineData(10f, 20f, 30f, 1f)]
    [InlineData(5f, 5f, 5f, 0f)]
    public void InverseLerp_finds_the_fraction(float a, float b, float value, float expected) =>
        Assert.Equal(expected, MathUtil.InverseLerp(a, b, value));

    /// <summary>
    /// At 0.25 the curve is 3 * 0.0625 - 2 * 0.015625 = 0.15625.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(0.25f, 0.15625f)]
    public void SmoothStep_eases_in_and_out(float t, float expected) =>
        Assert.Equal(expected, MathUtil.SmoothStep(0f, 1f, t), 5);

    [Theory]
    [InlineData(0.25f, 0.103515625f)]
    [InlineData(0.5f, 0.5f)]
    public void SmootherStep_eases_harder(float t, float expected) =>
        Assert.Equal(expected, MathUtil.SmootherStep(0f, 1f, t), 5);

    /// <summary>
    /// The step is a distance without direction: 10 towards 0 by 4 gives 6, and 9 + 3 stops at 10.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 3f, 3f)]
    [InlineData(9f, 10f, 3f, 10f)]
    [InlineData(10f, 0f, 4f, 6f)]
    public void MoveTowards_never_passes_the_target(float current, float target, float step, float expected) =>
        Assert.Equal(expected, MathUtil.MoveTowards(current, target, step));

    /// <summary>
    /// Neighbouring floats near a million lie 0.0625 apart, yet a gap of 0.001 at 1 must fail, so
    /// one fixed tolerance can't satisfy both rows.
    /// </summary>
    [Theory]
    [InlineData(0.1f + 0.2f, 0.3f, true)]
    [InlineData(1000000f, 1000000.06f, true)]
    [InlineData(1f, 1.001f, false)]
    [InlineData(0f, 0f, true)]
    public void Approximately_allows_rounding_only(float a, float b, bool expected) =>
        Assert.Equal(expected, MathUtil.Approximately(a, b));
}
