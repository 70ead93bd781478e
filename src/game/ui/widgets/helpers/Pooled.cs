using System;
using Quillmar.UI;

namespace Vesk.Utility;

internal static class Pooled
{
    /// <summary>An active, parentless widget from the pool, for a caller that cannot go on without one.</summary>
    public static T Take<T>()
        where T : Element
    {
        var widget = Recycler.Get<T>() ?? throw new InvalidOperationException($"The pool has no {typeof(T).Name}.");
        widget.Parent = null;
        widget.SceneObject.SetActive(true);
        return widget;
    }
}
