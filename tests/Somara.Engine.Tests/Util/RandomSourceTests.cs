/*
 * Checks that the random source is repeatable from its seed and stays inside its bounds.
 * Repeatability is tested on text made from a mix of draws, and once against fixed raw numbers,
 * which also catches a changed algorithm that still agrees with itself. Seeds are fixed
 * throughout, so a failure repeats on the next run.
 */
using Somara.Engine.Util;

namespace Somara.Engine.Tests.Util;

public class RandomSourceTests
{
    /// <summary>
    /// Cycles through integer, ranged float and unit draws, so a difference in how much state one
    /// kind consumes shifts all that follow. The "R" format round-trips, so even a last-bit
    /// difference shows.
    /// </summary>
    private static string Draws(RandomSource r) =>
        string.Join(",", Enumerable.Range(0, 50).Select(i => (i % 3) switch
        {
            0 => r.Range(0, 100).ToString(),
            1 => r.Range(-1f, 1f).ToString("R"),
            _ => r.Value().ToString("R"),
        }));

    [Theory]
    [InlineData(0L)]
    [InlineData(42L)]
    [InlineData(long.MinValue)]
    public void The_same_seed_gives_the_same_draws(long seed)
    {
        var a = new RandomSource(seed);
        var b = new RandomSource(seed);
        Assert.Equal(Draws(a), Draws(b));

        // By now a has already drawn 50 values; reseeding must take it back to the start of the
        // sequence, as if new.
        a.Reseed(seed);
        Assert.Equal(Draws(new RandomSource(seed)), Draws(a));
    }

    [Fact]
    public void Different_seeds_give_different_draws() =>
        Assert.NotEqual(Draws(new RandomSource(1)), Draws(new RandomSource(2)));

    [Fact]
    public void Draws_are_pinned_so_saved_scripts_replay_after_an_upgrade()
    {
        // if this changes, every recorded play script with a seed plays differently;
        // the numbers come from a separate reference of splitmix64 seeding + xoshiro128**
        var r = new RandomSource(12345);
        var first = Enumerable.Range(0, 4).Select(_ => r.NextUInt()).ToArray();
        Assert.Equal(new uint[] { 2314518269, 2498321016, 2055377852, 4042509560 }, first);
    }

    [Fact]
    public void Ranges_stay_inside_their_bounds_and_cover_them()
    {
        var r = new RandomSource(7);
        var ints = Enumerable.Range(0, 5000).Select(_ => r.Range(3, 8)).ToArray();
        var floats = Enumerable.Range(0, 5000).Select(_ => r.Range(2f, 4f)).ToArray();
        var values = Enumerable.Range(0, 5000).Select(_ => r.Value()).ToArray();

        // The upper bound is exclusive for integers: Range(3, 8) gives 3 to 7, and 5000 draws are
        // ample to meet all five.
        Assert.Equal(new[] { 3, 4, 5, 6, 7 }, ints.Distinct().Order());
        Assert.All(floats, f => Assert.InRange(f, 2f, 4f));
        // 0.99999994 is the largest float below 1, so a draw of exactly 1 fails.
        Assert.All(values, v => Assert.InRange(v, 0f, 0.99999994f));
        Assert.Equal(int.MinValue, new RandomSource(1).Range(int.MinValue, int.MinValue));
        Assert.Equal(5, r.Range(5, 2)); // an empty range gives its minimum
        // The width of this range is 2^32 - 1, which overflows an int if computed as max - min.
        Assert.InRange(r.Range(int.MinValue, int.MaxValue), int.MinValue, int.MaxValue - 1);
    }

    [Fact]
    public void Shuffle_keeps_every_item()
    {
        var items = Enumerable.Range(0, 20).ToList();
        new RandomSource(3).Shuffle(items);
        // Sorting undoes the shuffle, so this catches lost or duplicated items and says nothing
        // about the new order.
        Assert.Equal(Enumerable.Range(0, 20), items.Order());
        Assert.Throws<ArgumentException>(() => new RandomSource(3).Pick(Array.Empty<int>()));
    }
}
