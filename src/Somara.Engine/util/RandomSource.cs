namespace Somara.Engine.Util;

/// <summary>
/// The game's one source of random draws. Seeded, it gives the same draws on every machine and runtime
/// (its own xoshiro128** generator, not System.Random), so scripted play and tests repeat exactly.
/// </summary>
public sealed class RandomSource
{
    private uint m_s0, m_s1, m_s2, m_s3;

    /// <summary>A source seeded from the clock, for normal play.</summary>
    public RandomSource() : this(Environment.TickCount64 ^ DateTime.UtcNow.Ticks) { }

    public RandomSource(long seed) => Reseed(seed);

    /// <summary>The process-wide source; the host replaces it with a seeded one for scripted play.</summary>
    public static RandomSource Shared { get; set; } = new();

    public void Reseed(long seed)
    {
        // splitmix64 spreads any seed (0 included) over the four state words
        var x = unchecked((ulong)seed);
        ulong Next()
        {
            x = unchecked(x + 0x9E3779B97F4A7C15UL);
            var z = x;
            z = unchecked((z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL);
            z = unchecked((z ^ (z >> 27)) * 0x94D049BB133111EBUL);
            return z ^ (z >> 31);
        }
        var a = Next();
        var b = Next();
        m_s0 = (uint)a;
        m_s1 = (uint)(a >> 32);
        m_s2 = (uint)b;
        m_s3 = (uint)(b >> 32);
        if ((m_s0 | m_s1 | m_s2 | m_s3) == 0) m_s0 = 1;
    }

    public uint NextUInt()
    {
        var result = RotateLeft(unchecked(m_s1 * 5), 7) * 9;
        var t = m_s1 << 9;
        m_s2 ^= m_s0;
        m_s3 ^= m_s1;
        m_s1 ^= m_s2;
        m_s0 ^= m_s3;
        m_s2 ^= t;
        m_s3 = RotateLeft(m_s3, 11);
        return unchecked(result);
    }

    /// <summary>A float in [0, 1).</summary>
    public float Value() => (NextUInt() >> 8) * (1f / (1 << 24));

    /// <summary>A double in [0, 1).</summary>
    public double NextDouble() => (((ulong)NextUInt() << 21) ^ (NextUInt() >> 11)) * (1.0 / (1UL << 53));

    /// <summary>An int from <paramref name="min"/> up to but not including <paramref name="maxExclusive"/>; min when the range is empty.</summary>
    public int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min) return min;
        var span = (ulong)((long)maxExclusive - min);
        // rejection keeps every value equally likely
        var limit = uint.MaxValue - (uint)((1UL << 32) % span);
        uint r;
        do r = NextUInt(); while (r > limit);
        return (int)(min + (long)(r % span));
    }

    /// <summary>A float between <paramref name="min"/> and <paramref name="max"/> (either order).</summary>
    public float Range(float min, float max) => min + (max - min) * Value();

    /// <summary>True with the given chance (0..1).</summary>
    public bool Chance(float probability) => Value() < probability;

    /// <summary>A random element; throws on an empty list, which is always a caller's mistake.</summary>
    public T Pick<T>(IReadOnlyList<T> items)
    {
        if (items.Count == 0) throw new ArgumentException("Cannot pick from an empty list.", nameof(items));
        return items[Range(0, items.Count)];
    }

    public void Shuffle<T>(IList<T> items)
    {
        for (var i = items.Count - 1; i > 0; i--)
        {
            var j = Range(0, i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }

    private static uint RotateLeft(uint x, int k) => (x << k) | (x >> (32 - k));
}
