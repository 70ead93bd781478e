using System.Collections.Generic;

namespace Quillmar.UI.Flow;

public static class StackExtensions
{
    /// <summary>Takes an element out wherever it lies, and returns it; the default if it is not there.</summary>
    public static T? Remove<T>(this Stack<T> stack, T element)
    {
        if (!stack.TryPop(out var top))
            return default;
        if (EqualityComparer<T>.Default.Equals(top, element))
            return top;

        var removed = stack.Remove(element);
        stack.Push(top);
        return removed;
    }
}
