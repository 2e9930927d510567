namespace Somara.Game.Models.Views;

public static class CellLerp
{
    /// <summary>(b - a) × t + a in 32-bit float, truncated toward zero; t is not clamped.</summary>
    public static long Lerp(long a, long b, float t) => (long)((b - a) * t + a);
}
