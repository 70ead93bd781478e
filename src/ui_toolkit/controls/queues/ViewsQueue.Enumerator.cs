/*
 * Enumerates the queue in place, without copying it. The struct holds the queue, the version seen
 * at its creation and an offset from the oldest element. MoveNext compares the versions and then
 * reads the next offset through TryPeek, which deals with the wrap. A foreach over the queue
 * itself uses the struct directly, while the interface methods box it.
 */
using System;
using System.Collections;
using System.Collections.Generic;

public sealed partial class ViewsQueue<T>
{
    public Enumerator GetEnumerator() => new(this);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Goes from the oldest element to the newest, and fails once the queue has changed.</summary>
    public struct Enumerator : IEnumerator<T>
    {
        private const int NotStarted = -1;
        private const int Finished = -2;

        private readonly ViewsQueue<T> _queue;
        private readonly int _version;
        private int _index;
        private T? _currentElement;

        internal Enumerator(ViewsQueue<T> queue) => (_queue, _version, _index) = (queue, queue._version, NotStarted);

        /// <summary>
        /// The version is not checked here, so after a change the element read last is still
        /// returned until MoveNext fails.
        /// </summary>
        public readonly T Current => _index switch
        {
            NotStarted => throw new InvalidOperationException("Enumeration has not started. Call MoveNext."),
            Finished => throw new InvalidOperationException("Enumeration already finished."),
            _ => _currentElement!,
        };

        readonly object? IEnumerator.Current => Current;

        public bool MoveNext()
        {
            FailIfModified();
            // With two elements the offset goes 0, 1, 2; at 2 TryPeek fails, which also clears the
            // current element.
            if (_index != Finished && !_queue.TryPeek(out _currentElement, ++_index))
                _index = Finished;
            return _index != Finished;
        }

        public void Reset()
        {
            FailIfModified();
            (_index, _currentElement) = (NotStarted, default);
        }

        public void Dispose() => (_index, _currentElement) = (Finished, default);

        private readonly void FailIfModified()
        {
            if (_version != _queue._version)
                throw new InvalidOperationException("Collection was modified; enumeration operation may not execute.");
        }
    }
}
