/*
 * Checks the shape of the curve that supplies the extra price growth. It must hit its keys, stay
 * between them without overshooting, hold its end values outside them, and refuse keys that define
 * no curve. The key sets cover steep, flat and falling stretches, where a plain smooth spline
 * could swing past a key.
 */
using Somara.Game.Core.Elements;

namespace Somara.Game.Tests.Elements;

public sealed class ExtraCostCurveTests
{
    /// <summary>
    /// Each array is a flat run of time and value pairs, so { 0, 2, 0.5, 1, 1, 0 } means three keys
    /// falling from 2 to 0.
    /// </summary>
    public static TheoryData<float[]> MonotoneKeySets => new()
    {
        new float[] { 0, 0, 1, 1 },
        new float[] { 0, 0, 0.25f, 0.004f, 0.5f, 0.01f, 0.75f, 0.02f, 1, 0.036f },
        new float[] { 0, 0, 0.1f, 0.9f, 0.2f, 0.91f, 1, 1 },
        new float[] { 0, 1, 0.5f, 1, 0.6f, 3, 1, 3 },
        new float[] { 0, 2, 0.5f, 1, 1, 0 },
    };

    [Theory]
    [MemberData(nameof(MonotoneKeySets))]
    public void PassesThroughItsKeysAndNeverTurnsBack(float[] flat)
    {
        var keys = Enumerable.Range(0, flat.Length / 2).Select(i => new CurveKey(flat[2 * i], flat[2 * i + 1])).ToArray();
        var curve = new ExtraCostCurve(keys);

        foreach (CurveKey k in keys)
            Assert.Equal(k.Value, curve.Evaluate(k.Time), 5);

        // The direction comes from the end keys, and equal ends count as rising. This works only
        // while each set runs one way.
        bool rising = keys[^1].Value >= keys[0].Value;
        float previous = curve.Evaluate(0);
        for (int i = 1; i <= 1000; i++)
        {
            float v = curve.Evaluate(i / 1000f);
            // Sampling at 1000 steps finds dips between the keys, and the 1e-6 margin absorbs
            // float rounding.
            Assert.True(rising ? v >= previous - 1e-6f : v <= previous + 1e-6f, $"turns back at {i / 1000f}");
            float low = keys.Min(k => k.Value), high = keys.Max(k => k.Value);
            Assert.InRange(v, low - 1e-6f, high + 1e-6f);
            previous = v;
        }
    }

    /// <summary>
    /// NaN compares false with everything, so it needs its own case: it gives the last value, like
    /// a time past the end.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    [InlineData(float.NaN, 1f)]
    public void HoldsItsEndValuesOutsideTheKeys(float time, float expected)
    {
        var curve = new ExtraCostCurve([new CurveKey(0, 0), new CurveKey(1, 1)]);

        Assert.Equal(expected, curve.Evaluate(time));
    }

    /// <summary>
    /// In order: no keys, two keys at one time, times running backwards, a value that is not a
    /// number, and an infinite time.
    /// </summary>
    public static TheoryData<CurveKey[]> BadKeySets => new()
    {
        Array.Empty<CurveKey>(),
        new[] { new CurveKey(0, 0), new CurveKey(0, 1) },
        new[] { new CurveKey(0.5f, 0), new CurveKey(0.2f, 1) },
        new[] { new CurveKey(0, float.NaN) },
        new[] { new CurveKey(float.PositiveInfinity, 0) },
    };

    [Theory]
    [MemberData(nameof(BadKeySets))]
    public void RejectsKeysItCannotDraw(CurveKey[] keys)
    {
        // Assert.Throws accepts only this exact type, so a derived exception such as
        // ArgumentNullException would fail the test.
        Assert.Throws<ArgumentException>(() => new ExtraCostCurve(keys));
    }
}
