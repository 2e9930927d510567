/*
 * Pins the edge behaviour of the ring buffer and the object pool: what a full ring keeps, what an
 * emptied ring throws, and how the pool treats repeated or surplus releases.
 */
using Somara.Engine.Util;

namespace Somara.Engine.Tests.Util;

public class CollectionsTests
{
    [Fact]
    public void A_full_ring_drops_its_oldest_item()
    {
        var ring = new CircularArray<int>(3);
        foreach (var i in new[] { 1, 2, 3, 4, 5 }) ring.Add(i);

        // With capacity 3, adding 4 and 5 pushes out 1 and 2, so index 0 is now 3 and index 3 is
        // already out of range.
        Assert.Equal(new[] { 3, 4, 5 }, ring);
        Assert.Equal(5, ring.Last);
        Assert.True(ring.IsFull);
        Assert.Throws<ArgumentOutOfRangeException>(() => ring[3]);

        ring.Clear();
        Assert.Empty(ring);
        Assert.Throws<InvalidOperationException>(() => ring.Last);
        Assert.Throws<ArgumentOutOfRangeException>(() => new CircularArray<int>(0));
    }

    [Fact]
    public void A_pool_reuses_released_objects_and_ignores_double_release()
    {
        var gets = 0;
        var pool = new ObjectPool<List<int>>(() => new List<int>(), onGet: _ => gets++, onRelease: l => l.Clear(), maxKept: 2);
        var a = pool.Get();
        a.Add(1);

        pool.Release(a);
        // If the second release were queued too, b and c would be the same list and two callers
        // would share it.
        pool.Release(a);
        var b = pool.Get();
        var c = pool.Get();

        Assert.Same(a, b);
        Assert.Empty(b);
        Assert.NotSame(b, c);
        Assert.Equal(2, pool.CreatedCount);
        // The get callback also runs for a newly created object: a, b and c make three gets from
        // two creations.
        Assert.Equal(3, gets);
    }

    [Fact]
    public void A_pool_keeps_no_more_than_its_limit()
    {
        var pool = new ObjectPool<object>(() => new object(), maxKept: 2);
        var items = Enumerable.Range(0, 5).Select(_ => pool.Get()).ToArray();
        foreach (var i in items) pool.Release(i);
        Assert.Equal(2, pool.FreeCount);
    }
}
