/*
 * Keeps the latest items in one array allocated up front, tracked by a start slot and a count.
 * Indexing, Last and enumeration go through Slot, which turns an item's age into an array
 * position, wrapping past the end.
 */
using System.Collections;

namespace Somara.Engine.Util;

/// <summary>
/// A fixed-size ring: adding to a full ring drops the oldest item. Index 0 is the oldest kept item.
/// </summary>
public sealed class CircularArray<T> : IReadOnlyList<T>
{
    private readonly T[] m_items;
    private int m_start;

    public CircularArray(int capacity)
    {
        if (capacity < 1) throw new ArgumentOutOfRangeException(nameof(capacity), capacity, "A ring holds at least one item.");
        m_items = new T[capacity];
    }

    public int Capacity => m_items.Length;
    public int Count { get; private set; }
    public bool IsFull => Count == m_items.Length;

    public T this[int index]
    {
        get => m_items[Slot(index)];
        set => m_items[Slot(index)] = value;
    }

    /// <summary>The newest item.</summary>
    public T Last => Count == 0 ? throw new InvalidOperationException("The ring is empty.") : this[Count - 1];

    public void Add(T item)
    {
        if (Count < m_items.Length)
        {
            m_items[(m_start + Count) % m_items.Length] = item;
            Count++;
            return;
        }
        // In a full ring the oldest slot is also the next to write, so it is overwritten and the
        // start moves on; with capacity 3, start 2 wraps to 0.
        m_items[m_start] = item;
        m_start = (m_start + 1) % m_items.Length;
    }

    public void Clear()
    {
        Array.Clear(m_items);
        m_start = 0;
        Count = 0;
    }

    public IEnumerator<T> GetEnumerator()
    {
        for (var i = 0; i < Count; i++) yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private int Slot(int index)
    {
        // Cast to unsigned, a negative index becomes huge, so one comparison rejects both ends.
        if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index), index, $"The ring holds {Count} items.");
        return (m_start + index) % m_items.Length;
    }
}
