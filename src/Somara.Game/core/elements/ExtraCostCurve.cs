namespace Somara.Game.Core.Elements;

/// <summary>
/// Maps the fill ratio of an element to its extra price growth. Between key points the curve is a cubic
/// Hermite whose tangents are clamped (Fritsch–Carlson), so it never overshoots: monotone key values give
/// a monotone curve. Outside the keys it holds the end values.
/// </summary>
public sealed class ExtraCostCurve
{
    private readonly CurveKey[] keys;
    private readonly float[] tangents;

    /// <exception cref="ArgumentException">No keys, a non-finite number, or times not strictly increasing.</exception>
    public ExtraCostCurve(IEnumerable<CurveKey> points)
    {
        keys = points.ToArray();
        if (keys.Length == 0)
            throw new ArgumentException("a curve needs at least one key");
        for (int i = 0; i < keys.Length; i++)
        {
            if (!float.IsFinite(keys[i].Time) || !float.IsFinite(keys[i].Value))
                throw new ArgumentException($"key {i} is not a finite number");
            if (i > 0 && keys[i].Time <= keys[i - 1].Time)
                throw new ArgumentException($"key {i} does not come after key {i - 1}");
        }
        tangents = ClampedTangents(keys);
    }

    public IReadOnlyList<CurveKey> Keys => keys;

    public float Evaluate(float time)
    {
        if (float.IsNaN(time))
            return keys[^1].Value;
        if (time <= keys[0].Time)
            return keys[0].Value;
        if (time >= keys[^1].Time)
            return keys[^1].Value;

        int i = 0;
        while (time > keys[i + 1].Time)
            i++;
        CurveKey a = keys[i];
        CurveKey b = keys[i + 1];
        float h = b.Time - a.Time;
        float s = (time - a.Time) / h;
        float s2 = s * s;
        float s3 = s2 * s;
        float h00 = 2 * s3 - 3 * s2 + 1;
        float h10 = s3 - 2 * s2 + s;
        float h01 = -2 * s3 + 3 * s2;
        float h11 = s3 - s2;
        return h00 * a.Value + h10 * h * tangents[i] + h01 * b.Value + h11 * h * tangents[i + 1];
    }

    private static float[] ClampedTangents(CurveKey[] k)
    {
        int n = k.Length;
        var m = new float[n];
        if (n < 2)
            return m;

        var slope = new float[n - 1];
        for (int i = 0; i < n - 1; i++)
            slope[i] = (k[i + 1].Value - k[i].Value) / (k[i + 1].Time - k[i].Time);

        m[0] = slope[0];
        m[n - 1] = slope[n - 2];
        for (int i = 1; i < n - 1; i++)
            m[i] = slope[i - 1] * slope[i] <= 0 ? 0 : (slope[i - 1] + slope[i]) / 2;

        for (int i = 0; i < n - 1; i++)
        {
            if (slope[i] == 0)
            {
                m[i] = 0;
                m[i + 1] = 0;
                continue;
            }
            float alpha = m[i] / slope[i];
            float beta = m[i + 1] / slope[i];
            float sum = alpha * alpha + beta * beta;
            if (sum > 9)
            {
                float t = 3 / MathF.Sqrt(sum);
                m[i] = t * alpha * slope[i];
                m[i + 1] = t * beta * slope[i];
            }
        }
        return m;
    }
}
