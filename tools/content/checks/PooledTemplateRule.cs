using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.UI;

namespace Vesk.ContentTool;

/// <summary>What the code that takes a template from the pool relies on.</summary>
internal sealed class PooledTemplateRule : ContentRule
{
    public override IEnumerable<Fault> Check() =>
        from pool in All<Recycler>()
        from entry in Recycler.Recyclables.Index()
        let problem = FindProblem(entry.Item.Template)
        where problem is not null
        select FaultIn(pool.Path, problem, "recyclelables", entry.Index);

    private static string? FindProblem(SceneObject? template) => template?.GetComponent<IRecyclable>() switch
    {
        not Element => "A pooled template must have an IRecyclable element on its root.",

        // A reused instance comes out like that, and a new one as its template is.
        _ when !template.ActiveSelf || template.Transform.LocalScale != Vector3.One =>
            "A pooled template must be active and at scale 1.",
        LoadingTransition when template.GetComponentInChildren<BoxCollider2D>(includeInactive: true) is null =>
            "The loading overlay needs a full-screen collider, or clicks pass through it.",
        _ => null,
    };
}
