namespace Somara.Engine.Util;

/// <summary>The small float helpers animation and rules share.</summary>
public static class MathUtil
{
    /// <summary>Tolerance of <see cref="Approximately"/>, relative to the larger of the two values.</summary>
    public const float APPROXIMATELY_EPSILON = 1e-6f;

    public static float Clamp01(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);

    public static float Clamp(float value, float min, float max) => Math.Clamp(value, Math.Min(min, max), Math.Max(min, max));

    /// <summary>From a to b by t, t held to 0..1.</summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;

    /// <summary>Where value lies between a and b (0..1); 0 when a equals b.</summary>
    public static float InverseLerp(float a, float b, float value) => a == b ? 0f : Clamp01((value - a) / (b - a));

    /// <summary>From a to b with an ease in and out (3t² − 2t³).</summary>
    public static float SmoothStep(float a, float b, float t)
    {
        t = Clamp01(t);
        return a + (b - a) * (t * t * (3f - 2f * t));
    }

    /// <summary>Like <see cref="SmoothStep"/> with a flat start and end speed too (6t⁵ − 15t⁴ + 10t³).</summary>
    public static float SmootherStep(float a, float b, float t)
    {
        t = Clamp01(t);
        return a + (b - a) * (t * t * t * (t * (t * 6f - 15f) + 10f));
    }

    /// <summary>From current towards target by at most maxDelta, never past it.</summary>
    public static float MoveTowards(float current, float target, float maxDelta)
    {
        if (MathF.Abs(target - current) <= maxDelta) return target;
        return current + MathF.Sign(target - current) * maxDelta;
    }

    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(APPROXIMATELY_EPSILON * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
