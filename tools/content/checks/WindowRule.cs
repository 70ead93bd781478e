/*
 * Looks through the windows listed by each WindowsHolder in the templates, inactive holders
 * included, and reports a bad entry at its index. FindProblem returns only the first problem of an
 * entry. Its checks build on one another: the type resolved first serves the layer, duplicate and
 * root checks, and the window's template is loaded only after the entry itself has passed.
 */
using System.Collections.Generic;
using System.Linq;
using Quillmar.Engine;
using Quillmar.UI;
using Quillmar.UI.Flow;

namespace Vesk.ContentTool;

/// <summary>A wrong entry in a holder's list would show only when a player opens that window.</summary>
internal sealed class WindowRule : ContentRule
{
    public override IEnumerable<Fault> Check() =>
        from scene in All<Template>()
        from holder in scene.Asset.Root.GetComponentsInChildren<WindowsHolder>(includeInactive: true)
        from entry in holder.Windows.Index()
        let problem = FindProblem(holder, entry.Item)
        where problem is not null
        select FaultIn(scene.Path, problem, "children", holder.Name, holder.GetType().Name, "windows", entry.Index);

    private static string? FindProblem(WindowsHolder holder, WindowAssetReference window)
    {
        if (window.GetActualType() is not { } type)
            return $"'{window}' names no window class. Name the template after it, or give a windowType.";
        if (LayerManager.GetLayer(type) != holder.Layer)
            return $"{type.Name} belongs to another family.";
        // First cannot fail, as the entry itself is in the list. The earliest entry of a type
        // passes.
        if (holder.Windows.First(other => other.GetActualType() == type) != window)
            return $"{type.Name} is listed twice.";

        var root = window.Load<SceneObject>();
        // The types must be equal, so a subclass of the named window fails, as does a root without
        // a View, which gives null.
        if (root.GetComponent<View>()?.GetType() != type)
            return $"The root of '{window}' has no {type.Name}.";
        return root.ActiveSelf && root.Layer == holder.Layer
            ? null
            : $"The root of '{window}' must be active and on layer {holder.Layer}.";
    }
}
