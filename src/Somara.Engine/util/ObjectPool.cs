namespace Somara.Engine.Util;

/// <summary>
/// Reuses objects that are costly to make (effect nodes, flying counters). Get hands out a kept one
/// or makes a new one; Release takes it back, up to <see cref="MaxKept"/>.
/// </summary>
public sealed class ObjectPool<T> where T : class
{
    private readonly Func<T> m_create;
    private readonly Action<T>? m_onGet;
    private readonly Action<T>? m_onRelease;
    private readonly Stack<T> m_free = new();
    private readonly HashSet<T> m_freeSet = new(ReferenceEqualityComparer.Instance);

    public ObjectPool(Func<T> create, Action<T>? onGet = null, Action<T>? onRelease = null, int maxKept = 64)
    {
        m_create = create ?? throw new ArgumentNullException(nameof(create));
        m_onGet = onGet;
        m_onRelease = onRelease;
        MaxKept = Math.Max(0, maxKept);
    }

    public int MaxKept { get; }

    /// <summary>Objects waiting to be reused.</summary>
    public int FreeCount => m_free.Count;

    /// <summary>Objects ever made by this pool.</summary>
    public int CreatedCount { get; private set; }

    public T Get()
    {
        T item;
        if (m_free.Count > 0)
        {
            item = m_free.Pop();
            m_freeSet.Remove(item);
        }
        else
        {
            item = m_create();
            CreatedCount++;
        }
        m_onGet?.Invoke(item);
        return item;
    }

    /// <summary>Takes an object back. Releasing one twice is ignored, so it is never handed to two users.</summary>
    public void Release(T item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (m_freeSet.Contains(item)) return;
        m_onRelease?.Invoke(item);
        if (m_free.Count >= MaxKept) return;
        m_free.Push(item);
        m_freeSet.Add(item);
    }

    public void Clear()
    {
        m_free.Clear();
        m_freeSet.Clear();
    }
}
