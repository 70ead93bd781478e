using System.Collections.Generic;
using Quillmar.Engine;
using Quillmar.UI;

namespace Vesk.Utility;

public static class RecycledListExtensions
{
    /// <summary>Returns every element to the pool of its class, and empties the list.</summary>
    public static void ReleaseAll<T>(this List<T> list)
        where T : Element
    {
        foreach (var element in list)
            Recycler.Release(element);
        list.Clear();
    }

    /// <summary>Releases components that were made from keyed assets, and empties the list.</summary>
    public static void ReleaseAll<T>(this List<T> list, bool unloadHandle)
        where T : Component
    {
        foreach (var component in list)
            Recycler.Release(component, unloadHandle);
        list.Clear();
    }
}
