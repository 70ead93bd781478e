using System;
using System.Collections.Generic;

namespace Quillmar.UI;

/// <summary>
/// Writes a property's field only when the value changes. A callback for a value type sees the new value in the field,
/// one for a reference type still the old.
/// </summary>
public static class Property
{
    /// <summary>May replace the value that is about to be stored.</summary>
    public delegate void PropertyChanged<T>(ref T currentValue, ref T newValue);

    /// <returns>Whether the value changed.</returns>
    public static bool Set<T>(ref T currentValue, T newValue)
    {
        if (AreEqual(currentValue, newValue))
            return false;

        currentValue = newValue;
        return true;
    }

    /// <returns>Whether the value changed.</returns>
    public static bool Set<T>(ref T currentValue, ref T newValue)
        where T : struct => Set(ref currentValue, newValue);

    public static void Set<T>(ref T currentValue, ref T newValue, Action action)
        where T : struct
    {
        if (!Set(ref currentValue, newValue))
            return;

        action();
        currentValue = newValue;
    }

    public static void Set<T>(ref T currentValue, ref T newValue, PropertyChanged<T> propertyChanged)
        where T : struct
    {
        if (!Set(ref currentValue, newValue))
            return;

        propertyChanged(ref currentValue, ref newValue);
        currentValue = newValue;
    }

    public static void Set<T>(ref T currentValue, T newValue, Action action)
        where T : class?
    {
        if (AreEqual(currentValue, newValue))
            return;

        action();
        currentValue = newValue;
    }

    public static void Set<T>(ref T currentValue, T newValue, PropertyChanged<T> propertyChanged)
        where T : class?
    {
        if (AreEqual(currentValue, newValue))
            return;

        propertyChanged(ref currentValue, ref newValue);
        currentValue = newValue;
    }

    private static bool AreEqual<T>(T a, T b) => EqualityComparer<T>.Default.Equals(a, b);
}
