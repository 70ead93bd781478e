/*
 * Copies the queue's elements, oldest first, out of the ring buffer into plain arrays. The typed
 * and untyped entry points check their own kind of target, then share one private method that
 * checks the range and copies in two pieces. The queue is only read, so its version stays the same
 * and running enumerations can go on.
 */
using System;
using System.Collections;

public sealed partial class ViewsQueue<T>
{
    /// <summary>Oldest first.</summary>
    public T[] ToArray()
    {
        var array = new T[Count];
        CopyTo(array, 0);
        return array;
    }

    public void CopyTo(T[] array, int arrayIndex)
    {
        ArgumentNullException.ThrowIfNull(array);
        Copy(array, arrayIndex, nameof(arrayIndex));
    }

    void ICollection.CopyTo(Array array, int index)
    {
        ArgumentNullException.ThrowIfNull(array);
        if (array.Rank != 1)
            throw Unfit("Only single dimensional arrays are supported for the requested action.");
        if (array.GetLowerBound(0) != 0)
            throw Unfit("The lower bound of target array must be zero.");

        // Array.Copy reports unfit element types with either of these two exceptions, and callers
        // get an ArgumentException instead.
        try
        {
            Copy(array, index, nameof(index));
        }
        catch (Exception error) when (error is ArrayTypeMismatchException or InvalidCastException)
        {
            throw Unfit("Target array type is not compatible with the type of items in the collection.");
        }

        static ArgumentException Unfit(string message) => new(message, nameof(array));
    }

    private void Copy(Array target, int index, string indexName)
    {
        if (index < 0 || index > target.Length)
        {
            throw new ArgumentOutOfRangeException(
                indexName, "Index was out of range. Must be non-negative and less than the size of the collection.");
        }

        if (target.Length - index < Count)
        {
            throw new ArgumentException("Offset and length were out of bounds for the array or count is greater than "
                + "the number of elements from index to the end of the source collection.");
        }

        // An empty queue ends here, so even a target of an unfit type passes.
        if (Count == 0)
            return;

        // With capacity 8, head 6 and 5 elements, slots 6 and 7 go first, then slots 0 to 2.
        // Without a wrap the second copy has length 0.
        var beforeWrap = Math.Min(Count, Capacity - _head);
        Array.Copy(_array, _head, target, index, beforeWrap);
        Array.Copy(_array, 0, target, index + beforeWrap, Count - beforeWrap);
    }
}
