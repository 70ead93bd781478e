/*
 * Keeps the elements in an array used as a ring: the oldest is at _head, and the others follow it,
 * wrapping from the last slot to slot 0. Enqueue grows the array when it is full, and dequeuing
 * empties the head slot and moves _head on. Each change to the contents or the layout raises
 * _version, by which enumerators notice it. No method takes a lock, so threads that share a queue
 * must do so themselves.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using System.Linq;
using System.Threading;

/// <summary>
/// A first-in-first-out queue in a ring buffer, which can also be read at its newest end and in between.
/// </summary>
[SuppressMessage("Design", "CA1050", Justification = "A plain collection, at hand in every namespace.")]
public sealed partial class ViewsQueue<T> : IReadOnlyCollection<T>, ICollection
{
    private const int MinimumGrowth = 4;

    private T[] _array;
    private int _head;
    private int _version;
    private object? _syncRoot;

    public ViewsQueue() => _array = [];

    public ViewsQueue(int capacity) => _array = capacity >= 0
        ? new T[capacity]
        : throw new ArgumentOutOfRangeException(nameof(capacity), "Non-negative number required.");

    public ViewsQueue(IEnumerable<T> collection)
    {
        ArgumentNullException.ThrowIfNull(collection);
        // The array is exactly full, so the next Enqueue grows it.
        _array = collection.ToArray();
        Count = _array.Length;
    }

    public int Count { get; private set; }

    public int Capacity => _array.Length;

    public bool IsSynchronized => false;

    public object SyncRoot => LazyInitializer.EnsureInitialized(ref _syncRoot);

    public void Enqueue(T item)
    {
        // Capacity goes 0 to 4, 3 to 7, 10 to 20. This must come before IndexAt, which would
        // divide by a capacity of 0.
        if (Count == Capacity)
            SetCapacity(Math.Max(2 * Capacity, Capacity + MinimumGrowth));

        _array[IndexAt(Count++)] = item;
        _version++;
    }

    public T Dequeue() => TryDequeue(out var oldest) ? oldest : throw Empty();

    public bool TryDequeue([MaybeNullWhen(false)] out T result)
    {
        if (!TryPeek(out result))
            return false;

        // Otherwise the array would keep a dequeued object alive.
        _array[_head] = default!;
        _head = IndexAt(1);
        Count--;
        _version++;
        return true;
    }

    public T Peek() => TryPeek(out var oldest) ? oldest : throw Empty();

    public T Peek(T defaultValue) => TryPeek(out var oldest) ? oldest : defaultValue;

    /// <summary>
    /// In an empty queue the offset is -1, which TryPeek rejects.
    /// </summary>
    public T PeekLast() => TryPeek(out var newest, Count - 1) ? newest : throw Empty();

    public T PeekLast(T defaultValue) => TryPeek(out var newest, Count - 1) ? newest : defaultValue;

    /// <param name="offset">The places behind the oldest element.</param>
    public bool TryPeek([MaybeNullWhen(false)] out T result, int offset = 0)
    {
        // Checked before IndexAt, which would wrap an offset that is too large back onto another
        // slot.
        var exists = offset >= 0 && offset < Count;
        result = exists ? _array[IndexAt(offset)] : default;
        return exists;
    }

    public bool Contains(T item)
    {
        foreach (var element in this)
        {
            if (EqualityComparer<T>.Default.Equals(element, item))
                return true;
        }

        return false;
    }

    public void Clear()
    {
        Array.Clear(_array);
        (_head, Count) = (0, 0);
        _version++;
    }

    /// <summary>Gives up the spare room, unless that is a tenth or less.</summary>
    public void TrimExcess()
    {
        // At capacity 10 the limit is 9: a count of 8 trims, 9 does not.
        if (Count < (int)(Capacity * 0.9))
            SetCapacity(Count);
    }

    private static InvalidOperationException Empty() => new("Queue empty.");

    private int IndexAt(int offset) => (_head + offset) % Capacity;

    /// <summary>
    /// The capacity must be at least Count, or CopyTo throws. CopyTo still reads the old array and
    /// head, so both are replaced only afterwards; the oldest element is then in slot 0.
    /// </summary>
    private void SetCapacity(int capacity)
    {
        var array = new T[capacity];
        CopyTo(array, 0);
        (_array, _head) = (array, 0);
        _version++;
    }
}
