using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.UI;

namespace Vesk.ContentTool;

/// <summary>The pool hands a reused instance out active and at scale 1, and a new one as its template is.</summary>
internal sealed class PooledTemplateRule : ContentRule
{
    public override IEnumerable<Fault> Check() =>
        from pool in All<Recycler>()
        from entry in Recycler.Recyclables.Index()
        where entry.Item.Template is not { } template || !IsPoolable(template)
        select FaultIn(
            pool.Path,
            "A pooled template must be active, at scale 1, and have an IRecyclable element on its root.",
            "recyclelables",
            entry.Index);

    private static bool IsPoolable(SceneObject template) =>
        template.ActiveSelf
        && template.Transform.LocalScale == Vector3.One
        && template.GetComponent<IRecyclable>() is Element;
}
